namespace Valdrake.Engine.Physics;

/// <summary>
/// A sprung ray that carries the body above it, with a simple tyre. Its object marks the wheel's centre at the top
/// of its travel. At rest every wheel sits at its target position, however heavy the body.
/// </summary>
public sealed class WheelCollider : Component
{
    // Anything steeper is a wall, which is the body's business.
    private const float SteepestGround = 0.35f;

    // The most that a spring or a damper may do in one step without shaking the body, as shares of stopping it dead.
    private const float StiffestSpring = 0.4f;
    private const float StiffestDamper = 0.45f;
    private const float BumpStopRecovery = 0.15f;

    // A spring's force is held for a whole step, so it is taken from a little way into that step.
    private const float SpringLead = 0.4f;

    // The share of a tyre's slip that it tries to stop in one step; all of it would overshoot, with four at work.
    private const float SlipCorrection = 0.5f;

    private RigidBody? body;
    private WheelHit hit;

    public float Radius { get; set; } = 0.35f;

    public float SuspensionDistance { get; set; } = 0.25f;

    /// <summary>In newtons a metre.</summary>
    public float Spring { get; set; } = 35000f;

    /// <summary>In newtons for each metre a second.</summary>
    public float Damper { get; set; } = 3500f;

    /// <summary>The compression at rest, from 0 (hanging) to 1 (at the top of its travel).</summary>
    public float TargetPosition { get; set; } = 0.5f;

    /// <summary>In degrees, to the right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>In newton metres. While any wheel has some, however little, the body doesn't park.</summary>
    public float MotorTorque { get; set; }

    public float BrakeTorque { get; set; }

    /// <summary>
    /// The most that the tyre can drive or brake with, as a multiple of its load; 0 switches that off.
    /// </summary>
    public float ForwardStiffness { get; set; } = 1f;

    /// <summary>The most that the tyre can corner with, as a multiple of its load; 0 switches that off.</summary>
    public float SidewaysStiffness { get; set; } = 1f;

    /// <summary>
    /// Where the tyre's forces act, from 0 (the ground) to 1 (level with the centre of mass: no lean).
    /// </summary>
    public float ForceHeight { get; init; } = 0.7f;

    public bool IsGrounded { get; private set; }

    /// <summary>The part of the body's mass that this wheel carries at rest.</summary>
    public float SprungMass
    {
        get
        {
            if (field == 0f && body is not null)
                ShareMass(body);
            return field;
        }
        private set;
    }

    internal bool IsOnBody => IsGrounded && hit.Collider!.Body is not null;

    /// <summary>After a teleport there is no contact until the next step: the last one was left behind.</summary>
    public bool GetGroundHit(out WheelHit groundHit)
    {
        var isValid = IsGrounded && Vector3.Distance(Transform.Position, hit.Point)
            < 2f * (Radius + SuspensionDistance) + body!.Velocity.Length() * Time.PhysicsStep;
        groundHit = isValid ? hit : default;
        return isValid;
    }

    /// <summary>Shares the mass out as evenly as balancing it about its centre allows.</summary>
    internal static void ShareMass(RigidBody body)
    {
        const float leastSpread = 0.01f;
        const float leastShare = 0.05f;

        var center = body.WorldCenterOfMass;
        var (sum, squares) = (Vector3.Zero, Vector3.Zero);
        foreach (var wheel in body.Wheels)
        {
            var offset = body.Transform.InverseTransformDirection(wheel.Transform.Position - center);
            (sum, squares) = (sum + offset, squares + offset * offset);
        }

        var mean = sum / body.Wheels.Count;
        var spread = Vector3.Max(squares - mean * sum, new Vector3(leastSpread));
        foreach (var wheel in body.Wheels)
        {
            var offset = body.Transform.InverseTransformDirection(wheel.Transform.Position - center);
            var lean = (mean - offset) * mean / spread;
            wheel.SprungMass = body.Mass * MathF.Max(1f / body.Wheels.Count + lean.X + lean.Z, leastShare);
        }
    }

