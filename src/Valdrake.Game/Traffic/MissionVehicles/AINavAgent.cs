/*
 * Raises the top speed each frame, sets the inputs either to a stop or towards the next corner,
 * and only then lets the driver act on them and renews one obstacle probe. DriveOn works as a
 * small state machine over CurPathId and the path: find a path to the waypoint, drive its corners,
 * then clear it and go on to the next waypoint. Shots, contacts and water add to DamageAmount from
 * outside that loop. The animation components compare it with their own health through CheckDamage
 * and set Crashed, which holds the vehicle from then on.
 */
using Valdrake.Game.Traffic.Driving;

namespace Valdrake.Game.Traffic.MissionVehicles;

/// <summary>Drives a job's vehicle through its waypoints, ever faster, and adds up the damage that it takes.</summary>
public sealed class AINavAgent : Component, IContactListener, ITriggerListener
{
    private const float MeshReachMetres = 50f;
    private const float DamagePerShotPoint = 35f;
    private const float WaterDamage = 10_000f;
    private const float LeastContactDamage = 30f;
    private const float MostContactDamage = 75f;
    private const float RammingBonus = 0.5f;
    private const float SmokingShare = 0.75f;

    private readonly PathFollower path = new();
    private AIDriver driver = null!;

    public required RigidBody SelfRigidbody { get; init; }
    public required AICarVehicleConfig Config { get; init; }
    public required IReadOnlyList<Vector3> GeneratedPaths { get; init; }
    public required ParticleSystem SmokeParticles { get; init; }

    /// <summary>What it steers round, and is damaged by.</summary>
    public required LayerMask RayHitLayers { get; init; }

    public IReadOnlyList<MeshRenderer> VehicleParts { get; init; } = [];
    public float DistanceToReachWaypoint { get; init; } = 15f;

    /// <summary>It is being escorted: it drives its waypoints once, and only while the job lets it.</summary>
    public bool IsWantedPathTypeAI { get; init; }

    /// <summary>The top speed at first, in miles an hour.</summary>
    public float LowMaxSpeed { get; init; } = 20f;

    public float HighMaxSpeed { get; init; } = 100f;

    /// <summary>The time constant of the top speed's rise, in seconds.</summary>
    public float TimeToReachFullMaxSpeed { get; init; } = 10f;

    public int CurPathId { get; private set; }
    public bool HasReachedDestination { get; private set; }
    public bool Crashed { get; set; }
    public float DamageAmount { get; private set; }
    public float MaxSpeed => Config.MaxSpeed;
    public bool Grounded => driver.Grounded;
    public AICarInputs Inputs => driver.Inputs;

    /// <summary>
    /// A vehicle that is not escorted is held by a crash alone; reaching its destination does not
    /// stop it.
    /// </summary>
    private bool IsHeld => Crashed
        || (IsWantedPathTypeAI
            && (HasReachedDestination || PoliceMissionManager.Instance.JobState != JobState.Engaged));

    /// <summary>
    /// Each point of damage counts 35, so 29 points finish a vehicle of 1000 health.
    /// </summary>
    public void OnWeaponAttack(float damage) => DamageAmount += damage * DamagePerShotPoint;

    public void RestoreLastVelocities() => driver.RestoreVelocities();

    public void SetSmoke(bool wantEnabled) => SmokeParticles.EmissionEnabled = wantEnabled;

    /// <summary>
    /// Starts the smoke when a vehicle of this health is nearly finished; answers whether it is finished.
    /// </summary>
    public bool CheckDamage(float health)
    {
        // With 1000 health the smoke starts at 750 damage.
        if (DamageAmount / health >= SmokingShare)
            SetSmoke(true);
        return DamageAmount >= health;
    }

    public void SetVehicleColour(Color colour)
    {
        if (VehicleParts.Count == 0)
            Log.Warning("Could not set vehicle colour because no parts were assigned!");

        var paint = new Material { PaintColor = colour };
        foreach (var part in VehicleParts)
            part.Material = paint;
    }

    public void UpdateDestination()
    {
        // Clearing the path makes DriveOn look for one to the new waypoint on the next frame.
        CurPathId++;
        path.Clear();
    }

    public void OnContactBegin(Contact contact)
    {
        // Solid contacts get the water test too, ahead of the layer check that would turn them
        // away.
        OnTriggerEnter(contact.Other);
        if (!RayHitLayers.Contains(contact.Other.SceneObject.Layer))
            return;

        // The lightest touch costs 30 and the hardest blow 75. A ram by the player then scales the
        // whole total, not just this contact: at strength 1, 200 becomes 300.
        DamageAmount += Scalar.Clamp(contact.RelativeVelocity.Length(), LeastContactDamage, MostContactDamage);
        if (contact.OtherObject.Tag == Tags.Player)
            DamageAmount *= VehicleManager.Instance.GetActiveVehicle().Strength + RammingBonus;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == Tags.Water)
            DamageAmount += WaterDamage;
    }

    protected override void OnCreate()
    {
        driver = new AIDriver(SelfRigidbody, Config, DrivingStyle.Mission, RayHitLayers);
        Config.MaxSpeed = LowMaxSpeed;
        SelfRigidbody.Interpolated = true;
        SetSmoke(false);
    }

    protected override void OnFrame()
    {
        // Each frame closes a share of the gap that is left, so the rise is quick at first and
        // then flattens: from 20 towards 100 it is at about 70 after 10 seconds. It goes on while
        // the vehicle is held.
        Config.MaxSpeed = Scalar.Lerp(Config.MaxSpeed, HighMaxSpeed, Time.Delta / TimeToReachFullMaxSpeed);
        Inputs.WantFullStop = IsHeld;
        if (IsHeld)
            Inputs.Stop();
        else
            DriveOn();

        driver.UpdateVehicle();
        driver.UpdateWheels();
        driver.Probes.Step();
    }

    protected override void OnPhysicsStep()
    {
        driver.LevelRoll();
        driver.SaveVelocities();
    }

    private void DriveOn()
    {
        Inputs.InputBrake = 0f;
        // Only a vehicle that is not escorted gets here with this set, since IsHeld stops the
        // other kind. It starts again from waypoint 1 and so keeps circling.
        if (HasReachedDestination)
            (HasReachedDestination, CurPathId) = (false, 1);

        if (IsWantedPathTypeAI && CurPathId == GeneratedPaths.Count - 1)
        {
            // The last waypoint of an escort is steered at directly, without a path. Passing it
            // puts CurPathId at the count, which the next frame takes as arrival.
            if (driver.SteerTowards(GeneratedPaths[CurPathId]) <= DistanceToReachWaypoint)
                UpdateDestination();
        }
        else if (!path.Exists)
        {
            // A waypoint to which no path is found also counts as the destination.
            HasReachedDestination = CurPathId >= GeneratedPaths.Count
                || !path.Find(Transform.Position, GeneratedPaths[CurPathId], MeshReachMetres);
        }
        else if (path.Status != NavPathStatus.Complete)
        {
            // A path that does not lead all the way is dropped, and the next frame searches again
            // from the new position.
            path.Clear();
        }
        else if (driver.SteerTowards(path.Corner) <= DistanceToReachWaypoint && !path.NextCorner())
        {
            UpdateDestination();
        }
    }
}
