using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Valdrake.Engine.Physics;

/// <summary>A collider's shape at its place in a body, whose origin the solver keeps at the centre of mass.</summary>
internal sealed class PlacedShape(Collider collider, RigidBodyShape shape, Vector3 position, Quaternion rotation)
    : TransformedShape(shape, position, JMatrix.CreateFromQuaternion(rotation))
{
    public Collider Collider => collider;

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        var undo = rotation.Inverted;
        var isHit = OriginalShape.LocalRayCast(
            undo * ((Vector3)origin - position), undo * (Vector3)direction, out normal, out lambda);
        normal = rotation * (Vector3)normal;
        return isHit;
    }
}
