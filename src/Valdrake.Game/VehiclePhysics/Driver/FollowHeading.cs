namespace Kestrom;

/// <summary>Steers a vehicle towards a compass heading, on top of whatever else steers it.</summary>
public sealed class FollowHeading : Component
{
    private VehicleController m_vehicle = null!;

    public float heading { get; set; }

    protected override void OnEnable() => m_vehicle = SceneObject.Get<VehicleController>();

    protected override void OnPhysicsStep() => m_vehicle.steerInput +=
        Scalar.Clamp(Scalar.DeltaAngle(Transform.EulerAngles.Y, heading) / m_vehicle.maxSteerAngle, -1f, 1f);
}
