/*
 * Shows the driver's controls on the model each frame, reading them from the vehicle controller on
 * the same object. The wheel's roll follows the steering angle, and the light object is switched
 * only when the stronger of brake and handbrake crosses the threshold.
 */
namespace Kestrom;

/// <summary>Turns the steering wheel in the cab and works the brake lights.</summary>
public sealed class VehicleVisualEffects : Component
{
    private const float BrakeLightsOnAbove = 0.5f;

    private VehicleController m_vehicle = null!;
    private bool m_prevBrakes;

    public Transform? steeringWheel { get; init; }

    /// <summary>From lock to lock.</summary>
    public float degreesOfRotation { get; init; } = 420f;

    public SceneObject? brakeLightObject { get; init; }

    protected override void OnEnable() => m_vehicle = SceneObject.Get<VehicleController>();

    protected override void OnFrame()
    {
        if (steeringWheel is not null && m_vehicle.maxSteerAngle > 0f)
        {
            // Half the range to each side, with the sign turned: at 420 degrees, full positive
            // steer gives -210.
            var roll = degreesOfRotation * -0.5f * m_vehicle.steerAngle / m_vehicle.maxSteerAngle;
            steeringWheel.LocalEulerAngles = steeringWheel.LocalEulerAngles with { Z = roll };
        }

        var brakes = MathF.Max(m_vehicle.brakeInput, m_vehicle.handbrakeInput) > BrakeLightsOnAbove;
        if (brakes != m_prevBrakes)
            brakeLightObject?.SetActive(brakes);
        m_prevBrakes = brakes;
    }
}
