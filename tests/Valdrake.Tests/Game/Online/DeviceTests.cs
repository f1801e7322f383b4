/*
 * Checks what the game asks of the device it runs on: toasts, vibration, notifications, installed
 * packages, sharing and links. The first test has a bare scene without any helper, while the
 * others start a HeadlessGame whose Host records rumbles and opened links and whose Installation
 * supplies the settings.
 */
using Valdrake.Harness;

namespace Valdrake.Tests.Game.Online;

public class DeviceTests
{
    [Fact]
    public void Without_a_device_helper_every_question_has_its_fallback()
    {
        using var scene = new TestScene();

        JarLoader.DisplayToastMessage("Nobody sees this");

        Assert.Equal(
            (96, -1L, ""),
            (JarLoader.GetDensity(), JarLoader.GetMillisecondsSinceBoot(), JarLoader.GetPackageList("")));
    }

    [Fact]
    public void Packages_come_from_the_settings_and_vibration_rumbles_the_pad()
    {
        using var game = new HeadlessGame(
            new Installation { Settings = new() { InstalledPackages = ["com.q.a", "org.b", "com.q.c"] } });

        JarLoader.DoVibration(500, 0f);
        JarLoader.DoVibration(100, 2f);

        // The list keeps packages that match the prefix and puts a comma after each, the last
        // included.
        Assert.Equal("com.q.a,com.q.c,", JarLoader.GetPackageList("com.q"));
        // Milliseconds become seconds, and the strength is kept between 1/255 and 1: 0 is raised
        // to the lowest step and 2 is cut to full.
        Assert.Equal([(1 / 255f, 0.5f), (1f, 0.1f)], game.Host.Rumbles);
    }

    [Fact]
    public void A_notification_is_a_toast_for_five_seconds_once_it_is_due()
    {
        using var game = HeadlessGame.AtMenu();
        // With frames of a quarter second, the ranges below leave room for a frame or two on
        // either side.
        game.FrameSeconds = 0.25f;
        JarLoader.SendNotification(1, "news", "Shift", "starts now", afterSeconds: 2);
        JarLoader.SendNotification(2, "news", "Cancelled", "", afterSeconds: 3);
        JarLoader.CancelNotification(2);

        Assert.InRange(game.RunUntil(() => game.Shows("starts now")), 2f, 2.5f);
        Assert.InRange(game.RunUntil(() => !game.Shows("starts now")), 4.5f, 5.5f);
    }

    [Fact]
    public void Of_two_shares_in_a_frame_the_second_opens_even_when_its_icon_cannot_be_written()
    {
        using var game = HeadlessGame.AtMenu();
        // A directory in the place of the icon file makes writing it fail.
        Directory.CreateDirectory(game.Host.DataFolder + "/share_icon_cache.png");

        ShareManager.Instance.SharePrompt("First", "", forceChooseShareApp: true, doShareAppIcon: false);
        ShareManager.Instance.SharePrompt("Second", "", forceChooseShareApp: true, doShareAppIcon: true);
        // Both requests come before any frame runs, so the later one replaces the first, which
        // must not appear even briefly.
        game.RunFrames();
        Assert.False(game.Shows("First"));
        game.RunFrames(2);

        Assert.True(game.Shows("Second"));
        Assert.False(ShareManager.Instance.Sheet.Icon.Shown);
    }

    /// <summary>
    /// Both the scheme and the host count, for mail addresses too: whatever the game does not open
    /// is shown as text instead.
    /// </summary>
    [Theory]
    [InlineData("https://localhost/page", true)]
    [InlineData("mailto:help@localhost?subject=Hello", true)]
    [InlineData("https://store.example/page", false)]
    [InlineData("mailto:help@quorvel.example", false)]
    [InlineData("file:///bin/sh", false)]
    public void A_link_is_opened_or_else_shown(string address, bool opens)
    {
        using var game = new HeadlessGame();

        ShareManager.Instance.OpenLink(address);

        Assert.Equal((opens, !opens), (game.Host.OpenedLinks.Contains(address), game.Shows(address)));
    }
}
