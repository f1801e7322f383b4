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
    private const float OverSpeedToBrakeMph = 3f;
    private const float BrakingThrottle = 0.5f;
    private const float EaseOffMph = 4f;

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

    /// <summary>
    /// Sets the steering and the throttle, and returns the distance to the target. Above <paramref name="topMph"/> it
    /// lifts off, and well above it brakes.
    /// </summary>
    public float SteerTowards(Vector3 target, float? topMph = null)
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
            if (topMph is { } top)
                Inputs.InputAcceleration = HoldSpeed(Inputs.InputAcceleration, top);
        }

        return offset.Length();
    }

    private float HoldSpeed(float throttle, float topMph) => (Inputs.Speed - topMph) switch
    {
        _ when topMph < EaseOffMph / 2f => Inputs.Speed > 1f ? -BrakingThrottle : 0f,
        > OverSpeedToBrakeMph => -BrakingThrottle,
        > 0f => 0f,
        var under => throttle * Scalar.Clamp(-under / EaseOffMph, LeastThrottleFactor, 1f),
    };

    /// <summary>Backs up, as out of trouble, to turn the vehicle round in a few moves.</summary>
    public void StartReverse()
    {
        if (!Inputs.WantToReverse)
            (Inputs.WantToReverse, Inputs.WantToReverseTimer) = (true, style.ReverseSeconds);
    }

    /// <summary>Gives up a reverse at once, with the usual pause before the next.</summary>
    public void EndReverse()
    {
        if (!Inputs.WantToReverse)
            return;

        (Inputs.WantToReverse, Inputs.WantToReverseTimer) = (false, -PauseAfterReverseSeconds);
        Inputs.InputAcceleration = 0f;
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
