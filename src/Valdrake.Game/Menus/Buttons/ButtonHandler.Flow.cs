namespace Valdrake.Game.Menus;

// The rows that move the game between the menu, the shops and the level.
public sealed partial class ButtonHandler
{
    private bool RunFlowAction()
    {
        switch (ButtonActionType)
        {
            case ButtonType.BackscreenQuit:
                Scene.Current.Host.Quit();
                break;
            default:
                return false;
        }

        return true;
    }
}
