namespace Kestrom;

/// <summary>What a wheel is doing in this physics step. In its 2-vectors x is sideways and y is forward.</summary>
public sealed class WheelData(Wheel wheel, WheelCollider collider)
{
    public readonly Wheel wheel = wheel;
    public readonly WheelCollider collider = collider;
    public readonly Transform transform = collider.Transform;

    /// <summary>1 for a front wheel, 0 for a rear one.</summary>
    public float positionRatio;

    public bool isWheelChildOfCaliper;
    public Vector3 origin;

    /// <summary>The height of the centre of mass above this wheel's contact, at rest.</summary>
    public float forceDistance;

    public float steerAngle;

    public bool grounded;
    public WheelHit hit;
    public GroundMaterial? groundMaterial;

    /// <summary>The ground under the visible wheel.</summary>
    public (Vector3 Point, Vector3 Normal) rayHit;

    /// <summary>From 0, fully extended, to 1.</summary>
    public float suspensionCompression;

    public float downforce;

    /// <summary>Of the contact point, along the ground and relative to it.</summary>
    public Vector3 velocity;

    public Vector2 localVelocity;

    /// <summary>The force that would hold the contact still.</summary>
    public Vector2 localRigForce;

    public bool isBraking;
    public float finalInput;
    public Vector2 tireSlip;
    public Vector2 tireForce;
    public Vector2 dragForce;

    /// <summary>The most that friction allows in each direction.</summary>
    public Vector2 rawTireForce;

    /// <summary>In radians a second.</summary>
    public float angularVelocity;

    public float angularPosition;

    public float combinedTireSlip;

    /// <summary>The load, compared with an even share of the vehicle's weight.</summary>
    public float downforceRatio;

    internal GroundMaterialCache groundLookup;
}
