namespace Valdrake.Game.Menus;

/// <summary>Drifts a repeating pattern, which must reach one tile beyond its parent on every side.</summary>
public sealed class ScrollingBackgroundEffect : Component
{
    private Widget pattern = null!;

    /// <summary>The size at which the pattern repeats.</summary>
    public required Vector2 Tile { get; init; }

    /// <summary>Units a real second.</summary>
    public Vector2 Speed { get; init; } = new(-30f, -10f);

    protected override void OnCreate() => pattern = SceneObject.Get<Widget>();

    protected override void OnFrame()
    {
        var offset = pattern.AnchoredPosition + (Speed * Time.RealDelta);
        pattern.AnchoredPosition = new Vector2(offset.X % Tile.X, offset.Y % Tile.Y);
    }
}
