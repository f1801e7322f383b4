/*
 * Drives one game through two objects: HeadlessGame runs the frames, and DesktopHost carries the
 * window's input into its scene before each of them. Send and Click hand commands to VirtualScreen
 * and then run the game for a while, since input has no effect until frames pass. The test is one
 * long chain in which each step relies on the screen or job state that the last one left.
 */
using Valdrake.Desktop;
using Valdrake.Desktop.Startup;
using Valdrake.Harness;
using Valdrake.Harness.Autopilot;

namespace Valdrake.Tests.Desktop;

/// <summary>
/// A first session, with real keys and clicks sent to a real window. The game runs as fast as it can between them,
/// and the autopilot does the driving and the shooting.
/// </summary>
public sealed class NewPlayerTests : IDisposable
{
    private readonly GameWindow window;
    private readonly DesktopHost desktop;
    private readonly HeadlessGame game;

    public NewPlayerTests()
    {
        // Comes first, so that a machine without a virtual screen skips the test before a window
        // is made.
        Assert.SkipUnless(VirtualScreen.IsAvailable, VirtualScreen.Missing);
        window = new GameWindow(new WindowOptions(Tier: 1));
        desktop = new DesktopHost(window, Path.GetTempPath(), mouseIsFinger: false);
        game = new HeadlessGame { FrameSeconds = 1f / 30f };
        // The capture state is passed on before the devices are polled, so that mouse movement is
        // read in the mode that the game wants for this frame.
        game.BeforeFrame += () =>
        {
            desktop.IsMouseCaptured = game.Host.IsMouseCaptured;
            desktop.PollDevices(game.Scene);
        };
        VirtualScreen.Send("windowfocus --sync %1");
    }

    private static AnalyticsStore Progress => SaveDataManager.Instance.PlayerAnalytics;

    [Fact]
    public void A_new_player_gets_from_the_first_screen_through_the_first_job_and_finds_it_saved()
    {
        foreach (string button in new[] { "Ok", "AGREE & CONTINUE", "Collect", "Claim", "Play", "Continue" })
            Click(button);
        game.RunUntil(ScreenManager.Instance.IsIngame);

        Vector3 start = GameManager.Instance.PlayerPosition;
        Send("keydown w", seconds: 1f);
        Send("keyup w keydown s", seconds: 0.6f);
        Send("keyup s");
        // Forward for a second and back for a shorter time must leave a net distance, which shows
        // that the keys reached the game.
        Assert.True(Vector3.Distance(start, GameManager.Instance.PlayerPosition) > 2f);

        game.RunUntil(() => PoliceMissionManager.Instance.JobState == JobState.Prompted, 40f);
        Send("key Shift_L", seconds: 2f);
        Assert.True(GameManager.IsInMission);
        DrivingPilot driver = new();
        game.RunUntil(() => Arrives(driver), 120f);

        // A car in the next lane can block the door, as it would for a player, who rolls on a little and tries again.
        for (var tries = 0; Officer.IsDriving && tries < 6; tries++)
        {
            if (tries > 0)
            {
                Send("keydown w", seconds: 0.8f);
                Send("keyup w", seconds: 2f);
            }

            Send("key c", seconds: 1f);
        }

        Send("key Tab");
        Click("Service Pistol");
        Click(ButtonType.PopupMessageYesButton);
        Click("Purchase Weapon");
        game.Run(1f);
        TurnRightAndFire();

        new JobPilot(game).Play();
        Click("Collect");
        // Read after the purchase and the reward, so the amount found after the restart must
        // include both.
        int cash = Progress.PlayerCash;
        Send("key Escape");
        Assert.False(desktop.IsMouseCaptured);

        game.Restart();
        game.ReachMenu();
        Assert.Equal((cash, 1), (Progress.PlayerCash, Progress.TotalJobsCompleted));
        Assert.Equal("Service Pistol", PlayerManager.Instance.EquippedWeapon.Name);
    }

    public void Dispose()
    {
        try
        {
            game.Dispose();
        }
        finally
        {
            // The window goes last, and goes even if the game's own end throws.
            desktop.Dispose();
            window.Dispose();
        }
    }

    private static bool Arrives(DrivingPilot driver)
    {
        // RunUntil asks this again and again, so each call steers a little further. Once the job
        // is no longer en route, the answer is the driver's own, from Stop, and the wait goes on
        // until that is true.
        if (PoliceMissionManager.Instance.JobState != JobState.EnRoute)
            return driver.Stop();

        driver.DriveTo(PoliceMissionManager.Instance.GuidedTo, finalSpeed: 3f);
        return false;
    }

    private void TurnRightAndFire()
    {
        Transform view = CameraManager.Instance.MainCamera.Transform;
        // Both are read before the click, as the shot changes them. DeltaAngle takes the short way
        // round, so a turn from 350 to 5 counts as 15.
        var (yaw, rounds) = (view.EulerAngles.Y, PlayerManager.Instance.EquippedWeapon.RemainingAmmoCount);

        Send("mousemove_relative 100 0 click 1");

        Assert.InRange(Scalar.DeltaAngle(yaw, view.EulerAngles.Y), 5f, 25f);
        Assert.Equal(rounds - 1, PlayerManager.Instance.EquippedWeapon.RemainingAmmoCount);
    }

    private void Click(string text)
    {
        game.RunUntil(() => game.Showing<Button>().Any(button => button.SceneObject.FindAllInChildren<Label>()
            .Any(label => Markup.Strip(label.Text).Trim() == text)), what: text);
        // Gives the screen time to settle. The button is then looked up afresh, for its position
        // at the moment of the click.
        game.Run(0.5f);
        Click(game.Button(text));
    }

    private void Click(ButtonType action) => Click(game.Button(action));

    /// <summary>
    /// The widget's height is counted from the bottom and the window's from the top: in a window
    /// 720 high, a centre at 100 is clicked at 620.
    /// </summary>
    private void Click(Widget widget) =>
        Send($"mousemove --window %1 {(int)widget.ScreenCentre.X} {(int)(window.Size.Y - widget.ScreenCentre.Y)} click 1");

    private void Send(string commands, float seconds = 0.5f)
    {
        VirtualScreen.Send(commands);
        game.Run(seconds);
    }
}
