/*
 * Places the camera behind the target by easing three things separately: the velocity it follows,
 * the yaw and the altitude. They carry over from frame to frame, so Reset sets them afresh for a
 * new target or mode. It reads the controller's Focus, which must be up to date by then.
 */
namespace Kestrom.Tools;

/// <summary>Trails behind the vehicle.</summary>
public sealed class CameraSmoothFollow : CameraMode
{
    private const float SlowestTravel = 1f;

    private Vector3 smoothVelocity;
    private float yaw;
    private float altitude;

    public float distance { get; set; } = 10f;
    public float height { get; set; } = 5f;

    /// <summary>It looks at a point this share of its own height above the target.</summary>
    public float viewHeightRatio { get; set; } = 0.5f;

    public float heightDamping { get; set; } = 2f;
    public float rotationDamping { get; set; } = 3f;

    /// <summary>Looks the way that the vehicle is going, not the way that it points.</summary>
    public bool followVelocity { get; set; } = true;

    public float velocityDamping { get; set; } = 5f;

    public override void SetViewConfig(VehicleViewConfig config) =>
        (distance, height, rotationDamping) = (config.viewDistance, config.viewHeight, config.viewDamping);

    public override void Reset(VehicleCameraController camera, Transform target) =>
        (smoothVelocity, yaw, altitude) = (Vector3.Zero, target.Forward.Yaw, camera.Focus.Y + height);

    public override void Update(VehicleCameraController camera, Transform target)
    {
        smoothVelocity = smoothVelocity.LerpTo(camera.TargetVelocity.Flat, velocityDamping * Time.Delta);
        // Near standstill the velocity gives no steady direction, so the target's own forward is
        // used instead.
        var way = followVelocity && smoothVelocity.Length() > SlowestTravel ? smoothVelocity : target.Forward;
        yaw = Scalar.LerpAngle(yaw, way.Yaw, rotationDamping * Time.Delta);
        altitude = Scalar.Lerp(altitude, camera.Focus.Y + height, heightDamping * Time.Delta);

        // The altitude replaces the height that the offset gave, so climbs are eased at their own
        // rate.
        var position = (camera.Focus - Vector3.FromYaw(yaw) * distance) with { Y = altitude };
        // With a height of 5 and a ratio of 0.5, it looks 2.5 above the focus.
        camera.LookFrom(position, camera.Focus + Vector3.Up * height * viewHeightRatio);
    }
}
