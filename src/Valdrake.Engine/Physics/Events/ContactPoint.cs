namespace Valdrake.Engine.Physics;

/// <summary>One place where two things touch. The normal points away from the other, towards the listener.</summary>
public readonly record struct ContactPoint(Vector3 Position, Vector3 Normal, Collider Collider, Collider Other);
