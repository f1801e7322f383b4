/*
 * UpdateVehicle reads the body's speed, poses the visible wheels, turns the throttle into motor
 * torque and braking, and adds anti-roll forces. UpdateWheels then passes torque, brake, steering
 * and grip to the wheel colliders. The two meet in Inputs and in config.Slip, which both of them
 * change, so the colliders act on what the last UpdateVehicle left there. The visible wheels have
 * their own spin and steering angles and don't follow the colliders.
 */
namespace Valdrake.Game.Traffic.Driving;

// Turns the driver's inputs into torques, grip and the look of the wheels.
public sealed partial class AIDriver
{
    internal const float MphPerMetreASecond = 2.23694f;
    private const float SpeedReadingRate = 50f;
    private const float SpinDegreesPerMph = 70f;
    private const float ShownSteerRate = 5f;
    private const float SteerDegreesPerSecond = 50f;
    private const float HandbrakeMph = 30f;
    private const float CounterDriveSlip = 0.35f;
    private const float HandbrakeSlip = 3f;
    private const float FullStopBrakeFactor = 3f;
    private const float AntiRollNewtons = 100f;

    /// <summary>
    /// The yaw of each visible wheel at rest, in the order of config.WheelTransforms. PoseWheels
    /// adds the steering to it, so a wheel mounted facing the other way keeps its mounting.
    /// </summary>
    private readonly float[] restYaws;
    private float shownSpin;
    private float shownSteer;

    /// <summary>Whether any wheel touched the ground at the last update.</summary>
    public bool Grounded { get; private set; }

    /// <summary>Once a frame.</summary>
    public void UpdateVehicle()
    {
        // No step runs in a pause, so forces added then would pile up.
        var dt = Time.Delta;
        if (dt == 0f)
            return;

        var mph = Vector3.Dot(body.Velocity, body.Transform.Forward) * MphPerMetreASecond;
        // The reading moves by at most 50 mph a second, so a knock or a sudden stop doesn't show
        // at once in the steering, reversing and braking that depend on it.
        Inputs.Speed = Scalar.MoveTowards(Inputs.Speed, mph, SpeedReadingRate * dt);
        // Zero when going backwards, as the speed is then negative.
        Inputs.SpeedPercent = Scalar.Clamp01(Inputs.Speed / config.MaxSpeed);

        shownSpin = (shownSpin + Inputs.Speed * SpinDegreesPerMph * dt) % 360f;
        shownSteer = Scalar.Lerp(shownSteer, Inputs.InputHorizontal * config.MaxSteer, ShownSteerRate * dt);
        PoseWheels();

        UpdateMotorAndBrakes();
        body.Drag = config.RigidbodyDrag * config.Drag;
        // A raised drag fades back to 1 by itself, so whoever wants it to last must keep setting
        // it.
        config.Drag = Scalar.Lerp(config.Drag, 1f, dt);

        Grounded = IsAnyGrounded(config.FrontWheels) || IsAnyGrounded(config.RearWheels);
        // Only vehicles with two wheels on both axles get anti-roll forces; a two-wheeler has no
        // pair to compare.
        if (config is
            {
                FrontWheels: [var frontLeft, var frontRight, ..],
                RearWheels: [var rearLeft, var rearRight, ..]
            })
        {
            var (left, right) = (0f, 0f);
            ResistRoll(frontLeft, frontRight, ref left, ref right);
            ResistRoll(rearLeft, rearRight, ref left, ref right);
        }
    }

    public void UpdateWheels()
    {
        var brake = Inputs.InputBrake * config.ForceAmount;
        var factor = Inputs.WantFullStop ? FullStopBrakeFactor : 1f;
        var knee = config.SpeedPercentLimitSteer;
        var lockShare = Scalar.Clamp((Inputs.SpeedPercent - knee) / (1f - knee) - 1f, config.MaxSteerLimit, 1f);
        foreach (var wheel in config.FrontWheels)
        {
            wheel.MotorTorque = Inputs.WantedRPM * 0.5f;
            // The handbrake holds the rear wheels alone, so the front ones are let go to keep
            // steering.
            wheel.BrakeTorque = Inputs.IsHandbrakeActive ? 0f : brake * factor;
            // The wheels turn at 50 degrees a second at most, so a change of 10 degrees takes a
            // fifth of a second.
            wheel.SteerAngle = Scalar.MoveTowards(
                wheel.SteerAngle, Inputs.InputHorizontal * config.MaxSteer * lockShare,
                SteerDegreesPerSecond * Time.Delta);
            SetGrip(wheel);
        }

        foreach (var wheel in config.RearWheels)
        {
            wheel.MotorTorque = Inputs.WantedRPM;
            Inputs.WantedRPM *= 1f - Inputs.InputBrake;
            wheel.BrakeTorque = Inputs.IsHandbrakeActive ? brake : brake * factor;
            config.Slip = Inputs.IsHandbrakeActive
                ? Scalar.Lerp(config.Slip, HandbrakeSlip, Inputs.InputAcceleration * 0.9f)
                : Scalar.Lerp(config.Slip, 1f, Inputs.Speed > 1f ? 0.002f : 0.02f);
            SetGrip(wheel);
        }
    }

