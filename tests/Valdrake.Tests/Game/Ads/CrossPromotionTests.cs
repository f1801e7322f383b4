/*
 * Checks how Ovrin_Manager fetches, caches, rotates and decodes the adverts for other games, and
 * what the places on screen do with them. A test sets the list and image fields, Launch starts a
 * game whose requests for those two addresses call the fields, and Relaunch restarts it on the
 * same installation, so stored data and image files carry over. Because the fields are called anew
 * for each request, a test can change the answer between launches. Most checks look at slot 1 of
 * the first entry in advertData, and at the picture files in the data folder.
 */
using SkiaSharp;
using Valdrake.Harness;
using Valdrake.Services.Backend;
using Valdrake.Services.Protocol;
using Valdrake.Tests.Engine.Storage;

namespace Valdrake.Tests.Game.Ads;

public sealed class CrossPromotionTests
{
    private const string Picture = "/uploads/adverts/dune-dash-square.png";

    /// <summary>
    /// A null answer means the request is not intercepted, so a test that leaves these alone gets
    /// the harness's usual list and pictures.
    /// </summary>
    private Func<Answer?> list = () => null;
    private Func<Answer?> image = () => null;

    [Fact]
    public void A_second_launch_without_a_network_shows_the_cached_slots_and_opens_them()
    {
        using var game = Launch();
        var cursor = Ovrin_Manager.Instance.advertData[0].Slot(1)!.lastSlotId;
        game.Installation.IsOnline = false;
        Relaunch(game);
        game.Errors.Take("Could not resolve all firebase dependencies");

        // One step for the launch and one for the menu, so the last two of the four that were fetched now lead.
        Assert.Equal((cursor + 2) % 5, Ovrin_Manager.Instance.advertData[0].Slot(1)!.lastSlotId);
        Assert.All([0, 1], offset => Assert.True(Ovrin_Manager.IsAdReady(0, 1, offset)));
        var shown = Ovrin_Manager.GetAdPackageName(0, 1, 0);
        game.Choose(game.Button("Promotion 0"));
        Assert.True(game.Shows(shown));
    }

    [Fact]
    public void A_place_whose_next_advert_has_no_picture_does_not_open_the_last_one()
    {
        using var game = Launch();
        var place = game.Button("Promotion 0");
        game.Click("Options");
        // While the options screen is open, each advert of the slot is marked as having no picture
        // and as already downloading, so the place finds nothing ready when the menu returns.
        Ovrin_Manager.Instance.advertData[0].Slot(1)!.advert
            .ForEach(advert => (advert.isTextureReady, advert.isDownloading) = (false, true));
        game.Click("Back");

        // Calls the button itself, so the press does not depend on the place being navigable,
        // which it no longer is.
        place.Click();
        game.RunFrames(3);

        Assert.False(place.Navigable);
        Assert.DoesNotContain(game.Analytics(), line => line.StartsWith("ovrin_click"));
    }

    [Fact]
    public void The_back_screen_shows_three_more_games_and_logs_them()
    {
        using var game = Launch();
        game.Press(Key.Escape);
        game.Run(0.5f);
        var shown = game.Scene.Ui.Root.SceneObject.FindAllInChildren<Ovrin_HandlerCanvas>()
            .Where(place => place.isTextureAssigned).ToList();
        // One place on the menu and three on the back screen make four, and distinct package names
        // show that no game is offered twice.
        Assert.Equal(4, shown.DistinctBy(place => place.activePackageName).Count());

        game.Click("Promotion 2");
        var events = game.Analytics();
        Assert.Equal(4, events.Count(line => line.StartsWith("ovrin_impression")));
        var click = Assert.Single(events, line => line.StartsWith("ovrin_click"));
        Assert.Contains("backscreen", click);
        // The button "Promotion 2" belongs to the place with offset 2, so the logged package must
        // be the one that place was showing.
        Assert.EndsWith(shown.Single(place => place.adOffset == 2).activePackageName, click);
    }

