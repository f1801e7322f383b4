/*
 * Looks for layout faults on screens of four sizes, from 4:3 to ultra-wide. The local function
 * Check lets the picture settle, then adds what LayoutCheck finds under the name of the sight.
 * Nothing is asserted until the end, so one run reports the faults of every sight.
 */
using Valdrake.Harness;

namespace Valdrake.Tests.Game.Menus;

public sealed class LayoutTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(3440, 1440)]
    [InlineData(3840, 2160)]
    public void Nothing_is_cut_off_overlaps_or_shows_markup_on_any_screen(int width, int height)
    {
        using var game = HeadlessGame.OnPatrol(new Installation { Host = new() { ScreenSize = new(width, height) } });
        // A large sum makes the cash counter wide.
        PlayerManager.Instance.AdjustPlayerCash(9_999_999);
        List<string> faults = [];
        void Check(string sight)
        {
            game.Run(0.2f);
            faults.AddRange(LayoutCheck.Faults(game).Select(fault => $"{sight}: {fault}"));
        }

        PoliceMissionManager.Instance.PromptMission();
        Check("Driving by touch");
        GameManager.Instance.SetVehicleMode(false);
        Check("Walking by touch");
        game.Press(Key.W);
        Check("Walking by keys");
        game.Press(Key.Tab);
        Check("Weapon overlay");
        game.Press(Key.Tab);
        InputManager.Instance.ShowKeyboardControlHelpPopup();
        Check("Help");
        game.Click("Ok");

        var calendar = DailyRewardManager.Instance;
        // The loop opens screens directly, without the click that would give this one its reward,
        // so it is filled beforehand.
        calendar.CollectScreen.Initialize(calendar.Rewards[^1], () => { }, () => { });
        foreach (var screen in ScreenManager.Instance.ScreenObj.Keys)
        {
            ScreenManager.Instance.SetScreen(screen, closeOthers: true);
            // Leaves time for the calendar that can open over the menu about half a second later.
            if (screen == ScreenType.Menu)
                game.Run(0.6f);
            Check(screen.ToString());
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
