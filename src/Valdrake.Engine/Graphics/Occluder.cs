namespace Valdrake.Engine.Graphics;

/// <summary>
/// Tells the renderer of something solid from the ground up, so that it can leave out what is behind.
/// </summary>
public sealed class Occluder : Drawable
{
    /// <summary>A convex outline of (x, z) points in the world. It never moves.</summary>
    public required Vector2[] Footprint { get; init; }

    /// <summary>The height in the world up to which it is solid.</summary>
    public required float Top { get; init; }

    protected override void OnEnable() => Scene.Current.Graphics.Occluders.Add(this);

    protected override void OnDisable() => Scene.Current.Graphics.Occluders.Remove(this);
}
