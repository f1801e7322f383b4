/*
 * Creates the solver's counterpart of the body when enabled and rebuilds its shapes, surface,
 * centre of mass and inertia from the adopted colliders. Adopting or releasing a collider only
 * queues the rebuild, so many changes cost one Reshape at the next flush. The solver's body sits
 * at the centre of mass, not at the transform's origin, so shapes are placed relative to
 * solverCenter. While the body is disabled solverBody is null.
 */
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Valdrake.Engine.Physics;

// The body's place in the solver: its colliders, its wheels and its mass.
public sealed partial class RigidBody
{
    private const float SleepSpeed = 0.1f;
    private const float SmallestSize = 0.05f;

    // Light limbs on a chain of joints shake themselves apart unless they are harder to turn than their shapes say.
    private const float JointedInertiaScale = 5f;

    private SolverBody? solverBody;
    private bool isReshapePending;

    internal List<Collider> Colliders { get; } = [];

    internal List<WheelCollider> Wheels { get; } = [];

    /// <summary>The topmost body above it, or itself. The bodies of one assembly don't collide.</summary>
    internal RigidBody Assembly { get; private set; } = null!;

    /// <summary>How many bodies lie above it in the scene graph.</summary>
    internal int Depth { get; private set; }

    internal SolverBody? SolverBody => solverBody;

    internal void Adopt(Collider collider)
    {
        Colliders.Add(collider);
        ReshapeLater();
    }

    internal void Release(Collider collider, RigidBodyShape? shape)
    {
        if (!Colliders.Remove(collider))
            return;

        // The shape goes at once, without waiting for the rebuild, but only if it is still in this
        // solver body.
        if (solverBody is not null && shape?.RigidBody == solverBody)
            solverBody.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        ReshapeLater();
    }

    internal void Reshape()
    {
        // Cleared even if the body was disabled after queueing, or it could never be queued again.
        isReshapePending = false;
        if (solverBody is null)
            return;

        Bounds? solid = null;
        var (friction, bounciness) = (0f, 0f);
        foreach (var collider in Colliders)
        {
            var box = collider.MeasureInBody();
            if (collider.IsSolid)
                solid = solid?.Including(box) ?? box;
            // The highest value wins, and a collider without a material counts with the default:
            // 0.4 and none give 0.4.
            friction = MathF.Max(friction, collider.Material?.Friction ?? PhysicsMaterial.DefaultFriction);
            bounciness = MathF.Max(bounciness, collider.Material?.Bounciness ?? 0f);
        }

        // With no solid collider, a unit cube stands in, so that there is still a size to work out
        // the inertia from.
        solidBounds = solid ?? Bounds.FromCenter(Vector3.Zero, Vector3.One);
        solverCenter = chosenCenterOfMass ?? solidBounds.Center;
        (solverBody.Friction, solverBody.Restitution) = (friction, bounciness);
        // Mass and inertia are set by hand, and the shape calls use Preserve so that they don't
        // replace them with values from the shapes.
        solverBody.SetMassInertia(Inertia(), Mass);
        solverBody.ClearShapes(MassInertiaUpdateMode.Preserve);
        // The centre may have shifted, so the solver's position must be worked out again from the
        // transform. This also wakes the body.
        JumpToTransform();
        if (!DetectCollisions)
            return;

        foreach (var collider in Colliders)
            solverBody.AddShape(collider.PlaceInBody(solverCenter), MassInertiaUpdateMode.Preserve);
    }

    protected override void OnEnable()
    {
        (Assembly, Depth) = (this, 0);
        // Climbs to the root, so the last body found is the topmost. For a hand under an arm under
        // a torso, each with a body, the hand gets depth 2 and the torso as its assembly.
        for (var above = SceneObject.Parent; above is not null; above = above.Parent)
        {
            if (above.Find<RigidBody>() is { } body)
                (Assembly, Depth) = (body, Depth + 1);
        }

        solverBody = Physics.World.CreateRigidBody();
        // Gravity and drag are applied in ApplyForces and PrepareStep instead, so the solver must
        // not add its own.
        solverBody.AffectedByGravity = false;
        solverBody.Damping = (0f, 0f);
        solverBody.DeactivationThreshold = (SleepSpeed, SleepSpeed);
        // Depth has to be known by now, because Add sorts by it.
        Physics.Add(this);
        ReshapeLater();
        // Colliders below may have belonged to a body higher up or to none, and now have to choose
        // again.
        foreach (var collider in SceneObject.FindAllInChildren<Collider>())
            collider.Reattach();
    }

    protected override void OnDisable()
    {
        Physics.Remove(this, solverBody!);
        solverBody = null;
        force = torque = Vector3.Zero;
        // Each collider leaves the list before it reattaches, so the loop ends, and a Release for
        // it finds nothing and returns.
        while (Colliders.Count > 0)
        {
            var collider = Colliders[^1];
            Colliders.RemoveAt(Colliders.Count - 1);
            collider.Reattach();
        }
    }

    private void ReshapeLater()
    {
        if (isReshapePending || solverBody is null)
            return;

        isReshapePending = true;
        Physics.ReshapeLater(this);
    }

    private JSymmetricMatrix Inertia()
    {
        // A size of (2, 0, 0) becomes (2, 0.05, 0.05); otherwise the moment about X would be zero.
        var size = Vector3.Max(solidBounds.Size, new Vector3(SmallestSize));
        var squares = size * size;
        // The moments of a solid box: mass 12 and size (1, 2, 3) give squares 1, 4, 9 and moments
        // (13, 10, 5).
        var moments = new Vector3(squares.Y + squares.Z, squares.X + squares.Z, squares.X + squares.Y) * Mass / 12f;
        moments *= InertiaScale * (SceneObject.FindInChildren<CharacterJoint>() is null || Wheels.Count > 0
            ? 1f
            : JointedInertiaScale);

        var inertia = JSymmetricMatrix.Identity;
        (inertia.M11, inertia.M22, inertia.M33) = (moments.X, moments.Y, moments.Z);
        return inertia;
    }
}
