/*
 * Builds a sphere whose radius follows the largest scale component: 0.5 at (1, 2, 3) gives 1.5.
 */
using Jitter2.Collision.Shapes;

namespace Valdrake.Engine.Physics;

public sealed class SphereCollider : Collider
{
    public float Radius { get; init; } = 0.5f;

    private protected override RigidBodyShape BuildShape(Vector3 scale) =>
        new SphereShape(Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
