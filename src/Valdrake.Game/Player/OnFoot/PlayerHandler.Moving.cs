/*
 * Moves the head once in each physics step: OnPhysicsStep calls Move and then CheckForImpacts.
 * Move takes the height from FindHeight, turns aside at walls with IsObstructed, advances the bob
 * and applies any knockback last. A blow found by CheckForImpacts is therefore felt from the next
 * step on. FindHeight also sets IsInWater, while WaterDetectionHandler sets IsUnderWater from
 * outside.
 */
namespace Valdrake.Game.Player;

// Walking, wading and swimming. Each step eases the head towards a point one stride ahead, at the right height.
public sealed partial class PlayerHandler
{
    /// <summary>
    /// The target is rebuilt one stride ahead in each step, so this works as a speed: with a level
    /// gaze and full input, a step of 0.02 s covers 0.14 of a stride, or 7 metres a second.
    /// </summary>
    private const float StridesPerSecond = 7f;
    private const float GroundReach = 100f;

    /// <summary>How far the officer keeps from walls.</summary>
    private const float Clearance = 1.25f;

    /// <summary>A surface whose normal points up more than this is a slope, not a wall.</summary>
    private const float WalkableUpness = 0.65f;

    private const float LowestBob = -0.5f;
    private const float RestingBob = 0.5f;
    private const float HighestBob = 1f;
    private const float HurtfulSpeed = 2f;

    /// <summary>
    /// The last height found, kept so that an officer with no ground or water below stays level
    /// instead of falling.
    /// </summary>
    private float LastYPos;
    private float HeadbobVal;
    private bool HeadbobRise = true;
    private Vector3 WantedKnockback;

    /// <summary>Bodies that push and hurt the officer.</summary>
    public required LayerMask ImpactSourceLayers { get; init; }

    /// <summary>
    /// Worked out in FindHeight, so the pace chosen in OnPhysicsStep rests on the step before.
    /// </summary>
    public bool IsInWater { get; private set; }

    /// <summary>The head is under water too.</summary>
    public bool IsUnderWater { get; set; }

    private static PhysicsWorld Physics => Scene.Current.Physics;

    /// <summary>Pushes the officer by so many metres in each physics step, and less as it wears off.</summary>
    public void PlayerKnockback(Vector3 delta) => WantedKnockback = delta;

    /// <summary>
    /// An upness of 0.65 is a tilt of about 49 degrees; anything flatter is left to FindHeight to
    /// climb.
    /// </summary>
    private static bool HitsWall(Vector3 from, Vector3 to, out RayHit hit) =>
        Physics.Linecast(from, to, PlayerManager.Instance.ObstacleLayers, out hit) && hit.Normal.Y < WalkableUpness;

    private void Move(Vector2 move)
    {
        Vector3 position = Transform.Position;
        Vector3 target = position + Transform.Forward * move.Y + Transform.Right * move.X;
        target.Y = LastYPos = FindHeight(position, target.Y, out int groundLayer);

        // Looks past the target by the clearance, so the officer stops short of a wall instead of
        // touching it.
        Vector3 ahead = target + (target - position).Flat.Normalized * Clearance;
        if (move != Vector2.Zero && IsObstructed(position, ahead, out Vector3 allowed))
            target = allowed with { Y = target.Y };

        Bob(move.Length(), groundLayer);
        Vector3 next = position.LerpTo(target, StridesPerSecond * Time.Delta) + Vector3.Up * (HeadbobVal * 0.01f);
        Transform.Position = KnockBack(next);
        PlayerManager.Instance.OffsetWeaponMovement(new Vector3(-move.X, -0.5f * HeadbobVal, 0f) * Time.Delta);
    }

    /// <param name="wantedHeight">Where looking up or down would take a swimmer.</param>
    private float FindHeight(Vector3 position, float wantedHeight, out int groundLayer)
    {
        // Starting above the head lets the rays find a water surface slightly higher than the
        // eyes.
        Vector3 above = position + Vector3.Up;
        bool hasGround =
            Physics.Raycast(above, Vector3.Down, GroundReach, PlayerManager.Instance.GroundLayers, out RayHit ground);
        // Negative infinity lets the diver's Math.Max below fall back to the wanted height when
        // there is no ground.
        float standing = hasGround ? ground.Point.Y + PlayerHeight : float.NegativeInfinity;
        groundLayer = hasGround ? ground.Collider.SceneObject.Layer : Layers.Default;

        // The search stops at the ground, so water beneath a floor or bridge is not noticed.
        float? surface =
            IsUnderWater ? null : WaterDetectionHandler.SurfaceBelow(above, hasGround ? ground.Distance : GroundReach);
        IsInWater = IsUnderWater || surface is not null;
        if (IsUnderWater)
            return Math.Max(wantedHeight, standing);
        if (surface is not { } level)
            return hasGround ? standing : LastYPos;

        // With a height of 1.5, water up to 1.875 deep is waded on the bottom. Deeper water is
        // swum: looking down can dive, but the eyes rise no more than 0.375 above the surface, or
        // 0.75 when no ground is in reach.
        bool isShallow = hasGround && level - ground.Point.Y < 1.25f * PlayerHeight;
        return isShallow ? standing : Math.Min(wantedHeight, level + (hasGround ? 0.25f : 0.5f) * PlayerHeight);
    }

