namespace Valdrake.Engine.Physics;

/// <summary>Where a wheel stood at the start of the last step, with its load in newtons.</summary>
public record struct WheelHit(
    Vector3 Point, Vector3 Normal, Vector3 ForwardDirection, Vector3 SidewaysDirection, float Force,
    Collider? Collider);
