namespace Valdrake.Game.Traffic.Driving;

/// <summary>The wheels and the tuning of a vehicle that the computer drives.</summary>
public sealed class AICarVehicleConfig
{
    /// <summary>The wheels that are seen, front ones first.</summary>
    public required Transform[] WheelTransforms { get; init; }

    /// <summary>Left, then right.</summary>
    public required WheelCollider[] FrontWheels { get; init; }

    public required WheelCollider[] RearWheels { get; init; }

    /// <summary>Added to the body's own centre of mass.</summary>
    public Vector3 CenterOfMass { get; init; }

    public required float ForwardStiffness { get; init; }
    public required float SidewaysStiffness { get; init; }
    public float RigidbodyDrag { get; init; } = 0.05f;

    /// <summary>The steering lock, in degrees.</summary>
    public float MaxSteer { get; init; } = 20f;

    /// <summary>In miles an hour.</summary>
    public float MaxSpeed { get; set; } = 80f;

    public float SpeedPercentLimitSteer { get; init; } = 0.7f;
    public float MaxSteerLimit { get; init; } = 0.9f;

    /// <summary>The full torque of the motor and of the brakes, in newton metres.</summary>
    public float ForceAmount { get; init; } = 5500f;

    /// <summary>Divides the tyres' stiffness; the handbrake raises it.</summary>
    public float Slip { get; set; } = 1f;

    /// <summary>Multiplies the body's drag, and settles back to 1.</summary>
    public float Drag { get; set; } = 1f;
}
