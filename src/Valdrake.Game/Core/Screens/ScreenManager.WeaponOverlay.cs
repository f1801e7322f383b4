namespace Valdrake.Game.Core;

public sealed partial class ScreenManager
{
    /// <summary>The in-game button that opens the overlay.</summary>
    public required SceneObject ActiveWeapon { get; init; }

    /// <summary>
    /// The overlay of weapon cards, which lies over the in-game screen without being a screen itself.
    /// </summary>
    public required SceneObject WeaponSelection { get; init; }

    public bool IsWeaponSelectionActive { get; private set; }

    public void ShowWeaponSelection()
    {
        if (IsWeaponSelectionActive)
            return;

        PlayerManager.Instance.SetupWeaponViews();
        SwitchOverlay(true);
    }

    public void HideWeaponSelection()
    {
        if (!IsWeaponSelectionActive)
            return;

        SwitchOverlay(false);
    }

    private void SwitchOverlay(bool shown)
    {
        SetShowSmartBanner(!shown, isOverlay: shown);
        ActiveWeapon.SetActive(!shown);
        WeaponSelection.SetActive(shown);
        IsWeaponSelectionActive = shown;
        GameManager.Instance.SetPausedState(shown);
        PoliceMissionManager.Instance.OnWeaponSelection(shown);
    }
}
