/*
 * Eases the camera's rotation and field of view towards wanted values, and its position too when
 * movement is enabled. OnEnable must come before Update, because it takes the starting values from
 * the camera. OnDisable gives the lens its saved field of view back, since the other modes use the
 * same lens.
 */
namespace Kestrom.Tools;

/// <summary>Stays where it is, turns after the vehicle, and zooms with the mouse wheel.</summary>
public sealed class CameraLookAt : CameraMode
{
    private float savedFov;
    private float wantedFov;
    private Vector3 wantedPosition;

    public float damping { get; set; } = 6f;
    public float minFov { get; set; } = 10f;
    public float maxFov { get; set; } = 60f;
    public float fovSpeed { get; set; } = 20f;
    public float fovDamping { get; set; } = 4f;
    public string fovAxis { get; set; } = ScrollWheel;
    public bool enableMovement { get; set; }
    public float movementSpeed { get; set; } = 2f;
    public float movementDamping { get; set; } = 5f;

    public override void OnEnable(VehicleCameraController camera) =>
        (savedFov, wantedFov, wantedPosition) =
        (camera.Lens.FieldOfView, camera.Lens.FieldOfView, camera.Transform.Position);

    public override void OnDisable(VehicleCameraController camera) => camera.Lens.FieldOfView = savedFov;

    public override void Update(VehicleCameraController camera, Transform target)
    {
        var self = camera.Transform;
        if (enableMovement)
        {
            var way = self.Right * GetInputForAxis(Sideways) + Vector3.Up * GetInputForAxis(Upwards)
                + self.Forward.Flat.Normalized * GetInputForAxis(Forwards);
            // The keys move only the goal, and the camera eases after it, so it glides on briefly
            // once they are let go.
            wantedPosition += way * movementSpeed * Time.Delta;
            self.Position = self.Position.LerpTo(wantedPosition, movementDamping * Time.Delta);
        }

        var facing = Quaternion.LookRotation(camera.Focus - self.Position);
        self.Rotation = self.Rotation.SlerpTo(facing, damping * Time.Delta);
        // A scroll of 1 reads as 0.1, so at a fovSpeed of 20 it narrows the wanted view by 2
        // degrees.
        wantedFov = Scalar.Clamp(wantedFov - GetInputForAxis(fovAxis) * fovSpeed, minFov, maxFov);
        camera.Lens.FieldOfView = Scalar.Lerp(camera.Lens.FieldOfView, wantedFov, fovDamping * Time.Delta);
    }
}
