namespace Valdrake.Game.Menus;

/// <summary>
/// Keeps a passing notice clear of things: low during play, and else at the top, which menus leave free.
/// </summary>
public sealed class NoticePlacement : Component
{
    public required float FromBottomIngame { get; init; }
    public required float FromTop { get; init; }

    protected override void OnLateFrame()
    {
        var notice = SceneObject.Get<Widget>();
        if (ScreenManager.Instance.IsIngame())
            notice.At(Anchor.Bottom, 0f, FromBottomIngame);
        else
            notice.At(Anchor.Top, 0f, -FromTop);
    }
}