    /// <summary>Finds the ground, and loads the body with the spring's and the tyre's forces for this step.</summary>
    internal void Roll(RigidBody carried, float seconds)
    {
        var up = Transform.Up;
        IsGrounded = FindGround(out var ground) && Vector3.Dot(ground.Normal, up) > SteepestGround;
        if (!IsGrounded)
            return;

        var groundBody = ground.Collider.Body;
        var velocity = carried.GetPointVelocity(ground.Point)
            - (groundBody?.GetPointVelocity(ground.Point) ?? Vector3.Zero);
        var load = Load(Radius + SuspensionDistance - ground.Distance, -Vector3.Dot(velocity, ground.Normal), seconds);
        var forward = (Quaternion.AngleAxis(SteerAngle, up) * Transform.Forward).OnPlane(ground.Normal).Normalized;
        hit = new WheelHit(
            ground.Point, ground.Normal, forward, Vector3.Cross(ground.Normal, forward), load, ground.Collider);

        carried.AddForceAtPosition(ground.Normal * load, ground.Point);
        if (ForwardStiffness <= 0f && SidewaysStiffness <= 0f)
            return;

        var lift = Vector3.Dot(carried.WorldCenterOfMass - ground.Point, up) * ForceHeight;
        carried.AddForceAtPosition(TyreForce(velocity, seconds), ground.Point + up * lift);
    }

    /// <summary>Casts from the top of the travel to the bottom, against what the wheel's layer collides with.</summary>
    public bool FindGround(out RayHit ground)
    {
        var physics = Scene.Current.Physics;
        var layers = physics.LayersMetBy(SceneObject.Layer);
        return physics.CastAgainstSolids(
            Transform.Position, -Transform.Up, Radius + SuspensionDistance, layers, body, out ground);
    }

    protected override void OnCreate()
    {
        body = SceneObject.FindInParents<RigidBody>();
        if (Enabled)
            Mount();
    }

    protected override void OnEnable() => Mount();

    protected override void OnDisable()
    {
        body?.Wheels.Remove(this);
        body?.WakeUp();
        IsGrounded = false;
    }

    private void Mount()
    {
        if (body?.Wheels.Contains(this) == false)
            body.Wheels.Add(this);
    }

    private float Load(float compression, float closingSpeed, float seconds)
    {
        var deadStop = SprungMass / seconds;
        var spring = MathF.Min(Spring, StiffestSpring * deadStop / seconds);
        var damper = MathF.Min(Damper, StiffestDamper * deadStop);
        var ahead = compression + closingSpeed * seconds * SpringLead;
        var load = SprungMass * -PhysicsWorld.Gravity.Y + spring * (ahead - TargetPosition * SuspensionDistance)
            + damper * closingSpeed;

        var overrun = compression - SuspensionDistance;
        if (overrun > 0f)
            load += MathF.Max(0f, closingSpeed + BumpStopRecovery * overrun / seconds) * deadStop * StiffestDamper;
        return MathF.Max(0f, load);
    }

    private Vector3 TyreForce(Vector3 velocity, float seconds)
    {
        // The force that would hold the wheel still, against its motion and the slope.
        var hold = -SprungMass * (velocity * (SlipCorrection / seconds) + PhysicsWorld.Gravity);
        var (drive, brake) = (MotorTorque / Radius, BrakeTorque / Radius);
        var along = drive + Scalar.Clamp(Vector3.Dot(hold, hit.ForwardDirection) - drive, -brake, brake);
        var across = Vector3.Dot(hold, hit.SidewaysDirection);
        var (mostAlong, mostAcross) = (ForwardStiffness * hit.Force, SidewaysStiffness * hit.Force);
        return hit.ForwardDirection * Scalar.Clamp(along, -mostAlong, mostAlong)
            + hit.SidewaysDirection * Scalar.Clamp(across, -mostAcross, mostAcross);
    }
}
