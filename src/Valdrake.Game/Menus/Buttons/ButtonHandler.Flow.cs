/*
 * Carries out the rows that pause, resume, quit or change between the menu, the weapons screen and
 * the level. CallEvent asks RunFlowAction first, so a type matched here never reaches the other
 * groups of rows.
 */
namespace Valdrake.Game.Menus;

// The rows that move the game between the menu, the shops and the level.
public sealed partial class ButtonHandler
{
    private bool RunFlowAction()
    {
        switch (ButtonActionType)
        {
            case ButtonType.ContinueFromLoading:
                // Only raises a flag; the loading goes on when the code that reads it sees the
                // change.
                Game.ContinueFromLoading = true;
                break;
            case ButtonType.PauseGame:
                Show(ScreenType.Pause);
                Game.SetPausedState(true);
                break;
            case ButtonType.UnPauseGame:
                Game.ResumeGame();
                break;
            case ButtonType.StartGameMap1:
                Ovrin_Manager.RefreshSquareSlot();
                // Raised before the bike selection is shown, so it is already set when the screen
                // changes.
                Game.InterstitialWanted = true;
                Show(ScreenType.BikeSelect);
                break;
            case ButtonType.OpenWeaponsScreen:
                Show(ScreenType.WeaponsScreen);
                break;
            case ButtonType.CloseWeaponsScreen:
                Show(ScreenType.Menu);
                break;
            case ButtonType.BackscreenResume:
                Game.SetBackscreenState(false);
                break;
            case ButtonType.BackscreenQuit:
                Scene.Current.Host.Quit();
                break;
            default:
                return false;
        }

        return true;
    }
}
