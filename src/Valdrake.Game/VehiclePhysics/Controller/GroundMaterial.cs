namespace Kestrom;

/// <summary>How a kind of surface grips, drags, marks and sounds.</summary>
public sealed class GroundMaterial
{
    public enum SurfaceType
    {
        Hard,
        Soft,
    }

    /// <summary>The surface that this describes; null describes colliders without one.</summary>
    public PhysicsMaterial? physicMaterial { get; init; }

    public float grip { get; init; } = 1f;

    public float drag { get; init; } = 0.1f;

    public TireMarksRenderer? marksRenderer { get; init; }

    public TireParticleEmitter? particleEmitter { get; init; }

    public SurfaceType surfaceType { get; init; }
}
