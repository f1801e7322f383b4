/*
 * Covers the start of the online services and what is sent through them: the install identifier,
 * analytics, the main thread queue, messaging and accounts. Calls made before the services are
 * ready are held back and sent in order later, so the tests count frames carefully. Analytics are
 * read back from the back end, after the game has shortened or refused them.
 */
using Valdrake.Harness;
using Valdrake.Services.Protocol;
using static Valdrake.Game.Online.FirebaseAnalyticsManager;

namespace Valdrake.Tests.Game.Online;

public class ServiceStartTests
{
    [Fact]
    public void The_install_identifier_is_made_once()
    {
        using var game = new HeadlessGame();
        var first = FirebaseManager.Instance;
        game.RunFrames();
        game.Restart();

        Assert.Equal((true, false), (first.isFirstSession, FirebaseManager.Instance.isFirstSession));
        Assert.Equal(
            Guid.ParseExact(first.persistantUserId, "D").ToString(), FirebaseManager.Instance.persistantUserId);
    }

    [Fact]
    public void Early_calls_run_once_and_in_order_in_the_frame_after_the_services_are_ready()
    {
        using var game = new HeadlessGame();
        LogEvent("Early One");
        LogEvent("early two", "Count", 2);

        game.RunFrames(2);
        Assert.True(FirebaseManager.IsInitialised());
        // The services are ready by now, but the held calls wait for a later frame.
        Assert.DoesNotContain("early_one", game.Analytics());
        game.RunFrames(5);

        string[] expected = ["app_open", "early_one", "early_two count 2"];
        // Keeps only the expected lines, so a call that ran twice or out of order would break the
        // equality.
        Assert.Equal(expected, game.Analytics().Where(expected.Contains));
    }

    [Fact]
    public void Only_so_many_calls_are_held()
    {
        using var game = new HeadlessGame();
        // All calls come before the first frame, so they have to be held. At least 200 must get
        // through, and no more than the limit.
        for (var call = 0; call < 1000; call++)
            LogEvent("flood");

        game.RunFrames(4);

        Assert.InRange(game.Analytics().Count(line => line == "flood"), 200, FirebaseManager.MostHeldCalls);
    }

    [Fact]
    public void Texts_are_cut_to_the_rules_and_reserved_words_refused_only_in_debug_mode()
    {
        using var game = HeadlessGame.AtMenu();
        static string A(int length) => new('a', length);

        // Names are cut to 40 characters, as is a value given without a parameter name. The value
        // of a named parameter may have 100, and a user property keeps 24 of its name and 36 of
        // its value.
        LogEvent(A(50), A(60));
        LogEvent("long", A(50), A(120));
        SetUserProperty(A(30), A(40));
        LogEvent("my_first_open");
        // The same event passes before this line and is refused after it, so it appears once among
        // the last three lines.
        FirebaseManager.Instance.debugMode = true;
        LogEvent("my_first_open");

        Assert.Equal([$"{A(40)} value {A(40)}", $"long {A(40)} {A(100)}", "my_first_open"], game.Analytics()[^3..]);
        Assert.Contains($"{A(24)} {A(36)}", game.Analytics(AnalyticsKind.UserProperty));
        Assert.Contains($"{A(24)} {A(36)}", game.Analytics(AnalyticsKind.CrashKey));
        Assert.Equal(1, game.Errors.Take("first_open is reserved for internal use"));
    }

    [Fact]
    public void An_action_that_throws_costs_none_of_those_behind_it()
    {
        using var scene = new TestScene();
        scene.Add(new MainThreadQueue());
        List<int> ran = [];
        Thread other = new(() =>
        {
            // The inner action joins the queue only when the outer one runs, behind the two
            // already waiting, hence 1 before 2.
            MainThreadQueue.Enqueue(() => MainThreadQueue.Enqueue(() => ran.Add(2)));
            MainThreadQueue.Enqueue(() => throw new InvalidOperationException("broken"));
            MainThreadQueue.Enqueue(() => ran.Add(1));
        });
        other.Start();
        // Waits for the other thread, so that all three actions are queued before a frame empties
        // the queue.
        other.Join();

        scene.RunFrames();

        Assert.Equal([1, 2], ran);
        Assert.Equal(1, scene.Errors.Take("broken"));
    }

    [Fact]
    public void The_messaging_token_is_neither_logged_nor_reported()
    {
        using var game = new HeadlessGame();
        List<string> lines = [];
        Log.Written += entry => lines.Add(entry.Message);
        FirebaseManager.Instance.debugMode = true;
        game.RunFrames(6);

        // Adds everything reported to the back end, of every kind, to the log lines already
        // gathered.
        lines.AddRange(Enum.GetValues<AnalyticsKind>().SelectMany(game.Analytics));
        var token = FirebaseManager.Instance.messagingManager!.registrationToken!;
        // Shows that the token had arrived and that logging was at work; without this the absence
        // checked next would prove nothing.
        Assert.Contains("Received messaging token!", lines);
        Assert.DoesNotContain(lines, line => line.Contains(token, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void Signing_in_reports_the_user_or_the_failure()
    {
        using var game = HeadlessGame.AtMenu();
        List<string> heard = [];
        FirebaseAuthManager.OnLoggedInAccountChanged += user => heard.Add("now " + user?.Email);
        FirebaseAuthManager.OnRegistrationSuccess += _ => heard.Add("registered");
        // Keeps the 18 characters of "Failed with error:" and drops the reason behind it.
        FirebaseAuthManager.OnLoginFailed += why => heard.Add(why[..18]);

        FirebaseAuthManager.RegisterAccount("ann@valdrake.example", "long enough");
        // Both requests go out before a frame runs, and the answers must still be heard in the
        // order of the calls.
        FirebaseAuthManager.LoginAccount("ann@valdrake.example", "but wrong");
        game.RunFrames();

        Assert.Equal(["now ann@valdrake.example", "registered", "Failed with error:"], heard);
        Assert.Contains("login value faulted", game.Analytics());
        Assert.Equal(1, game.Errors.Take("Login failed! Error: "));
    }
}
