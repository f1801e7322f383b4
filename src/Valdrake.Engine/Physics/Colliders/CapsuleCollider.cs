/*
 * Builds a capsule along Direction, turning the object's scale into the capsule's own axes so that
 * Y stretches its length and the larger of X and Z its radius.
 */
using Jitter2.Collision.Shapes;

namespace Valdrake.Engine.Physics;

public sealed class CapsuleCollider : Collider
{
    private const float ShortestMiddle = 0.001f;

    public float Radius { get; init; } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; init; } = 2f;

    /// <summary>The axis that it lies along, in its object's space.</summary>
    public Vector3 Direction { get; init; } = Vector3.UnitY;

    private protected override Quaternion Tilt => Quaternion.FromTo(Vector3.Up, Direction);

    private protected override RigidBodyShape BuildShape(Vector3 scale)
    {
        var size = Vector3.Abs(Tilt.Inverted * scale);
        var radius = Radius * MathF.Max(size.X, size.Z);
        // The shape takes the length between the caps: height 2 and radius 0.5 leave 1, while
        // height 0.8 would give -0.2 and is raised to 0.001.
        return new CapsuleShape(radius, MathF.Max(Height * size.Y - 2f * radius, ShortestMiddle));
    }
}
