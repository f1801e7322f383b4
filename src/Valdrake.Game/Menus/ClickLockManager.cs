namespace Valdrake.Game.Menus;

/// <summary>
/// Covers the screen while an outside answer is awaited. It has no time limit: whoever shows it must hide it.
/// </summary>
public sealed class ClickLockManager : Singleton<ClickLockManager>
{
    public required SceneObject Container { get; init; }
    public required Label CenterText { get; init; }

    public bool IsLocked => Container.ActiveSelf;

    public void ShowClickLock(string message)
    {
        CenterText.Text = message;
        Container.SetActive(true);
    }

    public void HideClickLock() => Container.SetActive(false);
}
