using System.Net;
using Valdrake.Services.Backend;

namespace Valdrake.Harness.Soak;

/// <summary>Has the back end fail for half of the time, in one way after another.</summary>
public sealed class Outages(HeadlessGame game, Random random, Journal journal)
{
    /// <summary>After this long a real request gives up, so no answer is held back for longer.</summary>
    private const int TimeoutSeconds = 8;

    /// <summary>A failure is reported some frames after its request.</summary>
    private const int AftermathSeconds = 2;

    /// <summary>How the game words a request that failed.</summary>
    private static readonly string[] Complaints =
    [
        " failed! Error: ", " cancelled!", "Could not resolve all firebase dependencies", "Failed to get text update",
    ];

    private static readonly (string Name, Func<Request, Answer?> Answer)[] Faults =
    [
        ("refusing", _ => Answer.Refused(HttpStatusCode.InternalServerError)),
        ("talking rubbish", _ => Answer.Text("<html>Sign in to this network</html>")),
        ("answering nothing", _ => Answer.Text("")),
        ("answering null", _ => Answer.Text("null")),
        ("answering an empty record", _ => Answer.Text("{}")),
        ("dropping the line", _ => throw new HttpRequestException("The connection was reset.")),
    ];

    private double nextAt;
    private double failingUntil = double.NegativeInfinity;

    /// <summary>Never an exception, and only a complaint about a request while requests are being failed.</summary>
    public bool Explains(LogEntry error) => error.Level == LogLevel.Error
        && journal.Seconds <= failingUntil + AftermathSeconds && Complaints.Any(error.Message.Contains);

    public void BeforeFrame()
    {
        if (journal.Seconds < nextAt)
            return;

        (game.Installation.Intercept, game.Answers.IsHeld, game.Services.IsReachable) = (null, false, true);
        nextAt = journal.Seconds + random.Next(5, 90);
        if (random.OneIn(2))
            journal.Note("back end well");
        else if (random.OneIn(4))
            Dawdle();
        else
            Fail();
    }

    private void Dawdle()
    {
        journal.Note("back end slow");
        (game.Answers.IsHeld, nextAt) = (true, journal.Seconds + TimeoutSeconds);
    }

    private void Fail()
    {
        var (name, answer) = random.Pick(Faults);
        var (isOffline, oneIn) = (random.OneIn(5), random.Next(1, 4));
        journal.Note(isOffline ? "network down" : $"back end {name} to one request in {oneIn}");
        game.Services.IsReachable = !isOffline;
        game.Installation.Intercept = request => random.OneIn(oneIn) ? answer(request) : null;
        failingUntil = nextAt;
    }
}
