namespace Valdrake.Game.Core;

// The answers to a question about storage. A desktop grants it without being asked, so they only lead on to the menu.
public sealed partial class GameManager
{
    /// <summary>The level that a machine which isn't an Android device is taken to have.</summary>
    public static int GetAndroidSDKLevel() => 26;

    public void YesWritePermission()
    {
        ClickLockManager.Instance.ShowClickLock("Hold on!");
        FirebaseAnalyticsManager.LogEvent("write_permission_prompt", "yes");
        After(Wait.RealSeconds(1f), () =>
        {
            ClickLockManager.Instance.HideClickLock();
            Show(ScreenType.Menu);
        });
    }

    public void NoWritePermission()
    {
        FirebaseAnalyticsManager.LogEvent("write_permission_prompt", "no");
        Show(ScreenType.Menu);
    }
}
