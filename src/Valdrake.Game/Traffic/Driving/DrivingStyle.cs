namespace Valdrake.Game.Traffic.Driving;

/// <summary>Where the two kinds of computer driver differ.</summary>
/// <param name="VisionAngle">The width of the fan of obstacle probes, in degrees.</param>
/// <param name="AngleInc">The degrees between two probes.</param>
/// <param name="FullLockBearing">The bearing that gets full lock; null for the vehicle's own steering lock.</param>
/// <param name="StuckThrottle">
/// With this much throttle, a vehicle slower than <paramref name="StuckMph"/> is stuck.
/// </param>
/// <param name="StuckSeconds">How long it is stuck before it reverses.</param>
/// <param name="LeastWheelsToSteerTwo">With fewer wheels than this, only the first is seen to steer.</param>
/// <param name="ReleasesBrake">Whether the brake comes off by itself, with the handbrake.</param>
public sealed record DrivingStyle(
    float VisionAngle,
    float AngleInc,
    float? FullLockBearing,
    float StuckThrottle,
    float StuckMph,
    float StuckSeconds,
    float ReverseSeconds,
    float ReverseThrottle,
    int LeastWheelsToSteerTwo,
    bool ReleasesBrake)
{
    public static readonly DrivingStyle Traffic = new(
        VisionAngle: 80f, AngleInc: 20f, FullLockBearing: null, StuckThrottle: 0.05f, StuckMph: 5f, StuckSeconds: 2f,
        ReverseSeconds: 5f, ReverseThrottle: -0.2f, LeastWheelsToSteerTwo: 3, ReleasesBrake: true);

    public static readonly DrivingStyle Mission = new(
        VisionAngle: 65f, AngleInc: 5f, FullLockBearing: 45f, StuckThrottle: 0.5f, StuckMph: 1f, StuckSeconds: 1f,
        ReverseSeconds: 3f, ReverseThrottle: -1f, LeastWheelsToSteerTwo: 4, ReleasesBrake: false);
}
