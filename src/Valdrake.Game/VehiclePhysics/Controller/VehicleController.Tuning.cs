namespace Kestrom;

// What makes one vehicle drive differently from another. A balance runs from 0, the rear, to 1, the front.
public sealed partial class VehicleController
{
    public enum CenterOfMassMode
    {
        Transform,
        Parametric,
    }

    public enum BrakeMode
    {
        Slip,
        Ratio,
    }

    public enum UpdateRate
    {
        OnFrame,
        OnPhysicsStep,
        Disabled,
    }

    public enum PositionMode
    {
        Accurate,
        Fast,
    }

    public List<Wheel> wheels { get; init; } = [];

    public CenterOfMassMode centerOfMassMode { get; set; } = CenterOfMassMode.Parametric;
    public float centerOfMassPosition { get; set; } = 0.5f;
    public float centerOfMassHeightOffset { get; set; }
    public Transform? centerOfMassTransform { get; set; }

    public float maxSpeedForward { get; set => field = MathF.Max(value, 0f); } = 27.78f;
    public float maxSpeedReverse { get; set => field = MathF.Max(value, 0f); } = 12f;
    public float tireFriction { get; set; } = 1f;

    /// <summary>The share of the input that is a constant brake.</summary>
    public float rollingResistance { get; set; } = 0.05f;

    /// <summary>Raises the point where side forces act, from the ground (0) to the centre of mass (1).</summary>
    public float antiRoll { get; set; } = 0.2f;

    public float maxSteerAngle { get; set; } = 35f;
    public float aeroDrag { get; set => field = MathF.Max(value, 0f); }
    public float aeroDownforce { get; set; } = 1f;

    public float driveBalance { get; set; } = 0.5f;
    public float brakeBalance { get; set; } = 0.5f;
    public float tireFrictionBalance { get; set; } = 0.5f;
    public float aeroBalance { get; set; } = 0.5f;

    /// <summary>Above 0.5 the steered wheels get more leverage, and the vehicle turns in more keenly.</summary>
    public float handlingBias { get; set; } = 0.5f;

    /// <summary>For each driven wheel.</summary>
    public float maxDriveForce { get; set => field = MathF.Max(value, 0f); } = 2000f;

    /// <summary>The share of the drive force that is left at half the top speed.</summary>
    public float forceCurveShape { get; set; } = 0.5f;

    public float maxDriveSlip { get; set => field = MathF.Max(value, 0f); } = 4f;
    public float driveForceToMaxSlip { get; set => field = MathF.Max(value, 1f); } = 1000f;

    public float maxBrakeForce { get; set => field = MathF.Max(value, 0f); } = 3000f;
    public float brakeForceToMaxSlip { get; set => field = MathF.Max(value, 1f); } = 1000f;
    public BrakeMode brakeMode { get; set; }
    public float maxBrakeSlip { get; set => field = MathF.Max(value, 0f); } = 2f;
    public float maxBrakeRatio { get; set; } = 0.5f;
    public BrakeMode handbrakeMode { get; set; }
    public float maxHandbrakeSlip { get; set => field = MathF.Max(value, 0f); } = 10f;
    public float maxHandbrakeRatio { get; set; } = 1f;

    public bool tractionControl { get; set; }
    public float tractionControlRatio { get; set; } = 1f;
    public bool brakeAssist { get; set; }
    public float brakeAssistRatio { get; set; } = 1f;
    public bool steeringLimit { get; set; }
    public float steeringLimitRatio { get; set; } = 0.5f;

    /// <summary>Steers into a slide.</summary>
    public bool steeringAssist { get; set; } = true;

    public float steeringAssistRatio { get; set; } = 0.5f;

    public UpdateRate wheelUpdateRate { get; set; }
    public PositionMode wheelPositionMode { get; set; }
    public float sleepVelocity { get; set; } = 0.2f;
    public float defaultGroundGrip { get; set; } = 1f;
    public float defaultGroundDrag { get; set; }

    /// <summary>Works out the centre of mass and the springs once, at creation, and not in every step.</summary>
    public bool disallowRuntimeChanges { get; set; }

    public bool disableSteerAngleCorrection { get; set; }
    public bool showCollisionGizmos { get; set; }

    public bool processContacts { get; set; }

    /// <summary>The speed of approach that makes a contact an impact and not a scrape.</summary>
    public float impactThreeshold { get; set; } = 0.6f;

    public float impactInterval { get; set; } = 0.2f;
    public float impactIntervalRandom { get; set; } = 0.4f;

    /// <summary>The relative speed that makes a first contact an impact, however glancing.</summary>
    public float impactMinSpeed { get; set; } = 2f;

    public bool computeExtendedTireData { get; set; }
}
