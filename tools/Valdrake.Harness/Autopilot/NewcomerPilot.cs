using System.Globalization;

namespace Valdrake.Harness.Autopilot;

/// <summary>
/// Plays a first call knowing only what a new player would: the arrow and the distance under it, the clock, the
/// speed, and what lies ahead, which it sees by casting rays as eyes would. It knows no map, no route and nothing of
/// the job's inner state or of where the suspects are until it sees them.
/// </summary>
public sealed class NewcomerPilot(HeadlessGame game)
{
    private const float EyeHeight = 0.7f;
    private const float SightMetres = 45f;
    private const float BodyRadius = 1.1f;
    private const float FanDegrees = 80f;
    private const float FanStep = 10f;
    private const float CruiseSpeed = 11f;
    private const float ArrivalSpeed = 4f;
    private const float SlowingMetres = 45f;
    private const float StandingSpeed = 0.3f;
    private const float StuckSeconds = 1.2f;
    private const float ReverseSeconds = 2.2f;
    private const float ExploreSeconds = 3f;
    private const float YardMetres = 27f;
    private const float SearchDegreesPerRay = 6f;

    private static readonly LayerMask InTheWay =
        LayerMask.Of(Layers.Default, Layers.Trees, Layers.Traffic, Layers.EnemyVehicle, Layers.DynamicProps);
    private static readonly LayerMask Sight = LayerMask.Of(Layers.Default, Layers.Trees, Layers.Enemy);
    private static readonly LayerMask Ground = LayerMask.Of(Layers.Road, Layers.Terrain);

    private readonly DeskHands hands = new();
    private readonly WalkingPilot walker = new(new DeskHands());
    private float standingSeconds;
    private float reverseSeconds;
    private float reverseSteer;
    private float exploringSeconds;
    private float lastHeading;
    private Vector3 start;

    /// <summary>The longest time that the car stood still while the pilot held a pedal down.</summary>
    public float StuckSecondsMost { get; private set; }

    private static PoliceMissionManager Hud => PoliceMissionManager.Instance;

    private static RigidBody Car => VehicleManager.Instance.GetActiveVehicle().SelfRigidbody;

    private static float Speed => Vector3.Dot(Car.Velocity, Car.Transform.Forward);

    private static bool SeesAnOutcome =>
        ScreenManager.Instance.IsScreenActive(ScreenType.SuccessScreen)
        || ScreenManager.Instance.IsScreenActive(ScreenType.FailScreen);

    /// <summary>The arrow's direction, clockwise in degrees from the way the car faces.</summary>
    private static float ArrowFromCar =>
        Scalar.DeltaAngle(0f, -Hud.MissionArrowTransform.Rotation
            + Scalar.DeltaAngle(Car.Transform.Forward.Yaw, CameraManager.Instance.MainCamera.Transform.EulerAngles.Y));

    /// <summary>What the label under the arrow says, in metres.</summary>
    private static float MetresShown => float.TryParse(Hud.MissionDistanceLabel.Text.TrimEnd('m'),
        NumberStyles.Float, CultureInfo.InvariantCulture, out var metres) ? metres : float.MaxValue;

    /// <summary>Answers the radio's first call and plays until the job ends or the time is long gone.</summary>
    public void Play(float giveUpSeconds)
    {
        game.RunUntil(() => Hud.MissionPromptContainer.Shown, 60f);
        game.Run(1f);
        hands.Press(game, ButtonType.AcceptMission);
        start = Car.Transform.Position;
        var end = Time.Now + giveUpSeconds;
        while (!SeesAnOutcome && Time.Now < end)
        {
            if (Officer.IsDriving)
                Drive();
            else
                Walk();
            game.RunFrames();
        }

        walker.Rest();
        hands.Rest();
    }

    private void Drive()
    {
        if (!Hud.MissionArrowContainer.Shown)
        {
            hands.Move(0f, 0f);
            return;
        }

        // The counts of the suspects come up on arrival: time to get out.
        if (Hud.MissionRemainingStats.Shown)
        {
            GetOut();
            return;
        }

        // The yard's gate is straight ahead, and a newcomer takes it before following the arrow.
        var isLeavingTheYard = Vector3.Distance(Car.Transform.Position, start) < YardMetres;
        var (heading, clear) = ChooseHeading(isLeavingTheYard ? 0f : ArrowFromCar);
        var wanted = MathF.Min(CruiseSpeed, MathF.Sqrt(2f * 5f * MathF.Max(clear - 6f, 0f)) + 2f);
        if (MetresShown < SlowingMetres)
            wanted = MathF.Min(wanted, ArrivalSpeed + MetresShown / 6f);
        if (MathF.Abs(heading) > 50f)
            wanted = MathF.Min(wanted, 5f);
        Hold(heading, wanted);
    }

