/*
 * Checks that the game stays playable when its back end is down, broken or silent, and that it
 * works from stored values when offline. Faults are put in through the Intercept of an
 * Installation, either before the start or once the game is running. Errors.Take counts the logged
 * errors that contain a text, so the tests also notice a failure that is reported twice or not at
 * all.
 */
using System.Net;
using Valdrake.Harness;
using Valdrake.Services.Backend;
using Valdrake.Services.Client;
using Valdrake.Services.Protocol;

namespace Valdrake.Tests.Game.Online;

public class OutageTests
{
    /// <summary>
    /// Four ways to fail: no connection at all, an error status, a body that is not what was asked
    /// for, and valid JSON of the wrong shape.
    /// </summary>
    private static readonly Dictionary<string, Func<Request, Answer?>> Outages = new()
    {
        ["down"] = _ => throw new HttpRequestException("Connection refused"),
        ["failing"] = _ => Answer.Refused(HttpStatusCode.InternalServerError),
        ["rubbish"] = _ => new Answer([0xFF, 0x00, 0x7B], "text/html"),
        ["wrong shape"] = _ => Answer.Json(new[] { 1 }),
    };

    /// <summary>
    /// Hands only the names to the theories, as strings make readable test cases; each test looks
    /// up the function itself.
    /// </summary>
    public static TheoryData<string> Kinds => [.. Outages.Keys];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Without_services_the_game_starts_and_the_click_lock_lifts(string outage)
    {
        using var game = HeadlessGame.AtMenu(new Installation { Intercept = Outages[outage] });
        Assert.Equal(1, game.Errors.Take("Could not resolve all firebase dependencies"));
        // Without the service the time comes from the local clock, to within a second.
        Assert.InRange(SecureTimeManager.Instance.GetTimestamp() - game.Clock.Now.ToUnixTimeSeconds(), -1, 1);

        game.Click("Options");
        game.Click("Notifications");
        Assert.True(ClickLockManager.Instance.IsLocked);
        // Half-second frames reach the end of the lock within a dozen frames. They are set after
        // the click, so that the lock is first seen in place.
        game.FrameSeconds = 0.5f;
        game.RunUntil(() => !ClickLockManager.Instance.IsLocked, limitSeconds: 6f);
        game.RunFrames();

        Assert.True(game.Shows("Notifications Unsubscribe Failed!"));
        // The failed request must put the switch back to on, the state that is still in force.
        Assert.True(game.Showing<Toggle>().Single(toggle => toggle.SceneObject.Name == "Notifications").IsOn);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void When_the_services_break_later_every_request_fails_and_stores_nothing(string outage)
    {
        using var game = HeadlessGame.AtMenu();
        // The start went well and only later requests meet the fault. The keys are noted after
        // that start, so any key a failed request stores would show.
        game.Installation.Intercept = Outages[outage];
        var keys = game.Scene.Store.Keys.Order().ToList();

        GameManager.Instance.SetNotifcationsEnabled(false);
        GameManager.Instance.RequestMenuReferralLink();
        FirebaseRemoteConfigManager.FetchRemoteConfig();
        game.RunFrames(3);

        // One error for each of the three requests above.
        Assert.Equal(3, game.Errors.Take(" failed! Error: "));
        Assert.False(ClickLockManager.Instance.IsLocked);
        Assert.True(GameManager.Instance.IsNotificationsEnabled());
        Assert.Equal(keys, game.Scene.Store.Keys.Order());
    }

    [Fact]
    public void With_the_back_end_down_the_officer_still_drives_and_is_paid()
    {
        using var game = HeadlessGame.OnPatrol(new Installation { Intercept = Outages["down"] });
        var start = GameManager.Instance.PlayerPosition;

        game.Hold(Key.W, 2f);
        PlayerManager.Instance.AdjustPlayerCash(100);
        Assert.True(Vector3.Distance(start, GameManager.Instance.PlayerPosition) > 2f);
        Assert.Equal(1, game.Errors.Take("Could not resolve all firebase dependencies"));
        // Reads the cash back from the store after a new start: 500 at the beginning plus the 100
        // paid.
        game.Restart();
        game.RunFrames();

        Assert.Equal(600, PlayerManager.Instance.GetPlayerCash());
    }

    [Fact]
    public void No_frame_waits_for_a_back_end_that_never_answers()
    {
        using ManualResetEventSlim asked = new();
        TaskCompletionSource never = new();
        using var scene = new TestScene();
        using var connection = new ServiceConnection(new BackendHandler(_ =>
        {
            asked.Set();
            // Holds the request open on the handler's side; the limit of 20 seconds frees the
            // thread even if the test fails before SetResult.
            never.Task.Wait(TimeSpan.FromSeconds(20));
            return Answer.Json(new ServiceStatus(DependencyStatus.UnavailableOther));
        }));
        scene.Add(new FirebaseManager { Connection = connection });

        scene.RunFrames();
        // Waits until the request is really in progress, otherwise the hundred frames could all
        // pass before it was sent.
        asked.Wait(TestContext.Current.CancellationToken);
        scene.RunFrames(100);

        // Had a frame waited, the refusal would have been logged by now.
        Assert.Empty(scene.Errors.Errors);
        connection.Dispose();
        never.SetResult();
    }

    [Fact]
    public void Fetched_values_serve_the_next_launch_offline_and_only_a_stale_message_fetches_again()
    {
        using var game = new HeadlessGame();
        // Goes through Instance on each call, because a restart replaces the manager.
        static string Version() => FirebaseManager.Instance.remoteConfigManager!.GetConfigValue("config_version");
        void Announce(string state)
        {
            game.Backend.Messaging.Publish("REMOTE_CONFIG", new() { ["CONFIG_STATE"] = state });
            // One frame as long as the collecting interval makes the game pick up the message at
            // once.
            game.Scene.RunFrame(FirebaseMessagingManager.CollectSeconds);
            game.RunFrames(3);
        }

        game.RunFrames(4);
        game.Backend.Config.Set("config_version", "2");
        Announce("FRESH");
        // The back end already holds 2, but a message that does not say STALE must not cause a
        // fetch.
        Assert.Equal("1", Version());
        Announce("STALE");
        Assert.Equal("2", Version());

        game.Installation.IsOnline = false;
        game.Restart();
        Assert.Equal("2", Version());
    }
}
