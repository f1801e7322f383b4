using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Valdrake.Engine.Physics;

/// <summary>
/// Hangs a ragdoll's limb on another body. The limits count from the pose that the two have when the joint is
/// created, or connected if that is later.
/// </summary>
public sealed class CharacterJoint : Component
{
    private RigidBody body = null!;
    private Quaternion restInConnected;
    private BallSocket? socket;

    public RigidBody? ConnectedBody
    {
        get;
        set
        {
            field = value;
            if (SceneObject is { IsActive: true })
                RememberRestPose();
        }
    }

    /// <summary>The pivot, in the limb's space.</summary>
    public Vector3 Anchor { get; init; }

    /// <summary>The direction of the bone, in the limb's space.</summary>
    public Vector3 Axis { get; init; } = Vector3.UnitY;

    /// <summary>Euler angles from the rest pose to the middle of the limb's range; a knee's lies half bent.</summary>
    public Vector3 SwingCenter { get; init; }

    /// <summary>How many degrees the bone may point away from the middle of its range.</summary>
    public float SwingLimit { get; init; } = 40f;

    /// <summary>How many degrees it may turn about itself, either way.</summary>
    public float TwistLimit { get; init; } = 20f;

    /// <summary>Joins the two bodies in the solver once the limb has gone limp.</summary>
    internal void PrepareStep()
    {
        if (body.IsKinematic || socket is { IsValid: true }
            || body.SolverBody is not { } limb || ConnectedBody?.SolverBody is not { } holder)
        {
            return;
        }

        var world = Scene.Current.Physics.World;
        socket = world.CreateConstraint<BallSocket>(holder, limb);
        socket.Initialize(Transform.TransformPoint(Anchor));

        // The solver measures limits from the pose in which they are made.
        var posed = limb.Orientation;
        var middle = ConnectedBody.Transform.Rotation * restInConnected * Quaternion.Euler(SwingCenter);
        JVector bone = middle * Axis.Normalized;
        limb.Orientation = middle;
        world.CreateConstraint<ConeLimit>(holder, limb).Initialize(bone, AngularLimit.FromDegree(0f, SwingLimit));
        world.CreateConstraint<TwistAngle>(holder, limb)
            .Initialize(bone, bone, AngularLimit.FromDegree(-TwistLimit, TwistLimit));
        limb.Orientation = posed;
    }

    protected override void OnCreate()
    {
        body = SceneObject.Get<RigidBody>();
        RememberRestPose();
    }

    protected override void OnEnable() => Scene.Current.Physics.Joints.Add(this);

    protected override void OnDisable() => Scene.Current.Physics.Joints.Remove(this);

    private void RememberRestPose() =>
        restInConnected = (ConnectedBody?.Transform.Rotation.Inverted ?? Quaternion.Identity) * Transform.Rotation;
}
