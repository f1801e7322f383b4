/*
 * Plays a new installation from the first dialogue to a finished job, then quits and restarts to
 * see what was kept. Menus are worked through the local functions Use and Do, actions in play
 * through the Hands of the chosen device, and the job itself through JobPilot. The steps form one
 * chain, each relying on the screen that the step before it left open.
 */
using Valdrake.Harness;
using Valdrake.Harness.Autopilot;
using WeaponCatalogue = Valdrake.Content.Weapons.WeaponCatalogue;

namespace Valdrake.Tests.Game;

/// <summary>A new player's first sitting, with nothing staged and nothing in hand but the one device.</summary>
public sealed class FirstHourTests
{
    private static PoliceMissionManager Jobs => PoliceMissionManager.Instance;

    /// <summary>
    /// Looked up on each use, so after the restart it reads the weapon of the new run.
    /// </summary>
    private static WeaponData Pistol => PlayerManager.Instance.GetWeaponByRefId(WeaponCatalogue.PistolId);

    [Theory]
    [InlineData(Device.Pad)]
    [InlineData(Device.Touch)]
    public void A_new_player_wins_the_first_job_and_finds_it_saved(Device device)
    {
        using HeadlessGame game = new(new Installation { Settings = new() { Touch = device == Device.Touch } });
        Hands hands = device == Device.Pad ? new PadHands() : new TouchHands();
        game.FrameSeconds = 1f / 30f;
        // Waits for the label to show and then half a second more before pressing it.
        void Use(string button)
        {
            game.RunUntil(() => game.Shows(button), what: button);
            game.Run(0.5f);
            game.Use(device, button);
        }

        // Finds the button by its action instead of its label. It doesn't wait for the button to
        // appear, so the screen must be up within half a second.
        void Do(ButtonType action)
        {
            game.Run(0.5f);
            game.Use(device, game.Button(action));
        }

        if (device == Device.Pad)
            Use("Ok");
        Do(ButtonType.AdPersonalisationContinuePersonalised);
        Use("Collect");
        Use("Claim");
        Use("Play");
        Use("Continue");
        game.RunUntil(() => !ScreenManager.Instance.IsScreenActive(ScreenType.Loading));
        // The choice of controls doesn't come up in every run, so it is answered only if it is
        // there.
        if (ScreenManager.Instance.IsScreenActive(ScreenType.ControlSelectAdvanced))
            Do(ButtonType.SelectJoystickControls);

        game.RunUntil(() => game.Shows("Accept"), limitSeconds: 60f);
        game.Run(0.5f);
        hands.Press(game, ButtonType.AcceptMission);
        game.RunUntil(() => Jobs.IsMissionReady);
        JobPilot pilot = new(game, hands);
        pilot.GoToTheScene();
        Assert.False(Officer.IsDriving);

        hands.Press(game, ButtonType.OpenWeaponSelection);
        Use(Pistol.Name);
        Do(ButtonType.PopupMessageYesButton);
        Use("Purchase Weapon");
        // Read after the purchase, so that the price of the weapon can't hide the pay for the job.
        var cashBeforePay = PlayerManager.Instance.PlayerCash;
        pilot.Play();

        Use("Collect");
        var cash = PlayerManager.Instance.PlayerCash;
        Assert.True(cash > cashBeforePay);

        hands.Press(game, ButtonType.PauseGame);
        Do(ButtonType.GoMainMenu);
        Use("Main Menu");
        Do(ButtonType.BackscreenQuit);
        Assert.True(game.Host.WantsToQuit);

        game.Restart();
        game.Run(0.5f);
        // The second launch reaches the menu with none of the first one's dialogues to answer.
        Assert.Equal(ScreenType.Menu, ScreenManager.Instance.GetTopmostScreen());
        Assert.Equal((1, cash), (Jobs.TotalJobsCompleted, PlayerManager.Instance.PlayerCash));
        Assert.True(Pistol is { IsOwned: true, IsEquipped: true });
    }
}
