namespace Valdrake.Engine.Physics;

/// <summary>
/// Makes its object move by physics or, while kinematic, carries the colliders along as the rules move the object.
/// Moving a dynamic body's transform teleports it.
/// </summary>
public sealed partial class RigidBody : Component
{
    // An explosion's force acts for this long, whatever the physics step is.
    private const float BlastSeconds = 0.02f;
    private const float FastestBlastSpeed = 18f;
    private const float BlastLever = 0.15f;

    private Vector3 force;
    private Vector3 torque;
    private Vector3? chosenCenterOfMass;
    private Bounds solidBounds;

    public float Mass
    {
        get;
        set
        {
            field = value;
            ReshapeLater();
        }
    } = 1f;

    /// <summary>The share of its velocity that it loses in a second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; }

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (value)
                Velocity = AngularVelocity = Vector3.Zero;
            WakeUp();
        }
    }

    /// <summary>While off, nothing touches it and casts pass through it.</summary>
    public bool DetectCollisions
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            ReshapeLater();
        }
    } = true;

    /// <summary>Keeps a fast body from passing through thin things, at some cost.</summary>
    public bool ContinuousCollisions { get; set; } = true;

    /// <summary>Stops it turning about its own forward axis, as a motorbike's rider does.</summary>
    public bool FreezeRoll { get; init; }

    /// <summary>In radians a second.</summary>
    public float MaxAngularSpeed { get; set; } = 7f;

    /// <summary>How fast it may be pushed out of something that it overlaps.</summary>
    public float MaxDepenetrationSpeed { get; set; } = 10f;

    /// <summary>How hard it is to turn about its own axes, compared with a solid box around its colliders.</summary>
    public Vector3 InertiaScale { get; init; } = Vector3.One;

    /// <summary>Whether it is drawn smoothly between steps. Only for a body that is in the scene.</summary>
    public bool Interpolated
    {
        get => Transform.Interpolated;
        set => Transform.Interpolated = value;
    }

    /// <summary>A kinematic body reports the velocity at which it is being moved.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>In radians a second, about world axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>In metres along the body's own axes. Until it is set, the middle of its colliders.</summary>
    public Vector3 CenterOfMass
    {
        get
        {
            if (chosenCenterOfMass is { } chosen)
                return chosen;

            Physics.Flush();
            return solidBounds.Center;
        }
        set
        {
            if (chosenCenterOfMass == value)
                return;

            chosenCenterOfMass = value;
            ReshapeLater();
        }
    }

    public Vector3 WorldCenterOfMass => Transform.Position + Transform.Rotation * CenterOfMass;

    private static PhysicsWorld Physics => Scene.Current.Physics;

    public Vector3 GetPointVelocity(Vector3 point) =>
        Velocity + Vector3.Cross(AngularVelocity, point - WorldCenterOfMass);

    /// <summary>The force acts throughout the next step. It doesn't rouse a parked vehicle.</summary>
    public void AddForceAtPosition(Vector3 newtons, Vector3 point)
    {
        force += newtons;
        torque += Vector3.Cross(point - WorldCenterOfMass, newtons);
    }

    public void AddImpulse(Vector3 impulse)
    {
        if (!IsKinematic)
            Velocity += impulse / Mass;
    }

    /// <summary>Throws the body away from a point, with a force that falls to nothing at the radius.</summary>
    public void AddExplosionForce(float newtons, Vector3 source, float radius)
    {
        var (center, rotation) = (WorldCenterOfMass, Transform.Rotation);
        var nearest = Transform.Position
            + rotation * solidBounds.ClosestPoint(rotation.Inverted * (source - Transform.Position));
        var strength = 1f - Vector3.Distance(nearest, source) / radius;
        if (IsKinematic || strength <= 0f)
            return;

        var direction = center == source ? Vector3.Up : (center - source).Normalized;
        var push = (direction * (newtons * strength * BlastSeconds / Mass)).ClampLength(FastestBlastSpeed);
        Velocity += push;
        AngularVelocity += Vector3.Cross((nearest - center).Normalized + Vector3.Down, push) * BlastLever;
    }

    /// <summary>Puts it somewhere else at once, for casts too, without pushing anything on the way.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Transform.SetPose(position, rotation);
        Transform.SkipInterpolation();
        if (solverBody is not null)
            JumpToTransform();
    }
}
