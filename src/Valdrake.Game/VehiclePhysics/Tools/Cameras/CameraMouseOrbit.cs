/*
 * Keeps a wanted pitch, yaw and distance that the mouse changes at once, and eased copies that the
 * camera is placed by. Reset must run before the first Update, to start both from the camera's
 * present view. The final placing goes through the controller's LookFrom, which may bring the
 * camera nearer.
 */
namespace Kestrom.Tools;

/// <summary>Goes round the vehicle as the mouse moves, and nearer as its wheel turns.</summary>
public sealed class CameraMouseOrbit : CameraMode
{
    // Pitch, yaw and distance, as asked for and as reached.
    private Vector2 wantedAngles;
    private Vector2 angles;
    private float reach;

    public float distance { get; set; } = 10f;
    public float minVerticalAngle { get; set; } = -20f;
    public float maxVerticalAngle { get; set; } = 80f;
    public float horizontalSpeed { get; set; } = 5f;
    public float verticalSpeed { get; set; } = 2.5f;
    public float orbitDamping { get; set; } = 4f;
    public float minDistance { get; set; } = 5f;
    public float maxDistance { get; set; } = 50f;
    public float distanceSpeed { get; set; } = 10f;
    public float distanceDamping { get; set; } = 4f;
    public string horizontalAxis { get; set; } = MouseX;
    public string verticalAxis { get; set; } = MouseY;
    public string distanceAxis { get; set; } = ScrollWheel;

    public override void SetViewConfig(VehicleViewConfig config) =>
        (distance, minDistance, minVerticalAngle) = (config.viewDistance, config.viewMinDistance, config.viewMinHeight);

    public override void Reset(VehicleCameraController camera, Transform target)
    {
        var view = camera.Transform.EulerAngles;
        // Wanted and reached angles start equal, so a new target or mode begins without a swing.
        angles = wantedAngles = new Vector2(CommonTools.ClampAngle(view.X), view.Y);
        reach = distance;
    }

    public override void Update(VehicleCameraController camera, Transform target)
    {
        var pitch = wantedAngles.X - GetInputForAxis(verticalAxis) * verticalSpeed;
        wantedAngles.X = Scalar.Clamp(pitch, minVerticalAngle, maxVerticalAngle);
        wantedAngles.Y += GetInputForAxis(horizontalAxis) * horizontalSpeed;
        // The wheel changes the setting itself, so a zoom outlasts a Reset, until a view config
        // overwrites it.
        distance = Scalar.Clamp(distance - GetInputForAxis(distanceAxis) * distanceSpeed, minDistance, maxDistance);

        // The share is held to 1 because a long frame would overshoot: at a damping of 4, that is
        // one over 0.25 seconds.
        angles = Vector2.Lerp(angles, wantedAngles, Scalar.Clamp01(orbitDamping * Time.Delta));
        reach = Scalar.Lerp(reach, distance, distanceDamping * Time.Delta);
        var view = Quaternion.Euler(angles.X, angles.Y, 0f) * Vector3.Forward;
        camera.LookFrom(camera.Focus - view * reach, camera.Focus);
    }
}
