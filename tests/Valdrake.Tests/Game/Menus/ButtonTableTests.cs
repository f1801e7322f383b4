/*
 * Exercises the button actions and the keys that stand in for them, in a game on patrol. One test
 * calls the handler for nearly the whole ButtonType enum and tells known actions from unknown ones
 * by the rumble they give. The others go through the pause menu with each device and answer the
 * radio's job prompt by key, comparing the topmost screen after each stage.
 */
using Valdrake.Harness;

namespace Valdrake.Tests.Game.Menus;

public sealed class ButtonTableTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.OnPatrol();

    private static PoliceMissionManager Jobs => PoliceMissionManager.Instance;

    private static ScreenType Topmost => ScreenManager.Instance.GetTopmostScreen();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Only_the_retired_actions_are_unknown_and_every_other_gives_a_pulse()
    {
        // The order matters: unknown actions are gathered in the order of the enum's values, and
        // the two sequences are compared item by item.
        ButtonType[] retired =
        [
            ButtonType.ResetVehiclePosition, ButtonType.ToggleSirenStinger, ButtonType.ToggleSirenWail,
            ButtonType.ToggleSirenYelp, ButtonType.ToggleSirenOff, ButtonType.GoLevelSelect, ButtonType.SelectBike1,
            ButtonType.SelectBike2, ButtonType.SelectBike3, ButtonType.SelectBike4, ButtonType.ToggleSpecialAction,
            ButtonType.RepairTrailer, ButtonType.UnlinkTrailer, ButtonType.RespawnTrailerItems,
            ButtonType.WeaponSwitchLeft, ButtonType.WeaponSwitchRight, ButtonType.WatchRewardAdvert_Ingame,
        ];
        List<ButtonType> unknown = [];
        // DebugNukeData is never called, so the test says nothing about it.
        foreach (var action in Enum.GetValues<ButtonType>().Except([ButtonType.DebugNukeData]))
        {
            var pulses = game.Host.Rumbles.Count;
            new ButtonHandler { ButtonActionType = action }.CallEvent();
            if (game.Host.Rumbles.Count == pulses)
                unknown.Add(action);
            // Drops the answers an action may have left with the popup, so that they don't carry
            // over to the next one.
            MessagePopupManager.Instance.CleanupStoredFunctions();
        }

        Assert.Equal(retired, unknown);
    }

    [Theory]
    [ClassData(typeof(EveryDevice))]
    public void Any_device_pauses_resumes_and_leaves_for_the_menu(Device device)
    {
        // The first round visits the options and resumes; the second cancels leaving once and then
        // asks again. The check at the top of the loop also proves that the first round restored
        // both the screen and the time scale.
        foreach (var choices in new string[][] { ["Options", "Back", "Resume"], ["Main Menu", "Cancel", "Main Menu"] })
        {
            Assert.Equal((ScreenType.Ingame, 1f), (Topmost, Time.Scale));
            if (device is Device.Mouse or Device.Touch)
                game.Use(device, game.Button(ButtonType.PauseGame));
            else
                game.Press(device == Device.Pad ? Key.PadSelect : Key.Escape);

            Assert.Equal((ScreenType.Pause, 0f), (Topmost, Time.Scale));
            foreach (var choice in choices)
                game.Use(device, choice);
        }

        // Answers the question that the last "Main Menu" left open.
        game.Use(device, game.Button(ButtonType.PopupMessageYesButton));
        Assert.Equal((ScreenType.Menu, 1f), (Topmost, Time.Scale));
    }

    [Theory]
    [InlineData("keyboard", "Accept [LSHIFT]", "Decline [ESC]", Key.Escape, Key.LeftShift)]
    [InlineData("Xbox pad", "Accept [LB]", "Decline [RB]", Key.PadRightBumper, Key.PadLeftBumper)]
    public void The_radio_prompt_names_its_keys_and_borrows_the_back_key(
        string device, string acceptText, string declineText, Key decline, Key accept)
    {
        game.Input.DeviceNames.Insert(0, device);
        // A key press turns the prompts from touch to keys, and the device name decides which
        // labels they carry.
        game.Press(Key.W);
        Jobs.PromptMission();
        game.RunUntil(() => game.Shows(acceptText) && game.Shows(declineText), 2f);

        game.Press(decline);
        // Escape would otherwise pause the game; while the prompt is up it only declines. Once the
        // job is accepted, the same key pauses again.
        Assert.Equal((ScreenType.Ingame, false), (Topmost, game.Shows(acceptText)));

        Jobs.PromptMission();
        game.RunUntil(() => game.Shows(acceptText), 2f);
        game.Press(accept);
        game.Press(Key.Escape);
        Assert.Equal((true, ScreenType.Pause), (Jobs.IsInMission, Topmost));
    }
}
