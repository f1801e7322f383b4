namespace Valdrake.Engine.Graphics;

/// <summary>Lights what is near it, without shadows. Only the few nearest to the camera shine.</summary>
public sealed class PointLight : Drawable
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>Metres at which the light has faded to nothing.</summary>
    public float Range { get; set; } = 8f;

    protected override void OnEnable() => Scene.Current.Graphics.Lights.Add(this);

    protected override void OnDisable() => Scene.Current.Graphics.Lights.Remove(this);
}
