namespace Valdrake.Engine.Physics;

/// <summary>Where a cast met a collider. The normal points out of the surface.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
