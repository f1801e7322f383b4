/*
 * Holds the control method, handedness, aim assist and look sensitivity in use, and shows the
 * interface objects that suit them. ApplyStoredSettings brings in the saved values, and the
 * setters for handedness and aim assist write back through Store only when isUserAction is true.
 * The control method differs: ApplyControlMethod may put another in place of the one asked for,
 * and saving the choice is left to the caller. While a controller is active the containers for the
 * touch controls stay as they are, until SetTouchUIMode works them out from the stored method.
 */
namespace Valdrake.Game.Core;

// The player's control settings, and the parts of the interface that follow them.
public sealed partial class GameManager
{
    public const float MinSensitivity = 10f;
    public const float MaxSensitivity = 30f;
    public const float DefaultSensitivity = 17f;

    /// <summary>The sensitivity at which a drag counts exactly as far as it went.</summary>
    public const float NeutralSensitivity = 28f;

    public required SceneObject ButtonPressControlsContainer { get; init; }
    public required SceneObject ButtonSteerControlsContainer { get; init; }
    public required SceneObject TiltControlsContainer { get; init; }
    public List<SceneObject> ControllerInputDisableObjects { get; init; } = [];
    public List<SceneObject> ControllerInputEnableObjects { get; init; } = [];
    public List<SceneObject> RightHandedObjects { get; init; } = [];
    public List<SceneObject> LeftHandedObjects { get; init; } = [];
    public List<SceneObject> FPSRightHandedObjects { get; init; } = [];
    public List<SceneObject> FPSLeftHandedObjects { get; init; } = [];

    public ControlMethods SelectedControlMethod { get; private set; }
    public bool UseAimAssist { get; private set; }
    /// <summary>
    /// Used as a fraction of NeutralSensitivity: 28 leaves a drag as it is, 14 halves it and the
    /// default of 17 gives about 0.61 of it. ApplyStoredSettings replaces this first value.
    /// </summary>
    public float RotationSensitivity { get; set; } = 2f;
    public bool IsRightHandedMode { get; private set; } = true;
    public bool IsFPSRightHandedMode { get; private set; } = true;
    /// <summary>
    /// Width and height come from the host in OnCreate. ConvertToConsistentDrag divides by both, so
    /// it mustn't be used before that.
    /// </summary>
    public float cachedWidth { get; private set; }
    public float cachedHeight { get; private set; }

    private static SettingsStore Settings => SaveDataManager.Instance.PlayerSettings;

    /// <summary>Applies a control method; storing it is up to the caller.</summary>
    public void SetControlMethod(ControlMethods inMethod)
    {
        ApplyControlMethod(inMethod);
        ScreenManager.Instance.HideScreen(ScreenType.ControlSelectAdvanced);
    }

    /// <summary>
    /// Call this once InputManager no longer reports an active controller, or the containers stay
    /// unchanged. It starts from the stored method, not SelectedControlMethod, so a stored choice
    /// of tilt returns if a sensor is there by now.
    /// </summary>
    public void SetTouchUIMode()
    {
        Switch(ControllerInputDisableObjects, true);
        Switch(ControllerInputEnableObjects, false);

        // The control selection stays up if it is showing: there is nothing behind it.
        ApplyControlMethod(Settings.ControlMethod);
    }

    public void SetControllerUIMode()
    {
        Switch(ControllerInputDisableObjects, false);
        Switch(ControllerInputEnableObjects, true);
    }

    public void SetHandedMode(bool wantRightHandedMode, bool isUserAction)
    {
        IsRightHandedMode = wantRightHandedMode;
        Switch(RightHandedObjects, wantRightHandedMode);
        Switch(LeftHandedObjects, !wantRightHandedMode);
        if (isUserAction)
            Store(out Settings.IsRightHanded, wantRightHandedMode);
    }

    public void ToggleHandedMode() => SetHandedMode(!IsRightHandedMode, isUserAction: true);

    public void SetFPSHandedMode(bool wantRightHandedMode, bool isUserAction)
    {
        IsFPSRightHandedMode = wantRightHandedMode;
        // Without left-handed objects the right-handed ones are left alone, since switching them
        // off would put nothing in their place.
        if (FPSLeftHandedObjects.Count > 0)
        {
            Switch(FPSRightHandedObjects, wantRightHandedMode);
            Switch(FPSLeftHandedObjects, !wantRightHandedMode);
        }

        if (isUserAction)
            Store(out Settings.IsFPSRightHanded, wantRightHandedMode);
    }

    public void SetAimAssist(bool wantEnabled, bool isUserAction)
    {
        UseAimAssist = wantEnabled;
        if (isUserAction)
            Store(out Settings.UseAimAssist, wantEnabled);
    }

    /// <summary>A drag in pixels as it would be on the reference screen, scaled by the look sensitivity.</summary>
    public Vector2 ConvertToConsistentDrag(Vector2 drag) =>
        drag / new Vector2(cachedWidth, cachedHeight) * UiSystem.ReferenceSize
        * (RotationSensitivity / NeutralSensitivity);

    /// <summary>
    /// The value is written through the reference into the settings first, so the save that follows
    /// includes it.
    /// </summary>
    private static void Store(out bool setting, bool value)
    {
        setting = value;
        SaveDataManager.Instance.SaveSingle(SaveDataManager.SaveDataTypes.SavedData_Settings);
    }

    private void ApplyControlMethod(ControlMethods method)
    {
        // Without a sensor, tilt would leave the car with no steering at all. The stored choice is kept for when
        // one is there.
        if (method == ControlMethods.Tilt && !Scene.Current.Input.HasAccelerometer)
            method = ControlMethods.Button;

        SelectedControlMethod = method;
        // SelectedControlMethod has changed by now even with a controller in use; only the
        // containers wait.
        if (InputManager.Instance.IsControllerActive)
            return;

        // The button layout takes in whatever is neither steering nor tilt, so one of the three
        // containers is switched on for any value.
        ButtonPressControlsContainer.SetActive(method is not (ControlMethods.Steering or ControlMethods.Tilt));
        ButtonSteerControlsContainer.SetActive(method == ControlMethods.Steering);
        TiltControlsContainer.SetActive(method == ControlMethods.Tilt);
    }

    private void ApplyStoredSettings()
    {
        // This also hides the advanced control selection, which ApplyControlMethod alone would
        // leave up.
        SetControlMethod(Settings.ControlMethod);
        SetHandedMode(Settings.IsRightHanded, isUserAction: true);
        SetFPSHandedMode(Settings.IsFPSRightHanded, isUserAction: true);
        UseAimAssist = Settings.UseAimAssist;
        // Both limits are allowed: 10 and 30 are kept, while 9, 31 or NaN gives 17. Only the value
        // in use is replaced; the stored one stays.
        RotationSensitivity = Settings.RotationSensitivity is >= MinSensitivity and <= MaxSensitivity
            ? Settings.RotationSensitivity
            : DefaultSensitivity;
    }
}
