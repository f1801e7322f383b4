/*
 * Puts one option on a switch, with ButtonAction choosing which one is read and changed. A click
 * goes from the toggle's ValueChanged to OnClick, which reverses the stored option instead of
 * taking the switch's value, so UpdateCheckboxState has to keep the two in step. Fast graphics
 * takes a detour through a popup, whose answers end in ConfirmFastGraphics or DenyFastGraphics,
 * and notifications are read back once the click lock is gone. ResetSensitivity has no on or off
 * and works as a plain command.
 */
namespace Valdrake.Game.Menus;

/// <summary>Ties the switch on its object to one of the options.</summary>
public sealed class ToggleButtonHandler : Component
{
    private const string FastGraphicsEvent = "fast_graphics_mode";

    private Toggle toggle = null!;
    /// <summary>
    /// True only while UpdateCheckboxState sets the switch, so that OnToggleValueChanged can tell
    /// that change from a click.
    /// </summary>
    private bool toggleChangedFromCode;

    public enum ToggleAction
    {
        AimAssist,
        Sound,
        Music,
        Notifications,
        Tutorials,
        Debug,
        FastGraphics,
        ResetSensitivity,
    }

    public required ToggleAction ButtonAction { get; init; }

    private static GameManager Game => GameManager.Instance;

    private static MessagePopupManager Popup => MessagePopupManager.Instance;

    private static AnalyticsStore Progress => SaveDataManager.Instance.PlayerAnalytics;

    /// <summary>
    /// Read afresh from the option's owner at each use; nothing is cached here. ResetSensitivity
    /// has no state and falls through to false.
    /// </summary>
    private bool IsOptionOn => ButtonAction switch
    {
        ToggleAction.AimAssist => Game.UseAimAssist,
        ToggleAction.Sound => SoundManager.Instance.SoundEnabled,
        ToggleAction.Music => SoundManager.Instance.MusicEnabled,
        ToggleAction.Notifications => Game.IsNotificationsEnabled(),
        ToggleAction.Tutorials => Progress.DoShowInitialTutorial,
        ToggleAction.Debug => Progress.DebugMode,
        ToggleAction.FastGraphics => Progress.FastGraphicsMode,
        _ => false,
    };

    public void UpdateCheckboxState()
    {
        // Without the flag, a ValueChanged raised by the assignment would pass for a click, and
        // OnClick would reverse the very option being shown.
        toggleChangedFromCode = true;
        toggle.IsOn = IsOptionOn;
        toggleChangedFromCode = false;
    }

    public void ConfirmFastGraphicsEnable() => ConfirmFastGraphics(wanted: true);

    public void ConfirmFastGraphicsDisable() => ConfirmFastGraphics(wanted: false);

    public void DenyFastGraphicsEnable() => DenyFastGraphics("deny_enable");

    public void DenyFastGraphicsDisable() => DenyFastGraphics("deny_disable");

    protected override void OnCreate()
    {
        toggle = SceneObject.Get<Toggle>();
        toggle.ValueChanged = OnToggleValueChanged;
    }

    // Play changes some options too, and a click flips the option: a switch left stale would show the opposite.
    protected override void OnEnable() => UpdateCheckboxState();

    private void OnToggleValueChanged(bool value)
    {
        if (!toggleChangedFromCode)
            OnClick();
    }

    private void OnClick()
    {
        // Taken from the option, not from the switch: if sound is on, a click asks for off,
        // whatever the switch shows by now.
        var wanted = !IsOptionOn;
        switch (ButtonAction)
        {
            case ToggleAction.AimAssist:
                SetAimAssist(wanted);
                break;
            case ToggleAction.Sound:
                SoundManager.Instance.SetSoundEnabled(wanted, isUserAction: true);
                break;
            case ToggleAction.Music:
                SoundManager.Instance.SetMusicEnabled(wanted, isUserAction: true);
                break;
            case ToggleAction.Notifications:
                Game.SetNotifcationsEnabled(wanted);
                // The switch has already moved with the click, so it is set again from the option
                // once the request has been settled.
                StartTask(UpdateWhenUnlocked());
                break;
            case ToggleAction.Tutorials:
                SetTutorials(wanted);
                break;
            case ToggleAction.Debug:
                Progress.DebugMode = wanted;
                SaveDataManager.SaveProgress();
                Game.OnDebugModeChanged();
                break;
            case ToggleAction.FastGraphics:
                AskAboutFastGraphics(wanted);
                break;
            case ToggleAction.ResetSensitivity:
                ResetSensitivity();
                break;
        }
    }