    /// <summary>
    /// Games get the letters a, b, c in the order given, and the cursor is put on a, so offset 0
    /// means b. With "one two two four", b and c are the same game, so the order is b, d, a. After
    /// one step the cursor is on b, and c now leads because its twin comes later in the round.
    /// </summary>
    [Theory]
    [InlineData("one two three four", "bcda", 'c')]
    [InlineData("one valdrake three four", "cda", 'd')]
    [InlineData("one mine three four", "cda", 'd')]
    [InlineData("one two two four", "bda", 'c')]
    [InlineData("mine mine2", "a", 'a')]
    public void The_rotation_passes_over_this_game_repeats_and_what_is_installed(string games, string order, char next)
    {
        list = () => List([.. games.Split(' ').Select((name, i) => Entry($"1{(char)('a' + i)}", name))]);
        using var game = Launch(installed: "com.quorvel.mine");
        // The launch has already moved the cursor, so it is set back to give the expected orders a
        // known start.
        Ovrin_Manager.Instance.advertData[0].Slot(1)!.lastSlotId = 0;

        Assert.Equal(order, string.Concat(order.Select((_, offset) => (char)Ovrin_Manager.GetSlotChar(0, 1, offset))));
        Ovrin_Manager.RefreshBanners(0, 1);
        Assert.Equal(next, Ovrin_Manager.GetSlotChar(0, 1, 0));
    }

    [Fact]
    public void Bad_lists_change_nothing()
    {
        list = () => List(Entry("1a"));
        using var game = Launch();
        // The encoded data and the file names are the state that each refused list must leave as
        // it was.
        var (cache, files) = (Ovrin_Manager.Instance.EncodeOvrinData(), Files(game));
        (Answer Answer, string Report)[] cases =
        [
            (Answer.Refused(System.Net.HttpStatusCode.NotFound), "Ovrin JSON download error - "),
            (Answer.Text(""), "Empty JSON!"),
            (Answer.Text("There was an error"), "Serverside system error!"),
            (Answer.Text("""{"slots":[{"slotid":7}]}"""), "Ovrin JSON data invalid - "),
            (Answer.Text("null"), "Ovrin temp advert data null!"),
            (Answer.Text("""{"slots":[null,{}]}"""), "Ovrin temp advert data no slots!"),
            (List(Entry("1b"), Entry("12ab")), "Ovrin failed to parse slot char from '12ab'"),
            (List(Entry("99999999999a")), "Ovrin failed to parse slot int from '99999999999a'"),
            (List(Entry("1a", new string('x', 100_000))), "too long"),
            (List([.. Enumerable.Range(1, 200).Select(slot => Entry($"{slot}a"))]), "too many"),
        ];
        foreach (var (answer, report) in cases)
        {
            list = () => answer;
            // Starts the download directly, so the data in memory stays loaded and can be
            // compared, which a relaunch would not allow.
            Ovrin_Manager.Instance.StartTask(Ovrin_Manager.Instance.DownloadOvrinData(cachedDataLoaded: true));
            game.RunFrames(10);
            // The newest crash line is the one this answer caused.
            Assert.Contains(report, game.Analytics(AnalyticsKind.CrashLine)[^1]);
            Assert.Equal(cache, Ovrin_Manager.Instance.EncodeOvrinData());
            Assert.Equal(files, Files(game));
        }
    }

