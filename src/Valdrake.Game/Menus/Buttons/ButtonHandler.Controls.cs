namespace Valdrake.Game.Menus;

// The rows of the options and the control screens.
public sealed partial class ButtonHandler
{
    private bool RunControlAction()
    {
        switch (ButtonActionType)
        {
            case ButtonType.ControlLayoutScreen:
                Show(ScreenType.ControlLayout);
                break;
            case ButtonType.OpenFPSControlLayout:
                Show(ScreenType.FPSControlLayout);
                break;
            case ButtonType.CloseControlLayoutScreen or ButtonType.CloseFPSControlLayout:
                Show(ScreenType.ControlSelectAdvanced);
                break;
            case ButtonType.CloseControlSelect or ButtonType.OptionsMenu:
                Show(ScreenType.Options);
                break;
            default:
                return false;
        }

        return true;
    }
}
