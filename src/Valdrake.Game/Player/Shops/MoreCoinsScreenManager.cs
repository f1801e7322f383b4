namespace Valdrake.Game.Player;

/// <summary>Tells the player that money is missing for a purchase.</summary>
public static class MoreCoinsScreenManager
{
    public static void ShowMessage(
        string title, string message, bool popup = true, MessagePopupManager.CallbackFunction? onOk = null)
    {
        if (popup)
            MessagePopupManager.Instance.ShowMessage(title, message, onOk);
    }
}
