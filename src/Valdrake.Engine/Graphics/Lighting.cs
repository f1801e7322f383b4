namespace Valdrake.Engine.Graphics;

/// <summary>The light and air of a scene; by default a late afternoon. Lights are linear RGB and may pass 1.</summary>
public sealed class Lighting
{
    /// <summary>Towards the sun.</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.82f, 0.46f, -0.34f));

    public Vector3 SunLight { get; set; } = new(1.55f, 0.98f, 0.38f);

    /// <summary>What reaches a surface that faces up, sun or no sun.</summary>
    public Vector3 SkyLight { get; set; } = new(0.52f, 0.58f, 0.78f);

    /// <summary>What the ground throws back at a surface that faces down.</summary>
    public Vector3 GroundLight { get; set; } = new(0.47f, 0.43f, 0.45f);

    /// <summary>The distance at which haze has nearly half covered things.</summary>
    public float HazeMetres { get; set; } = 800f;

    public Color Zenith { get; set; } = new(0.22f, 0.47f, 0.8f);

    /// <summary>The horizon away from the sun, and so the haze.</summary>
    public Color Horizon { get; set; } = new(0.93f, 0.88f, 0.84f);

    /// <summary>The horizon under the sun.</summary>
    public Color SunHorizon { get; set; } = new(1f, 0.83f, 0.58f);
}