    /// <summary>Stands a two-wheeler upright again, keeping its pitch and heading.</summary>
    public void LevelRoll()
    {
        // Looking along the present forward with the default up direction drops the roll and
        // nothing else. Bodies that are free to roll are left alone.
        if (body.FreezeRoll)
            body.Transform.Rotation = Quaternion.LookRotation(body.Transform.Forward);
    }

    private static bool IsAnyGrounded(WheelCollider[] wheels) => Array.Exists(wheels, static wheel => wheel.IsGrounded);

    private void PoseWheels()
    {
        var wheels = config.WheelTransforms;
        // Relies on the front wheels coming first in the list. Under the Traffic style, four
        // wheels steer the first two and a two-wheeler steers one.
        var steered = wheels.Length >= style.LeastWheelsToSteerTwo ? 2 : 1;
        for (var i = 0; i < wheels.Length; i++)
            wheels[i].LocalRotation = Quaternion.Euler(shownSpin, restYaws[i] + (i < steered ? shownSteer : 0f), 0f);
    }

    private void UpdateMotorAndBrakes()
    {
        var throttle = Inputs.InputAcceleration;
        Inputs.IsHandbrakeActive = Inputs.Speed > HandbrakeMph && throttle <= -1f;
        // Without the handbrake, a style that doesn't release the brake keeps the last InputBrake,
        // so something else has to lower it.
        if (Inputs.IsHandbrakeActive)
            Inputs.InputBrake = 1f;
        else if (style.ReleasesBrake)
            Inputs.InputBrake = 0f;

        // Zero torque counts as the same way, or the motor could never start. When the throttle
        // changes sign, the old torque is dropped for one update before it builds up the other
        // way.
        var pullsSameWay = throttle != 0f && throttle * Inputs.WantedRPM >= 0f;
        // Each update moves a tenth of the way to the wanted torque: with 5500 and full throttle
        // from rest it gives 550, then 1045.
        Inputs.WantedRPM = pullsSameWay ? config.ForceAmount * throttle * 0.1f + Inputs.WantedRPM * 0.9f : 0f;
        Inputs.RPMPercent = Scalar.Clamp01(Inputs.WantedRPM / config.ForceAmount);

        // Throttle against the motion acts as the brake: the -0.5 that HoldSpeed asks for when too
        // fast becomes full braking here. It must come after the release above, which would undo
        // it. A slip of 0.35 makes the tyres nearly three times as stiff.
        if (MathF.Abs(Inputs.Speed) > 1f && throttle * Inputs.Speed < 0f)
            (Inputs.InputBrake, config.Slip) = (1f, CounterDriveSlip);
    }

    private void SetGrip(WheelCollider wheel) => (wheel.ForwardStiffness, wheel.SidewaysStiffness) =
        (config.ForwardStiffness / config.Slip, config.SidewaysStiffness / config.Slip);

    // A wheel in the air keeps the travel that was last measured on its side.
    private void ResistRoll(WheelCollider left, WheelCollider right, ref float leftTravel, ref float rightTravel)
    {
        leftTravel = Travel(left) ?? leftTravel;
        rightTravel = Travel(right) ?? rightTravel;
        // Travel is 0 with the spring fully pressed and 1 with it fully out. At 1 on the left and
        // 0.5 on the right the body leans right, so 50 newtons press the left side down and lift
        // the right.
        var newtons = (leftTravel - rightTravel) * AntiRollNewtons;
        if (left.IsGrounded)
            body.AddForceAtPosition(left.Transform.Up * -newtons, left.Transform.Position);
        if (right.IsGrounded)
            body.AddForceAtPosition(right.Transform.Up * newtons, right.Transform.Position);

        static float? Travel(WheelCollider wheel) => wheel.GetGroundHit(out var hit)
            ? (-wheel.Transform.InverseTransformPoint(hit.Point).Y - wheel.Radius) / wheel.SuspensionDistance
            : null;
    }
}
