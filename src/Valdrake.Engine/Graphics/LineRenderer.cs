namespace Valdrake.Engine.Graphics;

/// <summary>A glowing straight line between two points of the world.</summary>
public sealed class LineRenderer : Drawable
{
    public Vector3 Start { get; set; }
    public Vector3 End { get; set; }

    /// <summary>Metres.</summary>
    public float Width { get; set; } = 0.05f;

    public Color Color { get; set; } = Color.White;

    protected override void OnEnable() => Scene.Current.Graphics.Lines.Add(this);

    protected override void OnDisable() => Scene.Current.Graphics.Lines.Remove(this);
}
