namespace Valdrake.Engine.Graphics.Particles;

/// <summary>One billboard of a particle system, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Diameter in metres.</summary>
    public float Size;

    /// <summary>Degrees about the line of sight.</summary>
    public float Rotation;

    public Color Color;

    internal float Age;
    internal float Lifetime;
    internal float Spin;
    internal float StartSize;
    internal Color StartColor;
}
