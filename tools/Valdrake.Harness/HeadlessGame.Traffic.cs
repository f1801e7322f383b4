using Valdrake.Content.City.Layout;

namespace Valdrake.Harness;

public sealed partial class HeadlessGame
{
    /// <summary>
    /// Stands the player's vehicle somewhere else, with the camera behind it. For staging, not for play.
    /// </summary>
    public void ParkAt(Spot spot)
    {
        var vehicle = VehicleManager.Instance.GetActiveVehicle();
        var body = vehicle.SelfRigidbody;
        CameraManager.Instance.SeamlessTeleport(spot.Position - body.Transform.Position);
        body.Teleport(spot.Position + Vector3.Up * 0.1f, spot.Rotation);
        body.Velocity = body.AngularVelocity = Vector3.Zero;
        CameraManager.Instance.SetInitialCamera(body.Transform);
        RunFrames(2);
    }

    /// <summary>Runs until the traffic has been renewed for where the player is.</summary>
    public void WaitForTraffic() =>
        RunUntil(() => TrafficLaneManager.Instance is { IsDespawning: false, IsFilling: false, TotalAIVehicles: > 0 });
}
