using Kestrom;

namespace Valdrake.Game.Player;

/// <summary>Stands between a catalogue vehicle and the physics components on its object.</summary>
public sealed partial class VehicleHandler : Component
{
    /// <summary>The game's miles are generous: it shows three quarters of the true speed.</summary>
    public const float ShownMphPerMetrePerSecond = 2.23694f * 0.75f;

    private Vector3 SpawnPosition;
    private Quaternion SpawnRotation;

    public RigidBody SelfRigidbody => field ??= SceneObject.Get<RigidBody>();
    public VehicleController SelfVehicleController => field ??= SceneObject.Get<VehicleController>();
    public VehicleDamage SelfVehicleDamage => field ??= SceneObject.Get<VehicleDamage>();
    public VehicleAudio SelfVehicleAudio => field ??= SceneObject.Get<VehicleAudio>();
    public VehicleTireEffects SelfVehicleTireEffects => field ??= SceneObject.Get<VehicleTireEffects>();

    /// <summary>An angle from -180 to 180.</summary>
    public static float GetFixedDegrees(float angle) => Scalar.DeltaAngle(0f, angle);

    /// <summary>In shown miles an hour; negative when reversing.</summary>
    public float GetSpeed() => SelfVehicleController.speed * ShownMphPerMetrePerSecond;

    public float GetMaxSpeed() => GetRawMaxSpeed() * ShownMphPerMetrePerSecond;

    /// <summary>In metres a second.</summary>
    public float GetRawMaxSpeed() => SelfVehicleController.maxSpeedForward;

    public float GetRollDegrees() => GetFixedDegrees(Transform.LocalEulerAngles.Z);

    public float GetPitchDegrees() => GetFixedDegrees(Transform.LocalEulerAngles.X);

    public bool IsAnyDrivableWheelsGrounded()
    {
        foreach (Wheel wheel in SelfVehicleController.wheels)
        {
            if (wheel.drive && wheel.wheelCollider is { IsGrounded: true })
                return true;
        }

        return false;
    }

    /// <summary>Puts the vehicle somewhere, at rest.</summary>
    public void PlaceAt(Vector3 position, Quaternion rotation)
    {
        SelfRigidbody.Velocity = SelfRigidbody.AngularVelocity = Vector3.Zero;
        SelfRigidbody.Teleport(position, rotation);
    }

    public void ResetVehicle() => PlaceAt(SpawnPosition, SpawnRotation);

    /// <summary>Sets the vehicle back on its wheels where it is.</summary>
    public void FlipVehicle() => PlaceAt(Transform.Position, Quaternion.Euler(0f, Transform.EulerAngles.Y, 0f));

    public void RepairVehicle() => SelfVehicleDamage.Repair();

    protected override void OnCreate() => (SpawnPosition, SpawnRotation) = (Transform.Position, Transform.Rotation);

    protected override void OnStart() => SceneObject.SetActive(false);
}
