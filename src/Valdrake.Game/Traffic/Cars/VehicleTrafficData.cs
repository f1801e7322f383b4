namespace Valdrake.Game.Traffic.Cars;

/// <summary>The traffic manager's record of one spawned car.</summary>
public sealed class VehicleTrafficData(
    SceneObject vehicleObj, Transform[] wheels, AudioSource hornAudio, RigidBody rigidbody, AICarHandler carHandler)
{
    public SceneObject VehicleObj => vehicleObj;
    public Transform[] Wheels => wheels;
    public AudioSource HornAudio => hornAudio;
    public RigidBody VehicleRigidbody => rigidbody;
    public AICarHandler CarHandler => carHandler;

    /// <summary>A fraction of full lane speed.</summary>
    public float Speed { get; set; }

    /// <summary>Whether it is on the rails: moved along its lane, not by physics.</summary>
    public bool IsOnRoad { get; set; } = true;

    /// <summary>Its place in the lane, which goes on moving while the car itself is off the rails.</summary>
    public Vector3 LastTargetPosition { get; set; }

    /// <summary>Which way its lane runs at its place, level.</summary>
    public Vector3 LastTargetHeading { get; set; } = Vector3.Forward;

    public float TimeSinceLastValidRaycast { get; set; }
    public Vector3 RaycastUpVector { get; set; } = Vector3.Up;

    /// <summary>The height of the ground as last found, and the height that eases towards it.</summary>
    public float RaycastYPoint { get; set; }

    public float LastYPoint { get; set; }

    public bool IsChangingLane { get; set; }
    public Vector3 LaneChangePositionOffset { get; set; }
    /// <summary>Whether it is driving round the player, its lane place moved aside.</summary>
    public bool IsAllowedOffRoadMovement { get; set; }

    /// <summary>How far aside it is while it drives round.</summary>
    public float PassingMetres { get; set; }

    /// <summary>
    /// The stretch beside and past what holds it up, which it has long waited to drive through and has asked the
    /// other cars to leave clear for it.
    /// </summary>
    public (Vector2 From, Vector2 To)? AskedStretch { get; set; }

    /// <summary>
    /// Whether it has left its rails to turn round in the street before a wreck, its place held in the lane that it
    /// turns into until it faces along that lane.
    /// </summary>
    public bool IsTurningInTheStreet { get; set; }

    public bool IsPlacedByLane => IsOnRoad || IsAllowedOffRoadMovement;

    /// <summary>Stands the car on its own wheels, or has it carried.</summary>
    public void SetPhysical(bool isPhysical)
    {
        rigidbody.IsKinematic = !isPhysical;
        rigidbody.UseGravity = isPhysical;
        carHandler.SetWheelCollidersActive(isPhysical);
    }
}
