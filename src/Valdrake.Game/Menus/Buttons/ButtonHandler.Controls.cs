/*
 * Handles the rows for the options, the control methods, handedness and the control layouts.
 * CallEvent reaches RunControlAction after the flow and vehicle rows have returned false; true
 * ends its search, and false passes the button on to the play rows. The three control methods
 * share ChooseControls, which applies and saves the choice before it leaves the screen.
 */
namespace Valdrake.Game.Menus;

// The rows of the options and the control screens.
public sealed partial class ButtonHandler
{
    private bool RunControlAction()
    {
        switch (ButtonActionType)
        {
            case ButtonType.OptionsMenu:
                Ovrin_Manager.RefreshSquareSlot();
                Show(ScreenType.Options);
                break;
            case ButtonType.OptionsBack:
                Ovrin_Manager.RefreshSquareSlot();
                SensitivityBarHandler.Instance.OnProgressBarFinished();
                // A paused level goes back to its pause screen, and anything else to the main
                // menu.
                Show(Game.IsPaused ? ScreenType.Pause : ScreenType.Menu);
                break;
            case ButtonType.ChangeControls:
                ChangeControls();
                break;
            case ButtonType.SelectJoystickControls:
                ChooseControls(GameManager.ControlMethods.Button);
                break;
            case ButtonType.SelectSteeringControls:
                ChooseControls(GameManager.ControlMethods.Steering);
                break;
            case ButtonType.SelectTiltControls:
                ChooseControls(GameManager.ControlMethods.Tilt);
                break;
            case ButtonType.SetLeftHandedMode or ButtonType.SetRightHandedMode:
                // One row serves both hands: the argument is true for the right-handed button and
                // false for the left-handed one.
                Game.SetHandedMode(ButtonActionType == ButtonType.SetRightHandedMode, isUserAction: true);
                Game.ResumeOrShow(ScreenType.ControlSelectAdvanced);
                break;
            case ButtonType.SetFPSLeftHandedMode or ButtonType.SetFPSRightHandedMode:
                Game.SetFPSHandedMode(ButtonActionType == ButtonType.SetFPSRightHandedMode, isUserAction: true);
                Game.ResumeOrShow(ScreenType.ControlSelectAdvanced);
                break;
            case ButtonType.ToggleHandedMode:
                Game.ToggleHandedMode();
                break;
            case ButtonType.ControlLayoutScreen:
                Show(ScreenType.ControlLayout);
                break;
            case ButtonType.OpenFPSControlLayout:
                Show(ScreenType.FPSControlLayout);
                break;
            case ButtonType.CloseControlLayoutScreen or ButtonType.CloseFPSControlLayout:
                Show(ScreenType.ControlSelectAdvanced);
                break;
            case ButtonType.CloseControlSelect:
                Show(ScreenType.Options);
                break;
            default:
                return false;
        }

        return true;
    }

    /// <summary>
    /// Opens the control selection only while no controller is active. Otherwise the screen stays
    /// as it is and a toast gives the reason, followed by the help popup if the active family is
    /// the keyboard.
    /// </summary>
    private static void ChangeControls()
    {
        var input = InputManager.Instance;
        if (!input.IsControllerActive)
        {
            Show(ScreenType.ControlSelectAdvanced);
            return;
        }

        JarLoader.DisplayToastMessage("You can only change controls while playing in touch mode!");
        if (input.MainFamily == InputManager.ButtonMapType.Keyboard)
            input.ShowKeyboardControlHelpPopup();
    }

    /// <summary>
    /// Puts the method in force, then stores it. Both saved values are set before SaveData, so that
    /// the one write includes them. The calibration angle is set for each method, not for tilt
    /// alone.
    /// </summary>
    private static void ChooseControls(GameManager.ControlMethods method)
    {
        Game.SetControlMethod(method);
        Progress.HasSelectedControls = true;
        SaveDataManager.Instance.PlayerSettings.ControlMethod = method;
        SaveDataManager.Instance.SaveData();
        AccelerometerManager.Instance.SetCalibrationAngle();
        Game.ResumeOrShow(ScreenType.Options);
    }
}
