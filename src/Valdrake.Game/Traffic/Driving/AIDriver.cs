namespace Valdrake.Game.Traffic.Driving;

/// <summary>
/// Drives a vehicle on wheel colliders towards a point, round what its probes see, and backs it out when it is stuck.
/// Traffic cars that have left their lane and the vehicles of jobs share it.
/// </summary>
public sealed partial class AIDriver
{
    private const float PauseAfterReverseSeconds = 8f;
    private const float FastestReverseMph = 10f;
    private const float LeastThrottleFactor = 0.1f;

    private readonly RigidBody body;
    private readonly AICarVehicleConfig config;
    private readonly DrivingStyle style;

    public AIDriver(RigidBody body, AICarVehicleConfig config, DrivingStyle style, LayerMask obstacles)
    {
        (this.body, this.config, this.style) = (body, config, style);
        Probes = new ObstacleProbes(body, style, obstacles);
        restYaws = Array.ConvertAll(config.WheelTransforms, wheel => wheel.LocalEulerAngles.Y);
        body.CenterOfMass += config.CenterOfMass;
    }

    public AICarInputs Inputs { get; private set; } = new();

    public ObstacleProbes Probes { get; }

    private Vector3 LastVelocity { get; set; }

    private Vector3 LastAngularVelocity { get; set; }

    /// <summary>Sets the steering and the throttle, and returns the distance to the target.</summary>
    public float SteerTowards(Vector3 target)
    {
        var offset = target - body.Transform.Position;
        var bearing = Scalar.DeltaAngle(body.Transform.Forward.Yaw, offset.Yaw);
        var steering = bearing / (style.FullLockBearing ?? config.MaxSteer);
        var advice = Probes.Advise(Inputs.InputHorizontal);
        UpdateReversing(isBlocked: advice.RaycastSpeedAdjustment < 0f || advice.IsTooClose);

        if (Inputs.WantToReverse)
        {
            Inputs.InputHorizontal = -Scalar.Clamp(steering, -1f, 1f);
            Inputs.InputAcceleration = Inputs.Speed > -FastestReverseMph ? style.ReverseThrottle : 0f;
        }
        else
        {
            Inputs.InputHorizontal = Scalar.Clamp(steering + advice.RaycastHorizontalAdjustment, -1f, 1f);
            var throttle = 1f - MathF.Abs(Inputs.InputHorizontal * (Inputs.Speed / config.MaxSpeed) * 2f);
            Inputs.InputAcceleration = Scalar.Clamp(throttle, -1f, Inputs.Speed > config.MaxSpeed ? 0f : 1f)
                * Scalar.Clamp(advice.RaycastSpeedAdjustment, LeastThrottleFactor, 1f);
        }

        return offset.Length();
    }

    public void SaveVelocities() => (LastVelocity, LastAngularVelocity) = (body.Velocity, body.AngularVelocity);

    public void RestoreVelocities() => (body.Velocity, body.AngularVelocity) = (LastVelocity, LastAngularVelocity);

    /// <summary>Lets go of the controls and straightens the wheels.</summary>
    public void Reset()
    {
        Inputs = new AICarInputs();
        Probes.Clear();
        shownSteer = 0f;
        PoseWheels();
    }

    private void UpdateReversing(bool isBlocked)
    {
        var isStuck = Inputs.InputAcceleration >= style.StuckThrottle && MathF.Abs(Inputs.Speed) < style.StuckMph;
        if (isBlocked || isStuck)
        {
            Inputs.WantToReverseTimer += Time.Delta;
            if (Inputs.WantToReverseTimer >= style.StuckSeconds)
                (Inputs.WantToReverse, Inputs.WantToReverseTimer) = (true, style.ReverseSeconds);
        }
        else if (Inputs.WantToReverse)
        {
            Inputs.WantToReverseTimer -= Time.Delta;
            if (Inputs.WantToReverseTimer < 0f)
                (Inputs.WantToReverse, Inputs.WantToReverseTimer) = (false, -PauseAfterReverseSeconds);
        }
        else
        {
            Inputs.WantToReverseTimer = Scalar.MoveTowards(Inputs.WantToReverseTimer, 0f, Time.Delta);
        }
    }
}
