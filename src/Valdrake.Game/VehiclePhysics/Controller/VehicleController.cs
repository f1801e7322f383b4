namespace Kestrom;

/// <summary>
/// Makes a body drive. Its wheel colliders are only springs; every tyre force is worked out here.
/// </summary>
public sealed partial class VehicleController : Component
{
    public const float RpmToW = 2f * MathF.PI / 60f;
    public const float WToRpm = 1f / RpmToW;

    private const float MaxAngularSpeed = 14f;
    private const float MaxDepenetrationSpeed = 8f;

    // Any torque at all keeps the body from being parked.
    private const float WakingTorque = 0.00001f;

    private VehicleFrame m_vehicleFrame;
    private bool m_usesHandbrake;

    // Speeds are measured relative to the moving body that most of the wheels stand on, if there is one.
    private RigidBody? m_referenceBody;
    private RigidBody? m_referenceCandidate;
    private int m_referenceCandidateCount;

    /// <summary>From -1 to 1, right positive.</summary>
    public float steerInput { get; set; }

    /// <summary>From -1, full reverse, to 1.</summary>
    public float throttleInput { get; set; }

    public float brakeInput { get; set; }

    public float handbrakeInput { get; set; }

    /// <summary>In metres a second; negative when rolling backwards.</summary>
    public float speed { get; private set; }

    /// <summary>Degrees from the heading to the direction of travel, positive to the right.</summary>
    public float speedAngle { get; private set; }

    /// <summary>In degrees, after the limit and the assist.</summary>
    public float steerAngle { get; private set; }

    public WheelData[] wheelData { get; private set; } = [];

    public RigidBody cachedRigidbody { get; private set; } = null!;

    public Transform cachedTransform => Transform;

    /// <summary>Free text for the telemetry to show.</summary>
    public string debugText { get; set; } = "";

    private static float Gravity => -PhysicsWorld.Gravity.Y;

    private bool PlacesWheelsInStep =>
        wheelUpdateRate == UpdateRate.OnPhysicsStep && wheelPositionMode == PositionMode.Fast;

    /// <summary>Stands the vehicle upright and still, a little above where it is.</summary>
    public void ResetVehicle()
    {
        const float lift = 1.6f;

        var heading = Quaternion.Euler(0f, Transform.LocalEulerAngles.Y, 0f);
        cachedRigidbody.Teleport(Transform.Position + Vector3.Up * lift, heading);
        cachedRigidbody.Velocity = cachedRigidbody.AngularVelocity = Vector3.Zero;
    }

    /// <summary>
    /// The first point between two that lies on something other than this vehicle, or else the second.
    /// </summary>
    public Vector3 RaycastOthers(Vector3 from, Vector3 to, LayerMask layers) =>
        Scene.Current.Physics.Linecast(from, to, layers, out var hit, cachedRigidbody) ? hit.Point : to;

    /// <summary>How far a sphere gets before it meets something other than this vehicle.</summary>
    public float SphereRaycastOthers(
        Vector3 origin, Vector3 direction, float radius, float maxDistance, LayerMask layers) =>
        Scene.Current.Physics.SphereCast(origin, radius, direction, maxDistance, layers, out var hit, cachedRigidbody)
            ? hit.Distance
            : maxDistance;

    protected override void OnCreate()
    {
        cachedRigidbody = SceneObject.Get<RigidBody>();
        cachedRigidbody.MaxAngularSpeed = MaxAngularSpeed;
        cachedRigidbody.MaxDepenetrationSpeed = MaxDepenetrationSpeed;
        if (!HasUsableWheels())
        {
            Enabled = false;
            return;
        }

        m_vehicleFrame = ComputeVehicleFrame();
        ApplyCenterOfMass();
        m_usesHandbrake = wheels.Exists(wheel => wheel.handbrake);
        wheelData = [.. wheels.Select(CreateWheelData)];
    }

    protected override void OnEnable() => IsActiveCollisionEnemyVehicle = IsActiveCollisionRoad = false;

    // Only now have all the wheel colliders been created, and can the mass be shared among them.
    protected override void OnStart()
    {
        foreach (var wd in wheelData)
        {
            UpdateWheelCollider(wd.collider);
            wd.forceDistance = GetWheelForceDistance(wd.collider);
        }
    }

    protected override void OnFrame()
    {
        if (!PlacesWheelsInStep)
        {
            ComputeSteerAngle();
            foreach (var wd in wheelData)
            {
                UpdateSteering(wd);
                if (wheelUpdateRate != UpdateRate.Disabled)
                    UpdateTransform(wd);
            }
        }

        if (processContacts)
            UpdateDragState(Vector3.Zero, Vector3.Zero, 0);
    }

    protected override void OnPhysicsStep()
    {
        gizmos.Clear();
        if (!disallowRuntimeChanges)
            ApplyCenterOfMass();

        throttleInput = Scalar.Clamp(throttleInput, -1f, 1f);
        brakeInput = Scalar.Clamp01(brakeInput);
        handbrakeInput = Scalar.Clamp01(handbrakeInput);
        MeasureSpeed();

        if (PlacesWheelsInStep)
            ComputeSteerAngle();

        var isOnGround = false;
        foreach (var wd in wheelData)
        {
            StepWheel(wd);
            isOnGround |= wd.grounded;
        }

        ApplyAerodynamics(isOnGround);
        if (processContacts)
            RaiseImpactIfDue();
    }

    private void MeasureSpeed()
    {
        if (m_referenceCandidateCount > wheelData.Length / 2)
            m_referenceBody = m_referenceCandidate;
        m_referenceCandidateCount = 0;

        var velocity = cachedRigidbody.Velocity - (m_referenceBody?.Velocity ?? Vector3.Zero);
        speed = Vector3.Dot(velocity, Transform.Forward);
        speedAngle = Vector3.Angle(velocity, Transform.Forward) * Scalar.Sign(Vector3.Dot(velocity, Transform.Right));
    }

    private void StepWheel(WheelData wd)
    {
        if (!disallowRuntimeChanges)
            UpdateWheelCollider(wd.collider);
        if (PlacesWheelsInStep)
            UpdateSteering(wd);

        UpdateSuspension(wd);
        UpdateLocalFrame(wd);
        UpdateGroundMaterial(wd);
        ComputeTireForces(wd);
        ApplyTireForces(wd);
        UpdateWheelSleep(wd);

        if (PlacesWheelsInStep)
            UpdateTransform(wd);
        if (computeExtendedTireData)
            ComputeExtendedTireData(wd, cachedRigidbody.Mass * Gravity / wheelData.Length);
    }

    private void ApplyAerodynamics(bool isOnGround)
    {
        var velocity = cachedRigidbody.Velocity;
        var force = -aeroDrag * velocity.Length() * velocity;
        if (isOnGround)
            force -= Transform.Up * (Vector3.Dot(velocity, Transform.Forward) * velocity.Length() * aeroDownforce);

        var point = new Vector3(0f, cachedRigidbody.CenterOfMass.Y, m_vehicleFrame.Between(aeroBalance));
        cachedRigidbody.AddForceAtPosition(force, Transform.TransformPoint(point));
    }
}
