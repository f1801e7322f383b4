namespace Valdrake.Game.Menus;

// The rows of the buttons that are used during play.
public sealed partial class ButtonHandler
{
    private bool RunPlayAction()
    {
        switch (ButtonActionType)
        {
            case ButtonType.OpenWeaponSelection:
                Screens.ShowWeaponSelection();
                break;
            case ButtonType.CloseWeaponSelection:
                Screens.HideWeaponSelection();
                break;
            default:
                return false;
        }

        return true;
    }
}
