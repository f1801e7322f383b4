namespace Valdrake.Game.Menus;

/// <summary>A panel over the screens. While it shows, the controller and the back key are its own.</summary>
public sealed class ModalPanel : Component
{
    private static List<ModalPanel>? shown;

    /// <summary>The one that was opened last, if any is open.</summary>
    public static ModalPanel? Top => shown is [.., var last] ? last : null;

    /// <summary>What the back key does.</summary>
    public required Action Dismiss { get; init; }

    protected override void OnEnable()
    {
        // Over the other panels, but under the popup and the click lock.
        (shown ??= []).Add(this);
        SceneObject.Get<Widget>().DrawOrder = int.MinValue + shown.Count;
    }

    protected override void OnDisable() => shown?.Remove(this);
}
