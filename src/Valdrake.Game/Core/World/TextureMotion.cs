namespace Valdrake.Game.Core;

/// <summary>
/// Moves the texture of its object's renderer, on a copy of the material so that no other moves with it.
/// </summary>
public abstract class TextureMotion : Component
{
    private Material material = null!;
    private int frameCounter;

    public required Vector2 Speed { get; init; }

    /// <summary>Above 0, it moves only in every so many frames, and by one frame's worth.</summary>
    public int frameSkip { get; init; }

    /// <returns>The offset after so many more seconds.</returns>
    protected abstract Vector2 Advance(float seconds);

    protected override void OnStart()
    {
        var renderer = SceneObject.Get<MeshRenderer>();
        material = renderer.Material = renderer.Material.Clone();
        material.TextureOffset = Vector2.Zero;
    }

    protected override void OnFrame()
    {
        if (++frameCounter < frameSkip)
            return;

        frameCounter = 0;
        material.TextureOffset = Advance(Time.Delta);
    }
}
