/*
 * Copies the drawn pose of the driver's view to the camera, without easing, or that of the target
 * when no view is set.
 */
namespace Kestrom.Tools;

/// <summary>Rides on the vehicle.</summary>
public sealed class CameraAttachTo : CameraMode
{
    public Transform? attachTarget { get; set; }

    public override void SetViewConfig(VehicleViewConfig config) => attachTarget = config.driverView;

    public override void Update(VehicleCameraController camera, Transform target) =>
        camera.Transform.SetPose((attachTarget ?? target).DrawPosition, (attachTarget ?? target).DrawRotation);
}
