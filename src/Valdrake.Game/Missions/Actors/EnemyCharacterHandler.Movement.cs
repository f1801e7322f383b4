/*
 * Moves an actor by physics steps. Move first lets FollowPath wait out the delay, switch the actor
 * on and carry it along its curve; after arrival, KeepPost turns a suspect to its foe and, once
 * its weapon is out, sends it wandering or into cover. Whether it hides is mostly decided by the
 * cover timers in CycleCover. Steps are written through MoveRigidbody, so CanMove can hold them
 * back, while SetPosition places the actor regardless. OnPhysicsStep measures the resulting
 * velocity, from which AnimateSteps picks a clip.
 */
using Valdrake.Game.Traffic.Network;

namespace Valdrake.Game.Missions.Actors;

// Coming in along the path, then moving between the post and cover.
public sealed partial class EnemyCharacterHandler
{
    private const int PathAccuracy = 10;
    private const float WalkSpeed = 2f;
    private const float InCoverMetres = 0.1f;
    private const float AtWanderPointMetres = 0.2f;
    private const float WanderEastMetres = 1.5f;
    private const float WanderNorthMetres = 0.5f;
    private const float EasingPerSecond = 10f;

    private Vector3 lastStepPosition;
    private Vector3 velocity;

    /// <summary>Whoever it is fighting.</summary>
    private static Vector3 Foe => Job.AttackedEscort?.Transform.Position ?? Officer.Position;

    /// <summary>Puts it somewhere at once.</summary>
    public void SetPosition(Vector3 position, Quaternion rotation)
    {
        Transform.SetPose(position, rotation);
        Transform.SkipInterpolation();
        // Keeps the jump out of the measured velocity: 20 metres within a step of 0.02 seconds
        // would read as 1000 metres a second.
        lastStepPosition = position;
    }

    /// <summary>Puts it at the start of its path, to wait out its delay.</summary>
    public void SetSpawnPositions()
    {
        Data.RemainingDelay = Record.StartDelay;
        SetPosition(Record.Bezier!.GetPoint(0f, 0, inWorldSpace: false), Record.Bezier.GetDirection(0f, 0));
    }

    /// <summary>One physics step of its part in the active wave.</summary>
    public void Move(float pathSpeed)
    {
        // An actor that has arrived and is no suspect is not moved any further.
        if (!Data.HasReachedDestination)
            FollowPath(Record.Bezier!, pathSpeed * Record.SpeedMultiplier);
        else if (Data.IsSuspect)
            KeepPost(Record.Bezier!.GetPoint(1f, 0, inWorldSpace: false));
    }

    /// <summary>
    /// Steps towards a point while facing its foe. It slows within the last metre, and while crouched.
    /// </summary>
    public void MoveTowardPosition(Vector3 targetPosition, float speed)
    {
        var position = Transform.Position with { Y = targetPosition.Y };
        // The distance, capped at 1, scales the step: at speed 2 and 0.25 metres to go, it moves
        // at 0.5 metres a second. The last bit would take very long, so arrival is tested with a
        // tolerance.
        var step = speed * Time.Delta * Scalar.Clamp01(Vector3.Distance(position, targetPosition));
        MoveRigidbody(position.MoveTowards(targetPosition, Data.IsCrouched ? step / 2f : step), Facing(Foe));
    }

    public void MoveRigidbody(Vector3 point, Quaternion rotation, bool useLerp = false)
    {
        if (!Data.CanMove)
            return;

        if (useLerp)
            point = (Transform.Position with { Y = point.Y }).LerpTo(point, EasingPerSecond * Time.Delta);
        Transform.SetPose(point, rotation);
    }

    protected override void OnPhysicsStep()
    {
        velocity = (Transform.Position - lastStepPosition) / Time.Delta;
        lastStepPosition = Transform.Position;
    }

    private void FollowPath(BezierCurve path, float speed)
    {
        if (Data.RemainingDelay > 0f)
        {
            Data.RemainingDelay -= Time.Delta;
            return;
        }

        // The length is measured once, on setting off, and has to be there before the division
        // below.
        if (!Data.HasSpawned)
        {
            (Data.HasSpawned, Data.BezierLength) = (true, path.GetLength(0, PathAccuracy));
            SceneObject.SetActive(true);
        }

        // Speed over length is the share of the path covered in a second: 4 metres a second on 40
        // metres gives 0.1, so ten seconds in all. The clamp makes it end at exactly 1.
        var along = Data.CurPercentFromDest =
            Scalar.Clamp01(Data.CurPercentFromDest + speed / Data.BezierLength * Time.Delta);
        MoveRigidbody(path.GetPoint(along, 0, inWorldSpace: false), path.GetDirection(along, 0));
        Data.HasReachedDestination = along >= 1f;
    }

    private void KeepPost(Vector3 post)
    {
        MoveRigidbody(Transform.Position, Facing(Foe));
        if (!Data.HasDoneInitialWeaponPullOut)
            return;

        // Hiding without a cover place ends here, so the next step wanders again.
        if (!Data.IsHiding)
            Wander(post);
        else if (Record.HidePos is not { } cover)
            Data.IsHiding = false;
        else if (!IsWithin(InCoverMetres, cover.Position))
            MoveTowardPosition(cover.Position, WalkSpeed);
    }

    private void Wander(Vector3 post)
    {
        if (IsWithin(AtWanderPointMetres, post + Data.CurrentRandomMoveAmount))
        {
            // The offset is taken from the post and not from where it stands, so repeated draws
            // can't carry it away.
            Data.CurrentRandomMoveAmount = new Vector3(
                Rng.Range(-WanderEastMetres, WanderEastMetres), 0f, Rng.Range(-WanderNorthMetres, WanderNorthMetres));
        }

        MoveTowardPosition(post + Data.CurrentRandomMoveAmount, WalkSpeed);
    }

    private bool IsWithin(float metres, Vector3 point) => Vector3.Distance(Transform.Position, point) <= metres;

    private Quaternion Facing(Vector3 point) => Quaternion.LookRotation((point - Transform.Position).Flat);
}
