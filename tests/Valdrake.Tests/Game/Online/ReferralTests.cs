/*
 * Follows a referral from the making of the link to the pay for each recruit. The game and its
 * friends share one back end: the friends are separate ServiceApps that write to the same
 * database, and the tests read the stored trees straight from it. Setting Answers.IsHeld keeps
 * replies back, which shows what the game does while it waits and whether it needs the service at
 * all.
 */
using System.Text.Json.Nodes;
using Valdrake.Harness;
using Valdrake.Services.Backend;
using Valdrake.Services.Client;

namespace Valdrake.Tests.Game.Online;

public class ReferralTests
{
    private const string Root = "com_quorvel_valdrake";
    /// <summary>
    /// Ends at the empty identifier, so a test completes the link by appending the referrer.
    /// </summary>
    private const string Invitation = "https://valdrake.example/launch/game?ref_source=menu&ref_id=";

    [Fact]
    public void The_first_share_makes_and_records_the_link_and_the_second_needs_no_service()
    {
        using var game = HeadlessGame.AtMenu();
        // Holding back the reply keeps the waiting message up long enough to be checked.
        game.Answers.IsHeld = true;
        game.Click(ButtonType.ShareButton);
        Assert.True(game.Shows("Generating Referral Link"));
        game.Answers.IsHeld = false;
        game.Run(0.4f);
        Assert.Empty(LayoutCheck.Faults(game));
        game.Click("Mail");

        var link = game.Scene.Store.GetString("firebase_referral_menu");
        Assert.Equal(
            "mailto:?subject=Valdrake invitation!&body=Hey! Come join me in Valdrake play for free - " + link,
            Uri.UnescapeDataString(Assert.Single(game.Host.OpenedLinks)));
        // The record keeps only the last part of the link's path and starts the count at 0.
        var record = Tree(game, FirebaseManager.Instance.persistantUserId)!["referral_sources"]!["menu"]!;
        Assert.Equal((0, link.Split('/')[^1]), ((int)record["referral_count"]!, (string?)record["creation_link_path"]));

        // No reply can arrive from here on, so the link that shows up must come from the store.
        game.Answers.IsHeld = true;
        game.Click(ButtonType.ShareButton);
        game.RunFrames(3);
        Assert.True(game.Shows(link));
        game.Press(Key.Escape);
        Assert.False(game.Shows(link) || GameManager.Instance.IsBackscreenOpen);
    }

    [Fact]
    public async Task Only_the_first_usable_link_credits_anyone()
    {
        using var game = HeadlessGame.AtMenu();
        // Ann needs an existing count, since a credit adds to what is there.
        await (await Friend(game, "ann")).Database.Child(Root).Child("users").Child("ann").Child("referral_sources")
            .Child("menu").UpdateChildren(new Dictionary<string, object?> { ["/referral_count/"] = 0 });

        // The first two are unusable, a path and an empty identifier, and must not use up the one
        // credit. The third credits ann, and bob comes too late.
        foreach (var referrer in new[] { "ann/referral_sources", "", "ann", "bob" })
            FirebaseManager.Instance.DynamicLinksManager!.ReceiveLink(Invitation + referrer);
        game.RunFrames(3);

        Assert.Equal(1, (int)Tree(game, "ann")!["referral_sources"]!["menu"]!["referral_count"]!);
        // Ann's is the only row, so nothing was created for bob.
        Assert.Single(game.Backend.Database.Query("SELECT 1 FROM players"));
    }

    [Fact]
    public async Task The_count_is_the_total_over_the_sources_and_each_recruit_is_paid_once()
    {
        Installation installation = new();
        // Starts the game with a stored link, like a player who has shared before.
        installation.Store.SetString("firebase_referral_menu", "https://valdrake.example/abc");
        using var game = HeadlessGame.AtMenu(installation);
        string[] sources = [Root, "users", FirebaseManager.Instance.persistantUserId, "referral_sources"];
        // Both sources must exist before anyone credits them, as Credit reads the old count.
        FirebaseDatabaseManager.SetMultiple(
            "test", sources, ["menu/referral_count", "pause/referral_count"], [0, 0]);
        // An increment by the player himself must not count; with it the total below would be 4
        // instead of 3.
        FirebaseDatabaseManager.IncrementValues("test", [.. sources, "menu"], new() { ["referral_count"] = 1 });
        game.RunFrames(3);

        // Only others credit a player, and each of them once.
        foreach (var (friend, source) in new[] { ("amy", "menu"), ("ben", "menu"), ("cat", "pause") })
            await Credit(await Friend(game, friend), [.. sources, source]);
        var amy = await Friend(game, "amy");
        // Amy has been credited under one source already, so a second credit under the other is
        // refused.
        await Assert.ThrowsAsync<HttpRequestException>(() => Credit(amy, [.. sources, "pause"]));

        // This first refresh leaves the count at 0; the recruits are found once 15 seconds have
        // passed on the clock.
        game.Click(ButtonType.RefreshReferrals);
        Assert.Equal(0, ReferralManager.Instance.installedReferrals);
        for (var refresh = 0; refresh < 2; refresh++)
        {
            game.Clock.Advance(TimeSpan.FromSeconds(15));
            game.Click(ButtonType.RefreshReferrals);
            // Only the first of the two later refreshes has news. The second finds the same total
            // and pays nothing more.
            Assert.Equal(refresh == 0, game.Shows("3 new recruits"));
            MessagePopupManager.Instance.OnYesClick();
        }

        // 7500 for three recruits comes to 2500 each.
        Assert.Equal(500 + 7500, PlayerManager.Instance.GetPlayerCash());
        Assert.True(game.Shows($"{7500:N0} earned"));
    }

    private static Task Credit(ServiceApp friend, string[] path) =>
        path.Aggregate(friend.Database, (node, key) => node.Child(key)).RunTransaction(value =>
        {
            var source = value!.DeepClone();
            source["referral_count"] = (int)source["referral_count"]! + 1;
            return source;
        });

    /// <summary>Another installation, on the same back end as the game.</summary>
    private static async Task<ServiceApp> Friend(HeadlessGame game, string installId)
    {
        // The key follows from the identifier, so asking for amy twice gives the same installation
        // and not a stranger with her name.
        var app = new ServiceApp(
            new ServiceConnection(new BackendHandler(game.Backend.Handle)),
            installId,
            $"the key of {installId}".PadRight(40));
        await app.CheckDependencies();
        return app;
    }

    /// <summary>
    /// Reads the tree from the database itself, so the check does not rest on the client under
    /// test.
    /// </summary>
    private static JsonNode? Tree(HeadlessGame game, string installId) =>
        JsonNode.Parse(
            (string)game.Backend.Database.Row("SELECT tree FROM players WHERE install_id = $1", installId)![0]!);
}
