/*
 * Builds a box from the scaled size, dropping signs because a scale may be negative.
 */
using Jitter2.Collision.Shapes;

namespace Valdrake.Engine.Physics;

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; init; } = Vector3.One;

    private protected override RigidBodyShape BuildShape(Vector3 scale) => new BoxShape(Vector3.Abs(Size * scale));
}
