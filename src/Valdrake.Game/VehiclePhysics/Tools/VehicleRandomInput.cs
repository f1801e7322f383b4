/*
 * Picks random goals for steering and pedals, each with a time at which it runs out, and moves the
 * vehicle's inputs towards them a little each frame. An impact near the front cuts the pedal goal
 * short, so that a vehicle stuck against something soon chooses again.
 */
namespace Kestrom.Tools;

/// <summary>Drives a vehicle about aimlessly, for soak tests.</summary>
public sealed class VehicleRandomInput : Component
{
    private const float StoppedSpeed = 0.5f;
    private const float SecondsAfterCrash = 0.5f;
    private const float HeadOnDegrees = 40f;

    private VehicleController vehicle = null!;
    /// <summary>
    /// Until starts at 0, so the first frame already picks a goal.
    /// </summary>
    private (float Value, float Until) steer;
    private (float Value, float Until) throttle;
    private float brake;

    public float steerInterval { get; init; } = 2f;
    public float steerIntervalTolerance { get; init; } = 1f;
    public float steerChangeRate { get; init; } = 1f;
    public float steerStraightRandom { get; init; } = 0.4f;
    public float throttleInterval { get; init; } = 5f;
    public float throttleIntervalTolerance { get; init; } = 2f;
    public float throttleChangeRate { get; init; } = 3f;
    public float throttleForwardRandom { get; init; } = 0.8f;

    protected override void OnCreate()
    {
        vehicle = SceneObject.Get<VehicleController>();
        vehicle.processContacts = true;
        vehicle.onImpact += () =>
        {
            // The minimum only ever brings the next choice forward; repeated impacts can't put it
            // off.
            if (Vector3.Angle(Vector3.Forward, vehicle.localImpactPosition.Flat) < HeadOnDegrees)
                throttle.Until = MathF.Min(throttle.Until, Time.Now + SecondsAfterCrash);
        };
    }

    protected override void OnFrame()
    {
        if (Time.Now >= steer.Until)
        {
            var wanted = Rng.Value < steerStraightRandom ? 0f : Rng.Range(-1f, 1f);
            steer = (wanted, Later(steerInterval, steerIntervalTolerance));
        }

        if (Time.Now >= throttle.Until)
            ChoosePedal();

        var pedalTravel = throttleChangeRate * Time.Delta;
        // At a rate of 1 a second, going from straight to full lock takes a second.
        vehicle.steerInput = Scalar.MoveTowards(vehicle.steerInput, steer.Value, steerChangeRate * Time.Delta);
        vehicle.throttleInput = Scalar.MoveTowards(vehicle.throttleInput, throttle.Value, pedalTravel);
        vehicle.brakeInput = Scalar.MoveTowards(vehicle.brakeInput, brake, pedalTravel);
    }

    /// <summary>
    /// An interval of 2 with a tolerance of 1 lasts from 1 to 3 seconds. The tolerance should stay
    /// below the interval, or the time may already be past.
    /// </summary>
    private static float Later(float interval, float tolerance) =>
        Time.Now + interval + Rng.Range(-tolerance, tolerance);

    // A vehicle that stands still is likelier to go forwards, and otherwise reverses; one that moves brakes.
    private void ChoosePedal()
    {
        var isStopped = MathF.Abs(vehicle.speed) < StoppedSpeed;
        // With throttleForwardRandom at 0.8, a stopped vehicle goes forwards with a chance of 0.9,
        // and a moving one with 0.8.
        var isForward = Rng.Value < (isStopped ? (1f + throttleForwardRandom) / 2f : throttleForwardRandom);
        var pressure = Rng.Value;
        var wanted = isForward ? pressure : isStopped ? -pressure : 0f;
        throttle = (wanted, Later(throttleInterval, throttleIntervalTolerance));
        // Throttle and brake goals are never both above zero, though the eased inputs may overlap
        // for a moment.
        brake = isForward || isStopped ? 0f : pressure;
    }
}