    [Fact]
    public void An_image_is_replaced_only_by_a_newer_one_that_is_sound()
    {
        // The list below reads this variable at each request, so raising it makes the next list
        // announce a newer picture.
        var time = 1;
        // Neither the path in the slot id nor the one in the query may reach the file name: the
        // only file is Ovrin_1a.png. The query is no part of AbsolutePath, so the picture request
        // is still intercepted.
        list = () => List(Entry("/../../1a") with { updatetime = time, imgurl = Picture + "?/../../x.sh" });
        using var game = Launch();
        Assert.Equal(["Ovrin_1a.png"], Files(game));
        var path = Path.Combine(game.Host.DataFolder, "Ovrin_1a.png");
        var (first, second) = (File.ReadAllBytes(path), Png(64, 64));

        image = () => new Answer(second, "image/png");
        Relaunch(game);
        // The update time is still 1, so the 64 pixel picture is not taken and the cached one, 400
        // wide, stays.
        Assert.Equal(400, Ovrin_Manager.GetAdTexture(0, 1, 0)!.Image!.Width);

        time = 2;
        // In turn: bytes that are no image, an image cut off at 2000 bytes, one that is 5000
        // pixels wide, and one padded beyond MostBytes.
        byte[][] unsound = [[1, 2, 3], first[..2000], Png(5000, 1), [.. first, .. new byte[AdImage.MostBytes]]];
        foreach (var bad in unsound)
        {
            image = () => new Answer(bad, "image/png");
            Relaunch(game);
            // The list asks for a newer picture than the one on disk, so the advert is not ready,
            // yet the old file is kept byte for byte.
            Assert.False(Ovrin_Manager.IsAdReady(0, 1, 0));
            Assert.Equal(first, File.ReadAllBytes(path));
        }

        image = () => new Answer(second, "image/png");
        Relaunch(game);
        Assert.Equal(second, File.ReadAllBytes(path));

        // The update time does not change here; the missing file alone causes the new fetch.
        File.Delete(path);
        Relaunch(game);
        Assert.Equal(64, Ovrin_Manager.GetAdTexture(0, 1, 0)!.Image!.Width);
    }

    [Fact]
    public void Only_the_slot_on_show_is_decoded_and_only_its_adverts_on_show_or_next_in_line()
    {
        var picture = Png(512, 512);
        list = () => List([
            .. "abcdefgh".Select(letter => Entry($"1{letter}", $"game{letter}")),
            .. Enumerable.Range(2, 120).Select(slot => Entry($"{slot}a", "other")),
        ]);
        image = () => new Answer(picture, "image/png");
        using var game = Launch();
        // Twelve steps take the cursor through all eight adverts, so pictures that were never
        // released would add up to eight and break the count below.
        for (var turn = 0; turn < 12; turn++)
        {
            Ovrin_Manager.RefreshSquareSlot();
            game.RunFrames(10);
        }

        game.Press(Key.Escape);
        game.Run(0.5f);

        // The menu's place keeps the advert it took, and the back screen shows the three after the one now current.
        var slots = Ovrin_Manager.Instance.advertData[0].slotInts;
        Assert.All(slots.Where(slot => slot.slotInt != 1), slot => Assert.False(slot.advert[0].isTextureReady));
        Assert.InRange(slots[0].advert.Count(advert => advert.isTextureReady), 4, 5);
        var shown = game.Scene.Ui.Root.SceneObject.FindAllInChildren<Ovrin_HandlerCanvas>()
            .Count(place => place.isTextureAssigned);
        Assert.Equal(4, shown);
    }

    [Fact]
    public void The_decoded_pictures_never_take_more_than_their_allowance()
    {
        list = () => List([.. "abcdefghij".Select(letter => Entry($"1{letter}", $"game{letter}"))]);
        var picture = Png(2048, 2048);
        image = () => new Answer(picture, "image/png");
        // Launch is not used because the highest offset must be set before the menu is reached.
        // Offsets 0 to 9 ask for ten adverts.
        using var game = new HeadlessGame(Served());
        Ovrin_Manager.Instance.maxOffsetAds[1] = 9;
        game.ReachMenu();
        game.Run(1f);

        // Six of the largest pictures fit; the slot wants all ten.
        var slot = Ovrin_Manager.Instance.advertData[0].Slot(1)!;
        Assert.Equal(6, slot.advert.Count(advert => advert.isTextureReady));
        // Equality means that six pictures fill the allowance exactly, so a seventh could not fit.
        Assert.Equal(Ovrin_Manager.MostDecodedBytes, Ovrin_Manager.Instance.DecodedBytes);
        Assert.True(Ovrin_Manager.IsAdReady(0, 1, 0));
    }

