namespace Valdrake.Engine.Graphics;

/// <summary>The glow round a lamp, facing the camera.</summary>
public sealed class Flare : Drawable
{
    public Color Color { get; set; } = Color.White;
    public float Brightness { get; set; } = 1f;

    /// <summary>Metres across.</summary>
    public float Size { get; set; } = 1f;

    /// <summary>The sun's own flare: its brightness is that of the sun in the sky, wherever the object is.</summary>
    public bool Sun { get; init; }

    /// <summary>A light that is switched on and off with the flare.</summary>
    public PointLight? Light { get; init; }

    protected override void OnEnable()
    {
        Light?.Enabled = true;
        var graphics = Scene.Current.Graphics;
        if (Sun)
            graphics.SunFlare = this;
        else
            graphics.Flares.Add(this);
    }

    protected override void OnDisable()
    {
        Light?.Enabled = false;
        if (!Sun)
            Scene.Current.Graphics.Flares.Remove(this);
    }
}
