/*
 * Keeps the clock, the counts and the recent history of a soak. The other soak classes read
 * Seconds to time what they do, and call Note before they act, so that a fault can be printed with
 * the steps that led to it. Error and DeadEnd count every call, but Print shows a given text only
 * once.
 */
namespace Valdrake.Harness.Soak;

/// <summary>Keeps a soak's time and its score, and prints each new fault with what was done just before it.</summary>
public sealed class Journal
{
    private const int StepsKept = 20;
    private const int StackLinesShown = 12;

    private readonly HeadlessGame game;
    private readonly Queue<string> steps = [];
    private readonly HashSet<string> printed = [];

    public Journal(HeadlessGame game)
    {
        this.game = game;
        // Subscribing here, before SoakRun adds its own handlers, means that they see a clock that
        // already includes the current step.
        game.BeforeFrame += CountFrame;
    }

    public bool IsVerbose { get; init; }
    public double Seconds { get; private set; }

    /// <summary>The part of the time in which the city was being played, and not a menu.</summary>
    public double SecondsRunning { get; private set; }

    public int Errors { get; private set; }
    public int ExplainedErrors { get; set; }
    public int DeadEnds { get; private set; }
    public HashSet<ScreenType> ScreensSeen { get; } = [];

    private static string Situation => $"{ScreenManager.Instance.GetTopmostScreen()}"
        + (GameManager.Instance.IsPaused ? ", paused" : "")
        + (MessagePopupManager.Instance is { IsShown: true } popup ? $", {popup.TitleLabel.Text}" : "");

    public void Note(string step)
    {
        var line = $"  {Seconds,7:F2} s [{Situation}] {step}";
        if (IsVerbose)
            Console.WriteLine(line);
        steps.Enqueue(line);
        if (steps.Count > StepsKept)
            steps.Dequeue();
    }

    public void Error(string message, string stackTrace = "")
    {
        Errors++;
        // Lines of the stack outside the program's own names are left out before the limit is
        // applied, so library frames don't use up the twelve.
        var stack = stackTrace.Split('\n').Where(line => line.Contains("Valdrake")).Take(StackLinesShown);
        Print($"ERROR {message}", string.Join('\n', stack));
    }

    public void DeadEnd(string why)
    {
        DeadEnds++;
        Print($"DEAD END on {ScreenManager.Instance.GetTopmostScreen()}: {why}", string.Join(" | ", game.Texts));
    }

    /// <summary>
    /// The fault's text alone decides whether it is new. A repeat is still in the counts, but its
    /// detail and its steps are not shown.
    /// </summary>
    private void Print(string fault, string detail)
    {
        if (printed.Add(fault))
            Console.WriteLine($"{fault}\n{detail}\n{string.Join('\n', steps)}");
    }

    private void CountFrame()
    {
        // This is game time, the sum of the frame lengths, so a soak of 60 minutes doesn't depend
        // on how fast the machine runs it.
        Seconds += game.FrameSeconds;
        SecondsRunning += WayBack.IsRunning ? game.FrameSeconds : 0f;
        ScreensSeen.Add(ScreenManager.Instance.GetTopmostScreen());
    }
}
