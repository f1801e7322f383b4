using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Valdrake.Engine.Physics;

/// <summary>
/// A shape in the physical world. It belongs to the nearest <see cref="RigidBody"/> on or above its object, and
/// without one it is static. Its object's scale counts as it is when the collider is switched on.
/// </summary>
public abstract class Collider : Component
{
    private SolverBody? staticBody;
    private RigidBodyShape? shape;
    private int placedVersion;
    private (Vector3 Position, Quaternion Rotation) poseInBody;

    /// <summary>A trigger stops nothing; it tells <see cref="ITriggerListener"/>s what passes through it.</summary>
    public bool IsTrigger { get; init; }

    public PhysicsMaterial? Material { get; init; }

    /// <summary>The shape's middle, in its object's space.</summary>
    public Vector3 Center { get; init; }

    /// <summary>The body that it last belonged to.</summary>
    public RigidBody? Body { get; private set; }

    /// <summary>Whether the solver pushes against it.</summary>
    internal virtual bool IsSolid => !IsTrigger;

    internal bool IsPending { get; set; }

    private protected static PhysicsWorld Physics => Scene.Current.Physics;

    /// <summary>The shape's own turn within its object.</summary>
    private protected virtual Quaternion Tilt => Quaternion.Identity;

    internal static Collider Of(IDynamicTreeProxy proxy) =>
        proxy is PlacedShape placed ? placed.Collider : (Collider)((RigidBodyShape)proxy).RigidBody.Tag!;

    /// <summary>Hands the collider to its body, or puts it into the world as a static one.</summary>
    internal void Attach()
    {
        IsPending = false;
        if (!IsRunning)
            return;

        if (IsTrigger)
            Physics.Triggers.Add(this);

        Body = SceneObject.FindInParents<RigidBody>() is { IsRunning: true } body ? body : null;
        if (Body is not null)
        {
            Body.Adopt(this);
            return;
        }

        staticBody = Physics.World.CreateRigidBody();
        staticBody.MotionType = MotionType.Static;
        staticBody.Tag = this;
        staticBody.Friction = Material?.Friction ?? PhysicsMaterial.DefaultFriction;
        staticBody.Restitution = Material?.Bounciness ?? 0f;
        PlaceStatic();
        staticBody.AddShapes(BuildStaticShapes(), MassInertiaUpdateMode.Preserve);
        shape = staticBody.Shapes.Count == 1 ? staticBody.Shapes[0] : null;
        Physics.AddStatic(this);
    }

    /// <summary>Takes it out of the world and puts it back, after a change of its shape or its body.</summary>
    internal void Reattach()
    {
        if (!IsRunning)
            return;

        Detach();
        Physics.AttachLater(this);
    }

    /// <summary>Brings a static collider to where its object is, and says whether that had moved.</summary>
    internal bool FollowTransform()
    {
        if (placedVersion == Transform.Version)
            return false;

        PlaceStatic();
        return true;
    }

    /// <summary>The box that the shape fills, in the unscaled space of its body.</summary>
    internal Bounds MeasureInBody()
    {
        poseInBody = PoseInBody();
        BuildShape(Transform.Scale).CalculateBoundingBox(poseInBody.Rotation, poseInBody.Position, out var box);
        return new Bounds(box.Min, box.Max);
    }

    internal RigidBodyShape PlaceInBody(Vector3 centerOfMass) =>
        shape = new PlacedShape(
            this, BuildShape(Transform.Scale), poseInBody.Position - centerOfMass, poseInBody.Rotation);

    internal bool HasMovedInBody() => SceneObject != Body!.SceneObject && PoseInBody() != poseInBody;

    internal bool BoundsOverlap(Collider other) =>
        shape?.RigidBody is not null && other.shape?.RigidBody is not null
        && !JBoundingBox.Disjoint(shape.WorldBoundingBox, other.shape.WorldBoundingBox);

    /// <summary>For colliders whose bounds overlap.</summary>
    internal bool Overlaps(Collider other)
    {
        var (a, b) = (shape!.RigidBody, other.shape!.RigidBody);
        return NarrowPhase.Overlap(shape, other.shape, a.Orientation, b.Orientation, a.Position, b.Position);
    }

    protected override void OnEnable() => Physics.AttachLater(this);

    protected override void OnDisable() => Detach();

    /// <summary>A convex shape about the origin.</summary>
    private protected abstract RigidBodyShape BuildShape(Vector3 scale);

    private protected virtual IEnumerable<RigidBodyShape> BuildStaticShapes() => [BuildShape(Transform.Scale)];

    private void Detach()
    {
        if (IsTrigger)
            Physics.Triggers.Remove(this);
        Body?.Release(this, shape);
        if (staticBody is not null)
            Physics.RemoveStatic(this, staticBody);
        (staticBody, shape) = (null, null);
    }

    private void PlaceStatic()
    {
        placedVersion = Transform.Version;
        staticBody!.Position = Transform.TransformPoint(Center);
        staticBody.Orientation = Transform.Rotation * Tilt;
    }

    // Made from local poses, so that it stays exactly the same while the body moves.
    private (Vector3, Quaternion) PoseInBody()
    {
        var (position, rotation) = (Center, Tilt);
        for (var link = Transform; link != Body!.Transform && link.Parent is not null; link = link.Parent)
        {
            position = link.LocalPosition + link.LocalRotation * (position * link.LocalScale);
            rotation = link.LocalRotation * rotation;
        }

        return (position * Body.Transform.Scale, rotation);
    }
}