    /// <summary>The option changes only if the messaging service agrees.</summary>
    private IEnumerable<Wait> UpdateWhenUnlocked()
    {
        // Tested before the first wait, so with no lock up the switch is refreshed without waiting
        // a frame.
        while (ClickLockManager.Instance.IsLocked)
            yield return Wait.Frame;
        UpdateCheckboxState();
    }

    private static void SetAimAssist(bool wanted)
    {
        Game.SetAimAssist(wanted, isUserAction: true);
        // Only turning it on is explained; turning it off passes without a popup.
        if (wanted)
        {
            Popup.ShowMessage(
                "Aim Assist Enabled!",
                "Aim Assist will help aim at enemies by automatically following their movement after you aim at them.");
        }
    }

    private static void SetTutorials(bool wanted)
    {
        Progress.DoShowInitialTutorial = wanted;
        if (wanted)
        {
            // Turning tutorials on also puts the flags of the single hints back, so that they
            // count as not yet given. The handcuff flag runs the other way: true means still to be
            // shown. Turning tutorials off leaves them all as they are.
            Progress.HasBeenNotifiedAboutBikeSelect = false;
            Progress.HasHadCameraDoubleTapHint = false;
            Progress.HasShownVehicleArmorTip = false;
            Progress.HadHadNonLethalForceTip = false;
            Progress.HasHadGunPurchasePopup = false;
            Progress.HasHadResetVehicleHint = false;
            Progress.DoShowHandcuffTutorial = true;
        }

        SaveDataManager.SaveProgress();
    }

    private static void ResetSensitivity()
    {
        // The order matters: UpdateProgressBar(0f) starts from this value to move the slider to
        // its middle, and OnProgressBarFinished then saves it. Saving first would store the old
        // sensitivity.
        Game.RotationSensitivity = GameManager.DefaultSensitivity;
        SensitivityBarHandler.Instance.UpdateProgressBar(0f);
        SensitivityBarHandler.Instance.OnProgressBarFinished();
        Popup.ShowMessage("Aim Sensitivity Reset!", "The aim sensitivity has been reset to the default setting.");
    }

    /// <summary>
    /// Changes nothing yet: the option stays as it was until the popup is answered, although the
    /// switch has already moved. Both answers therefore end by setting the switch from the option.
    /// </summary>
    private void AskAboutFastGraphics(bool wanted)
    {
        const string Question = "This may take a few seconds, are you sure you want to continue?";
        const string Effect = "This option will reduce the quality of the game to improve performance.\n\n";

        LogFastGraphics(wanted ? "enable_prompt" : "disable_prompt");
        Popup.ShowMessage(
            wanted ? "Enable Fast Graphics Mode?" : "Disable Fast Graphics Mode?",
            wanted ? Effect + Question : Question,
            wanted ? ConfirmFastGraphicsEnable : ConfirmFastGraphicsDisable,
            wanted ? DenyFastGraphicsEnable : DenyFastGraphicsDisable);
    }

    private void ConfirmFastGraphics(bool wanted)
    {
        // Has to be stored before UpdateCheckboxState below, which reads it back for the switch.
        Progress.FastGraphicsMode = wanted;
        SaveDataManager.SaveProgress();
        CameraManager.Instance.RefreshCameraMode();
        if (wanted)
        {
            Popup.ShowMessage(
                "Fast Graphics Mode Enabled!",
                "Fast graphics mode reduces the quality of the game to improve performance. It's reccomended to keep "
                + "this disabled unless the game is running slow!");
        }

        // One word serves both the event's label and the user property, so the two reports agree.
        var state = wanted ? "enabled" : "disabled";
        LogFastGraphics(state);
        FirebaseAnalyticsManager.SetUserProperty(FastGraphicsEvent, state);
        UpdateCheckboxState();
    }

    private void DenyFastGraphics(string label)
    {
        // The option was never touched, so reading it back returns the switch to where it stood
        // before the click.
        UpdateCheckboxState();
        LogFastGraphics(label);
    }

    /// <summary>
    /// Tiers are counted from 1 in the reports: an ActiveGraphicsTier of 0 is logged as "Tier1".
    /// </summary>
    private static void LogFastGraphics(string label) =>
        FirebaseAnalyticsManager.LogEvent(FastGraphicsEvent, label, $"Tier{Game.ActiveGraphicsTier + 1}");
}