    /// <summary>
    /// Of the ways that lie open ahead, the one nearest the arrow, kept to for a while once taken; and how far it is
    /// clear. Lawns are for walking on.
    /// </summary>
    private (float Heading, float Clear) ChooseHeading(float arrow)
    {
        var aim = Scalar.Clamp(arrow, -FanDegrees, FanDegrees);
        var (best, bestScore, bestClear) = (0f, float.MinValue, 0f);
        var eye = Car.Transform.Position + Vector3.Up * EyeHeight;
        for (var angle = -FanDegrees; angle <= FanDegrees; angle += FanStep)
        {
            var direction = Quaternion.Euler(0f, Car.Transform.Forward.Yaw + angle, 0f) * Vector3.Forward;
            var clear = Scene.Current.Physics.SphereCast(eye, BodyRadius, direction, SightMetres, InTheWay, out var hit)
                ? hit.Distance
                : SightMetres;
            var score = clear / SightMetres * 1.5f - MathF.Abs(Scalar.DeltaAngle(angle, aim)) / 90f
                * (exploringSeconds > 0f ? 0.2f : 1f);
            if (clear < 8f)
                score -= 3f;
            if (IsLawn(eye + direction * MathF.Min(clear, 8f)))
                score -= 0.6f;
            if (MathF.Abs(angle - lastHeading) < FanStep * 1.5f)
                score += 0.15f;
            if (score > bestScore)
                (best, bestScore, bestClear) = (angle, score, clear);
        }

        lastHeading = best;
        return (best, bestClear);
    }

    private static bool IsLawn(Vector3 point) =>
        Scene.Current.Physics.Raycast(point + Vector3.Up * 2f, -Vector3.Up, 6f, Ground, out var hit)
        && hit.Collider.SceneObject.Layer == Layers.Terrain;

    private void Hold(float heading, float wanted)
    {
        var isPushing = wanted > 1f;
        standingSeconds = isPushing && MathF.Abs(Speed) < StandingSpeed ? standingSeconds + Time.Delta : 0f;
        StuckSecondsMost = MathF.Max(StuckSecondsMost, standingSeconds);
        exploringSeconds -= Time.Delta;
        if (standingSeconds > StuckSeconds && reverseSeconds <= 0f)
        {
            // Backs out, swinging the nose towards the arrow, and then tries whatever way is most open.
            (reverseSeconds, reverseSteer) = (ReverseSeconds, -Scalar.Sign(ArrowFromCar == 0f ? 1f : ArrowFromCar));
            exploringSeconds = ReverseSeconds + ExploreSeconds;
            standingSeconds = 0f;
        }

        if (reverseSeconds > 0f)
        {
            reverseSeconds -= Time.Delta;
            var reversing = -Scalar.Sign(Speed) > 0f || MathF.Abs(Speed) < StandingSpeed;
            standingSeconds = reversing && MathF.Abs(Speed) < StandingSpeed ? standingSeconds + Time.Delta : 0f;
            StuckSecondsMost = MathF.Max(StuckSecondsMost, standingSeconds);
            if (standingSeconds > StuckSeconds)
                (reverseSeconds, standingSeconds) = (0f, 0f);
            hands.Move(reverseSteer, -1f);
            return;
        }

        var pedal = Scalar.Clamp((wanted - Speed) / 2f, -1f, 1f);
        hands.Move(Scalar.Clamp(heading / 25f, -1f, 1f), pedal);
    }

    private void GetOut()
    {
        if (MathF.Abs(Speed) > 1f)
        {
            hands.Move(0f, -Scalar.Sign(Speed));
            return;
        }

        hands.Move(0f, 0f);
        hands.Press(game, ButtonType.ExitVehicle);
        if (Officer.IsDriving)
            game.Run(1f);
    }

    private void Walk()
    {
        if (SeenSuspect() is { } seen)
        {
            walker.Attack(seen.Point, seen.Body);
            return;
        }

        // Nobody in sight: towards the arrow, which points at the scene.
        var yaw = PlayerHandler.Instance.CameraTransform.EulerAngles.Y - Hud.MissionArrowTransform.Rotation;
        var ahead = Quaternion.Euler(0f, yaw, 0f) * Vector3.Forward;
        walker.WalkTo(PlayerHandler.Instance.CameraTransform.Position + ahead * 10f);
    }

    /// <summary>Looks all round, and answers the nearest suspect that is in plain view.</summary>
    private static (Vector3 Point, SceneObject Body)? SeenSuspect()
    {
        var eye = PlayerHandler.Instance.CameraTransform.Position;
        (Vector3 Point, SceneObject Body)? nearest = null;
        var nearestMetres = float.MaxValue;
        foreach (var pitch in new[] { 0f, 8f, 16f })
        {
            for (var yaw = 0f; yaw < 360f; yaw += SearchDegreesPerRay)
            {
                var direction = Quaternion.Euler(pitch, yaw, 0f) * Vector3.Forward;
                if (!Scene.Current.Physics.Raycast(eye, direction, SightMetres, Sight, out var hit)
                    || hit.Collider.SceneObject.Layer != Layers.Enemy || hit.Distance >= nearestMetres)
                    continue;

                var body = hit.Collider.SceneObject;
                for (var part = body; part is not null; part = part.Parent)
                {
                    if (part.Find<EnemyCharacterHandler>() is not null)
                        body = part;
                }

                (nearest, nearestMetres) = ((hit.Point, body), hit.Distance);
            }
        }

        return nearest;
    }
}
