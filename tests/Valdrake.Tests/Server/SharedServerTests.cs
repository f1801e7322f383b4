/*
 * Plays headless games and raw clients against a real server process, to try the whole path from a
 * button or a request through http to the stored data and back. The class fixture starts one
 * server for all the tests here, so what one test stores or configures is still there for the
 * next. Each game gets an installation of its own that points at that server. Since answers arrive
 * in real time while games run on simulated frames, the tests wait through Await.
 */
using System.Net;
using System.Text.Json.Nodes;
using Valdrake.Harness;
using Valdrake.Services.Client;
using Valdrake.Services.Protocol;

namespace Valdrake.Tests.Server;

public sealed class SharedServerTests(ServerProcess server) : IClassFixture<ServerProcess>
{
    [Fact]
    public void An_invitation_opened_at_a_first_launch_pays_its_sender_once()
    {
        // Ann's installation is kept for the whole test, because her later launches must find the
        // same player and save.
        var ann = Install();
        string link;
        using (var game = HeadlessGame.AtMenu(ann))
        {
            Await(game, FirebaseManager.IsInitialised);
            game.Click(ButtonType.ShareButton);
            Await(game, () => game.Shows("Share Via"));
            game.Run(0.4f);
            game.Click("Copy");
            // The copied text ends with the link, so its last word is the link alone.
            link = game.Host.Clipboard.Split(' ')[^1];
        }

        using (var game = new HeadlessGame(Install(link)))
        {
            // Bob may read the source that he credits, and so can tell when that has happened.
            string[] source =
                ["com_quorvel_valdrake", "users", ann.Store.GetString("firebase_user_id"), "referral_sources", "menu"];
            // Bob's game has to be signed in before it can read Ann's branch of the database.
            Await(game, FirebaseManager.IsInitialised);
            var count = FirebaseDatabaseManager.GetDatabaseRef(source)!;
            Await(game, () => (int)count.GetValue().Result!["referral_count"]! == 1);

            // His second launch has the link too.
            game.Restart();
            Await(game, () => FirebaseManager.IsInitialised() && SecureTimeManager.Instance.TimestampReady());
            Assert.True(SaveDataManager.Instance.PlayerAnalytics.HasTimestampEverBeenWebRequested);
        }

        // Both launches use Ann's one installation. Her cash is 3000 after the first and must
        // still be 3000 after the second; paying again would make it 5500.
        for (var launch = 0; launch < 2; launch++)
        {
            using var game = new HeadlessGame(ann);
            var isCounted = false;
            // The handler is attached before the menu is reached, so that an early update can't be
            // missed.
            ReferralManager.OnReferralCountUpdated += () => isCounted = true;
            game.ReachMenu();
            Await(game, () => isCounted);

            Assert.Equal(500 + 2500, PlayerManager.Instance.GetPlayerCash());
            Assert.True(game.Shows("2,500 earned"));
        }
    }

    [Fact]
    public async Task Fifty_increments_at_once_add_up_to_fifty()
    {
        // Fifty connections do the counting, and the last, friend50, owns the record that they
        // count in.
        var connections = Enumerable.Range(0, 51).Select(_ => new ServiceConnection(new Uri(server.Address))).ToList();
        var friends = connections
            .Select((line, number) => new ServiceApp(line, $"friend{number}", $"{number:D32}")).ToList();
        await Task.WhenAll(friends.Select(friend => friend.CheckDependencies()));
        var sources = friends.ConvertAll(
            friend => friend.Database.Child(Wire.GameRoot).Child("users").Child("friend50")
                .Child("referral_sources").Child("menu"));
        // The owner starts the count at 0 and then leaves the list, so that only the other fifty
        // add to it.
        await sources[50].UpdateChildren(new Dictionary<string, object?> { ["/referral_count/"] = 0 });
        sources.RemoveAt(50);

        // Each new count is worked out from the value handed to the function, not from one read
        // earlier. If two friends both turned 7 into 8 and both writes stood, the total would end
        // below 50.
        await Task.WhenAll(sources.Select(source => source.RunTransaction(
            value => new JsonObject { ["referral_count"] = ((int?)value?["referral_count"] ?? 0) + 1 })));

        Assert.Equal(50, (int)(await sources[0].GetValue())!["referral_count"]!);
        connections.ForEach(line => line.Dispose());
    }

    [Fact]
    public void The_servers_command_line_changes_the_configuration_of_a_running_game()
    {
        using var game = new HeadlessGame(Install());
        var isSubscribed = false;
        FirebaseMessagingManager.OnSubscribeActionComplete += () => isSubscribed = true;
        Await(game, () => isSubscribed);

        // Command waits for the process to end and checks its exit code, so the new value is
        // stored before the message about it is sent.
        server.Command("set", "config_version", "7");
        server.Command("send", "REMOTE_CONFIG", "CONFIG_STATE=STALE");
        // One long frame passes the collecting interval at once; the 1 ms frames of Await would
        // take far too long to get there.
        game.Scene.RunFrame(FirebaseMessagingManager.CollectSeconds);

        Await(game, () => FirebaseManager.Instance.remoteConfigManager!.GetConfigValue("config_version") == "7");
    }

    [Fact]
    public void Adverts_and_their_pictures_come_from_the_server_too()
    {
        using var game = HeadlessGame.AtMenu(Install());

        Await(game, () => AdMob_Manager.Instance is { rewardIsReady: true, intIsReady: true, bannerIsVisible: true });
        // The tall slot has no place on any screen, so its pictures are never fetched.
        Await(game, () => Ovrin_Manager.IsAdReady(0, 1, 3) && Ovrin_Manager.Instance.advertData[0].Slot(2) is not null);
    }

    [Theory]
    [InlineData("/v1/status", 10, HttpStatusCode.NotFound)]
    [InlineData("/v1/devices", 10, HttpStatusCode.Unauthorized)]
    [InlineData("/v1/adverts", 10, HttpStatusCode.BadRequest)]
    [InlineData("/v1/adverts", 2 << 20, HttpStatusCode.RequestEntityTooLarge)]
    public async Task Rubbish_over_the_wire_is_refused(string path, int length, HttpStatusCode status)
    {
        using HttpClient http = new() { DefaultRequestHeaders = { ExpectContinue = true } };

        // With Expect: 100-continue the client holds its body back at first, so the server can
        // answer 413 to the 2 MiB case before the upload instead of breaking it off.
        using var answer = await http.PostAsync(
            server.Address + path, new ByteArrayContent(new byte[length]), TestContext.Current.CancellationToken);

        Assert.Equal(status, answer.StatusCode);
    }

    /// <summary>Runs frames in which next to no time passes, while real requests take theirs.</summary>
    private static void Await(HeadlessGame game, Func<bool> condition)
    {
        const float Millisecond = 0.001f;
        var frameSeconds = game.FrameSeconds;
        game.FrameSeconds = Millisecond;
        // Each check gives the condition up to 2 ms of real time, while a frame moves the game on
        // by only 1 ms. Slow requests therefore don't set off the game's own timers.
        game.RunUntil(() => SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(2 * Millisecond)), limitSeconds: 10f);
        // The caller's frame length is put back, as later runs of the same game depend on it.
        game.FrameSeconds = frameSeconds;
    }

    private Installation Install(string? link = null) =>
        new() { Settings = new GameSettings { Services = server.Address, OpenLink = link } };
}
