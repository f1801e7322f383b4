/*
 * OnFrame first reports a returning rater and advances the real-time counters on whatever screen
 * is up, then handles the in-game timers and prompts, the back key and the face buttons. That
 * order matters: the prompts see this frame's times, and the face buttons see any screen or panel
 * the back key has just changed. Other parts of the class read these timers, such as the level
 * entry, which asks IsInterstitialDue.
 */
namespace Valdrake.Game.Core;

// What happens in every frame: the timers, the back key and the controller's face buttons.
public sealed partial class GameManager
{
    /// <summary>
    /// The lifetime count is stored under this key, so renaming it would start the count afresh.
    /// </summary>
    private const string InterstitialsViewedKey = "total_interstitials_viewed";

    public float MinTimeBetweenInterstitials { get; init; } = 120f;

    /// <summary>
    /// Real seconds, as is <see cref="TimeSincePaused"/>. The other timers count game time in the game.
    /// </summary>
    public float TimeSinceLastInterstitial { get; set; }

    public float TimeSincePaused { get; set; }
    public float TimeSinceLevelEnter { get; set; }
    public float TimeSinceMission { get; set; }
    public float TimeSinceSwitchedVehicleMode { get; set; }
    public float TimeSinceUnderwaterSplash { get; set; }

    /// <summary>
    /// Starts true so that a restart counts as having left: a prompt still pending in the saved
    /// progress is then reported in the first frame.
    /// </summary>
    public bool HasPlayerLeftForRate { get; set; } = true;
    public bool TrackReturningRatePromptPlaySameSession { get; set; }

    public bool IsInterstitialDue => TimeSinceLastInterstitial >= MinTimeBetweenInterstitials;

    /// <summary>Whether a job is being played.</summary>
    public static bool IsInMission => PoliceMissionManager.Instance.IsInMission;

    public void OnInterstitialVisible()
    {
        TimeSinceLastInterstitial = 0f;
        KeyValueStore store = Scene.Current.Store;
        store.SetInt(InterstitialsViewedKey, store.GetInt(InterstitialsViewedKey) + 1);
    }

    /// <summary>2 while a spell of double experience lasts, else 1.</summary>
    public int GetXPMultiplier() =>
        DateTime.TryParse(Progress.DoubleXPDateTime, out DateTime end) && end > Time.LocalNow ? 2 : 1;

    /// <summary>The opposite bearing, from -180 to 180.</summary>
    public static float FixDegrees(float degrees)
    {
        // Brings the angle into the range around zero first, so half a turn towards zero can't
        // leave it. 350 becomes -10 and then 170; 90 becomes -90.
        float angle = Scalar.DeltaAngle(0f, degrees);
        return angle < 0f ? angle + 180f : angle - 180f;
    }

    protected override void OnFrame()
    {
        NoteReturningRater();
        Progress.TotalPlayTime += Time.RealDelta;
        TimeSincePaused += Time.RealDelta;
        TimeSinceLastInterstitial += Time.RealDelta;

        if (ScreenManager.Instance.IsIngame())
        {
            EndForgottenPause();
            AdvanceIngameTimers();
            RaiseOneTimePrompts();
        }

        if (!IsBackButtonBusy && InputManager.Instance.GetBackscreenKey())
            GoBack();

        // Evaluated after GoBack, so a panel that it has just closed no longer blocks the buttons,
        // and a pause it has just opened does.
        bool isCovered = Popup.IsShown || ModalPanel.Top is not null;
        if (InputManager.Instance.IsControllerActive && ScreenManager.Instance.IsIngame() && !isCovered)
            ReadFaceButtons();
    }

    protected override void OnFocus(bool hasFocus)
    {
        // Done on losing and on regaining focus, so that a finger lifted while the game was away
        // doesn't leave the controls held.
        ReleaseTouchControls();
        if (!hasFocus && Progress.TrackReturningRatePromptPlay)
            HasPlayerLeftForRate = true;
    }

    private static void ReleaseTouchControls()
    {
        Joystick_Canvas.Instance?.ResetPosition();
        InputManager.Instance.ReleaseTouchAxes();
    }

    private static void ToggleSiren()
    {
        VehicleManager vehicles = VehicleManager.Instance;
        bool wasOn = vehicles.IsActiveVehicleSirenOn();
        // Switching on picks Stinger, whichever type was on before.
        vehicles.ChangeSirenType(wasOn ? VehicleManager.SirenTypes.None : VehicleManager.SirenTypes.Stinger, true);
        vehicles.ExplainMissingSiren();
    }

    private void NoteReturningRater()
    {
        if (!HasPlayerLeftForRate || !Progress.TrackReturningRatePromptPlay)
            return;

        string session = TrackReturningRatePromptPlaySameSession ? "same_session" : "new_session";
        FirebaseAnalyticsManager.LogEvent("rating_popup", "returning_player", session);
        // Both flags are cleared and the progress saved, so one pending prompt is reported once
        // and not again after a restart.
        HasPlayerLeftForRate = Progress.TrackReturningRatePromptPlay = false;
        SaveDataManager.SaveProgress();
    }

    private void AdvanceIngameTimers()
    {
        TimeSinceLevelEnter += Time.Delta;
        TimeSinceUnderwaterSplash += Time.Delta;
        TimeSinceSwitchedVehicleMode += Time.Delta;
        // Held at 0 during a job, so it measures the time since the last one ended.
        TimeSinceMission = IsInMission ? 0f : TimeSinceMission + Time.Delta;
        Progress.TotalIngamePlayTime += Time.RealDelta;
    }

    private void GoBack()
    {
        JarLoader.DoHapticFeedback(1);
        // One press does one thing, and the topmost panel comes first. A game that is already
        // paused fails the second test and falls through to ToggleBackscreen.
        if (ModalPanel.Top is { } panel)
        {
            panel.Dismiss();
        }
        else if (ScreenManager.Instance.IsIngame() && !IsPaused)
        {
            Show(ScreenType.Pause);
            SetPausedState(true);
        }
        else if (ScreenManager.Instance.IsScreenActive(ScreenType.BikeSelect))
        {
            CloseBikeSelectAction();
        }
        else
        {
            ToggleBackscreen();
        }
    }

    private void ReadFaceButtons()
    {
        if (InputManager.Instance.GetLeftButton())
            CameraManager.Instance.NextCameraAngle();

        if (InputManager.Instance.GetTopButton())
            SetVehicleMode(!IsInVehicleMode);

        // Tests the mode after the top button may have switched it, so pressing both in one frame
        // goes by the new mode.
        if (IsInVehicleMode && InputManager.Instance.GetRightButton())
            ToggleSiren();
    }
}