    /// <summary>Looks along a line at eye height and at the hip, and says where the officer may go instead.</summary>
    private bool IsObstructed(Vector3 from, Vector3 to, out Vector3 allowed)
    {
        // Staying put is the answer unless a way aside proves free.
        allowed = from;
        if (!MeetsWall(from, to, out RayHit wall))
            return false;

        // In a corner, backing away from one wall could lead through the other.
        Vector3 aside = from.MoveTowards((wall.Point + wall.Normal * Clearance) with { Y = from.Y }, wall.Distance);
        if (!MeetsWall(from, aside + (aside - from).Normalized * (Clearance / 2f), out _))
            allowed = aside;
        return true;
    }

    /// <summary>
    /// The second line runs 0.75 lower at the default height, to catch walls that the eyes see
    /// over.
    /// </summary>
    private bool MeetsWall(Vector3 from, Vector3 to, out RayHit wall)
    {
        Vector3 toHip = Vector3.Down * (PlayerHeight / 2f);
        return HitsWall(from, to, out wall) || HitsWall(from + toHip, to + toHip, out wall);
    }

    private Vector3 KnockBack(Vector3 position)
    {
        if (WantedKnockback == Vector3.Zero)
            return position;

        Vector3 pushed = position + WantedKnockback;
        // A push of 0.2 a step shrinks by 0.017 in each step of 0.02 s, so it is spent after about
        // twelve.
        WantedKnockback = WantedKnockback.MoveTowards(Vector3.Zero, 0.85f * Time.Delta);
        if (IsObstructed(position, pushed, out Vector3 allowed))
            (pushed, WantedKnockback) = (allowed, Vector3.Zero);
        // A push may lift the officer but not lower them, which keeps the head from being driven
        // into the ground.
        return pushed with { Y = Math.Max(pushed.Y, position.Y) };
    }

    private void Bob(float pace, int groundLayer)
    {
        if (Scalar.Approximately(pace, 0f))
        {
            HeadbobVal = Scalar.MoveTowards(HeadbobVal, RestingBob, Time.Delta);
            return;
        }

        float end = HeadbobRise ? HighestBob : LowestBob;
        // At full pace the bob covers its range of 1.5 in about 0.21 s, so a full cycle, with one
        // step sound at its lowest point, takes about 0.43 s.
        HeadbobVal = Scalar.MoveTowards(HeadbobVal, end, pace * StridesPerSecond * Time.Delta);
        if (HeadbobVal != end)
            return;

        HeadbobRise = !HeadbobRise;
        if (HeadbobRise)
            PlayStep(groundLayer);
    }

    private void PlayStep(int groundLayer)
    {
        if (!IsInWater)
            PlayerManager.Instance.OnFootstepCompleted(groundLayer);
        else if (IsUnderWater)
            PlayerManager.Instance.OnUnderwaterMovementCompleted();
        else
            PlayerManager.Instance.OnOverwaterMovementCompleted();
    }

    private void CheckForImpacts()
    {
        Vector3 position = Transform.Position;
        // Sweeping 8 upwards from 4 below covers bodies both under and over the head.
        Vector3 below = position + Vector3.Down * 4f;
        if (!Physics.SphereCast(below, 0.65f, Vector3.Up, 8f, ImpactSourceLayers, out RayHit hit))
            return;

        // A collider without a body counts as standing still and does no harm.
        float speed = hit.Collider.Body?.Velocity.Length() ?? 0f;
        if (speed < HurtfulSpeed)
            return;

        // Speed times the step's length gives the distance the body covers in one step, which is
        // the unit WantedKnockback is kept in.
        WantedKnockback = (position - hit.Point).Normalized * speed * Time.Delta;
        PlayerManager.Instance.DamagePlayer(Math.Min(speed / 10f, 0.2f), false, FuelManager.DamageReasons.RanOver);
    }
}