    /// <summary>
    /// The first text fails as Base64. The second passes that step and fails when its content is
    /// decoded, hence the different report.
    /// </summary>
    [Theory]
    [InlineData("not base 64!", "Ovrin data corrupt - ")]
    [InlineData("AAECAwQF", "Ovrin decode fail - ")]
    public void A_damaged_cache_costs_one_launch(string cache, string report)
    {
        var installation = new Installation();
        installation.Store.SetString("OvrinAdvertData", cache);
        using var game = HeadlessGame.AtMenu(installation);
        game.Run(0.5f);
        Assert.Empty(Ovrin_Manager.Instance.advertData);
        Assert.Contains(game.Analytics(AnalyticsKind.CrashLine), line => line.Contains(report));

        // The first launch had no adverts, but the list it downloaded replaced the damaged cache,
        // so the second one has them.
        Relaunch(game);
        Assert.True(Ovrin_Manager.IsAdReady(0, 1, 0));
    }

    [Theory]
    [InlineData(Hostile.Pipe)]
    [InlineData(Hostile.Huge)]
    [InlineData(Hostile.Endless)]
    public void A_cached_image_that_is_no_usable_file_is_passed_over_and_fetched_again(Hostile kind)
    {
        using var game = Launch();
        // The single wildcard picks the files of slot 1 with a one-letter advert.
        var cached = Directory.GetFiles(game.Host.DataFolder, "Ovrin_1?.png");
        foreach (var path in cached)
        {
            File.Delete(path);
            HostileFiles.Make(kind, path);
        }

        Relaunch(game);
        Assert.False(Ovrin_Manager.IsAdReady(0, 1, 0));
        Assert.Contains(
            game.Analytics(AnalyticsKind.CrashLine), line => line.StartsWith("Ovrin failed to load cached file"));

        // Once the cache has noted each as gone, it is fetched again and put in the place of what was there.
        for (var launch = 0; launch < 4; launch++)
        {
            game.Run(4f);
            Relaunch(game);
        }

        // A non-null read within the size limit shows that an ordinary file has taken the place of
        // each hostile one.
        Assert.All(cached, path => Assert.NotNull(DataFile.Read(path, AdImage.MostBytes)));
    }

    /// <summary>
    /// The id in the store address carries the package name, so the game argument decides whether
    /// an advert counts as this game, as installed or as a repeat.
    /// </summary>
    private static JsonSlotData Entry(string slot, string game = "one") =>
        new(slot, 1, true, $"http://store.example/?id=com.quorvel.{game}&from=valdrake", Picture);

    private static Answer List(params JsonSlotData[] entries) => Answer.Json(new PromotionList(entries));

    private static byte[] Png(int width, int height) =>
        Texture.Paint(width, height, canvas => canvas.Clear(SKColors.Red)).Image!.Encode().ToArray();

    private static string[] Files(HeadlessGame game) =>
        [.. Directory.GetFiles(game.Host.DataFolder).Select(file => Path.GetFileName(file)).Order()];

    private static void Relaunch(HeadlessGame game)
    {
        game.Restart();
        game.ReachMenu();
        game.Run(0.5f);
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it. The extra half second gives the list
    /// and pictures time to arrive.
    /// </summary>
    private HeadlessGame Launch(params string[] installed)
    {
        var game = HeadlessGame.AtMenu(Served(installed));
        game.Run(0.5f);
        return game;
    }

    private Installation Served(params string[] installed) => new()
    {
        Settings = new GameSettings { InstalledPackages = installed },
        Intercept = request => request.Address.AbsolutePath switch
        {
            "/ad/1.json" => list(),
            Picture => image(),
            _ => null,
        },
    };
}
