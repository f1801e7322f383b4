/*
 * Handles refuelling, weapons, armor and police jobs during play. RunPlayAction runs when the
 * flow, vehicle and control rows have not matched, and its false hands the button to the menu
 * rows. The two debug rows for jobs depend on whether a mission is running, and explain themselves
 * in a popup when they can't act.
 */
namespace Valdrake.Game.Menus;

// The rows of the buttons that are used during play.
public sealed partial class ButtonHandler
{
    private static PoliceMissionManager Jobs => PoliceMissionManager.Instance;

    private bool RunPlayAction()
    {
        switch (ButtonActionType)
        {
            case ButtonType.DoRefuel:
                // Without a RefillWait instance the press does nothing, but it still counts as
                // handled.
                RefillWait.Instance?.RefuelButtonClick();
                break;
            case ButtonType.WeaponAttack:
                PlayerManager.Instance.AttackWeapon();
                break;
            case ButtonType.PurchaseArmor:
                Game.OfferArmor("money");
                break;
            case ButtonType.OpenWeaponSelection:
                Screens.ShowWeaponSelection();
                break;
            case ButtonType.CloseWeaponSelection:
                Screens.HideWeaponSelection();
                break;
            case ButtonType.AcceptMission:
                Jobs.AcceptMission();
                break;
            case ButtonType.DeclineMission:
                Jobs.DeclineMission();
                break;
            // The guarded case must stay above the plain one of the same type, as cases are tried
            // from the top. During a mission this one matches; otherwise the next prompts a new
            // mission.
            case ButtonType.DebugPromptMission when Jobs.IsInMission:
                Popup.ShowMessage("Already in a mission!",
                    "You can't force a mission prompt while already being in a " +
                    "mission! Return to the menu if you want to quit the mission early!");
                break;
            case ButtonType.DebugPromptMission:
                Jobs.PromptMission();
                break;
            case ButtonType.DebugCompleteMission when Jobs.IsInMission:
                Jobs.MissionComplete();
                break;
            case ButtonType.DebugCompleteMission:
                Popup.ShowMessage("Not in a mission!", "You need to be in a mission before you can complete it!");
                break;
            default:
                return false;
        }

        return true;
    }
}
