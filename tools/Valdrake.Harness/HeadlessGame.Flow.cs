using Valdrake.Content.City.Layout;

namespace Valdrake.Harness;

public sealed partial class HeadlessGame
{
    /// <summary>A game that has started and shows its menu, with nothing over it.</summary>
    public static HeadlessGame AtMenu(Installation? installation = null) =>
        Prepared(installation, game => game.ReachMenu());

    /// <summary>A game in which the player has just been handed the wheel, in the station's yard.</summary>
    public static HeadlessGame OnPatrol(Installation? installation = null, int vehicleId = 0) =>
        Prepared(installation, game => game.GoOnPatrol(vehicleId));

    /// <summary>Plays a game that has just been booted up to the moment when the player is handed the wheel.</summary>
    public void GoOnPatrol(int vehicleId = 0)
    {
        ReachMenu();
        SaveDataManager.Instance.PlayerVehicleData[vehicleId].VehiclePurchased |= vehicleId > 0;
        VehicleManager.Instance.Vehicles[vehicleId].IsUnlocked = true;
        VehicleManager.Instance.OnVehicleChanged(vehicleId, changePos: false, updateSaveData: true);
        BikeSelectionHandler.Instance.SetActiveSelected(vehicleId);
        GameManager.Instance.EnterGame();
        PassLoadingScreen();
    }

    /// <summary>
    /// Presses Continue when it is offered and waits for the game, in long frames to be quick about it.
    /// </summary>
    /// <summary>Opens the calendar as if nothing had been claimed yet, and on it the reward of the day.</summary>
    public void OpenTodaysReward()
    {
        Run(1f);
        SaveDataManager.Instance.PlayerAnalytics.CollectedDailyRewardsDays.Clear();
        DailyRewardManager.Instance.Initialize();
        RunUntil(() => ScreenManager.Instance.IsScreenTopmost(ScreenType.DailyRewardsScreen));
        Run(0.5f);
        Click(DailyRewardManager.Instance.ContinueButton);
        Run(0.5f);
    }

    public void PassLoadingScreen()
    {
        const float LongFrameSeconds = 0.25f;
        RunUntil(() => GameManager.Instance.LoadingContinueButton.IsActive);
        GameManager.Instance.ContinueFromLoading = true;
        (float usual, FrameSeconds) = (FrameSeconds, LongFrameSeconds);
        float step = Time.PhysicsStep;
        RunUntil(() => !ScreenManager.Instance.IsScreenActive(ScreenType.Loading));
        (FrameSeconds, Time.PhysicsStep) = (usual, step);
        if (ScreenManager.Instance.IsScreenActive(ScreenType.ControlSelectAdvanced))
            Click(ButtonType.SelectJoystickControls);
        RunFrames(2);
    }

    /// <summary>Runs a game that has just been built through its first frames and whatever greets the player.</summary>
    public void ReachMenu()
    {
        RunFrames(4);

        // With today's reward down as claimed, the calendar stays shut.
        AnalyticsStore progress = SaveDataManager.Instance.PlayerAnalytics;
        progress.DailyRewardsStartDateTime = Time.LocalNow.ToString();
        progress.CollectedDailyRewardsDays = [0];

        MessagePopupManager.Instance.CleanupStoredFunctions();
        if (!ScreenManager.Instance.IsScreenTopmost(ScreenType.Menu))
            ScreenManager.Instance.SetScreen(ScreenType.Menu, closeOthers: true);
        RunFrames(2);
    }

    /// <summary>Puts the officer, who is on foot, on a spot.</summary>
    public void StandAt(Spot spot)
    {
        PlayerHandler officer = PlayerHandler.Instance;
        officer.SetSpawnPosition(spot.Position + Vector3.Up * officer.PlayerHeight, spot.Forward);
        RunFrames(2);
    }

    /// <summary>From now on keeps the chase camera swung round to the right by so many degrees.</summary>
    public void HoldOrbit(float degrees)
    {
        CameraManager cameras = CameraManager.Instance;
        SaveDataManager.Instance.PlayerAnalytics.HasHadCameraDoubleTapHint = true;
        BeforeFrame += () => cameras.MoveAngleDelta(cameras.ManualAngleChange > -degrees ? 0.1f : 0f);
    }

    private static HeadlessGame Prepared(Installation? installation, Action<HeadlessGame> prepare)
    {
        HeadlessGame game = new(installation);
        try
        {
            prepare(game);
            return game;
        }
        catch
        {
            // A logged error is the likelier cause, and is thrown in preference.
            game.Dispose();
            throw;
        }
    }
}
