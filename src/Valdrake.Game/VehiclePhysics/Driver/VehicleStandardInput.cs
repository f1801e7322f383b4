namespace Kestrom;

/// <summary>
/// Works the throttle, the brake and the handbrake from one axis, and holds a vehicle that nobody drives.
/// </summary>
public sealed class VehicleStandardInput : Component
{
    private const float RollingSpeed = 1f;
    private const float HandbrakeTurnSpeed = 10f;
    private const float CoastingBrake = 0.1f;

    /// <summary>Unless it is set, the controller on the same object.</summary>
    public VehicleController? target { get; set; }

    protected override void OnEnable() => target ??= SceneObject.Find<VehicleController>();

    protected override void OnFrame()
    {
        if (target is null || GameManager.Instance.IsPaused)
            return;

        var isDriven = GameManager.Instance.IsInVehicleMode
            && !ScreenManager.Instance.IsScreenActive(ScreenType.Loading)
            && VehicleManager.Instance.GetActiveVehicleSaveData() is { IsDestroyed: false };
        var steer = isDriven ? InputManager.Instance.GetHorizontalTurn(InputManager.MovementType.Both) : 0f;
        // The steering is the axis as it stands: the keys are eased where they are read, and a stick or the wheel
        // on the screen is already where the player's hand put it.
        target.steerInput = steer;
        (target.throttleInput, target.brakeInput, target.handbrakeInput) = isDriven
            ? Pedals(target.speed, InputManager.Instance.GetAcceleration(InputManager.MovementType.Both), steer)
            : (0f, 1f, 1f);
    }

    private static (float Throttle, float Brake, float Handbrake) Pedals(float speed, float axis, float steer)
    {
        var isRolling = MathF.Abs(speed) >= RollingSpeed;
        if (axis == 0f)
            return isRolling ? (0f, CoastingBrake, 0f) : (0f, 1f, 1f);
        if (!isRolling || axis * speed > 0f)
            return (axis, 0f, 0f);

        return speed >= HandbrakeTurnSpeed && MathF.Abs(steer) > 0.1f ? (0f, 0f, -axis) : (0f, MathF.Abs(axis), 0f);
    }
}
