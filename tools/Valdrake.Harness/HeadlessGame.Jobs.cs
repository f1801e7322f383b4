using Valdrake.Content.City.Layout;

namespace Valdrake.Harness;

public sealed partial class HeadlessGame
{
    /// <summary>Has the radio offer a job, accepts it, and waits until it is set up.</summary>
    public void TakeJob(int jobIndex)
    {
        var jobs = PoliceMissionManager.Instance;
        jobs.OfferMission(jobIndex);
        RunFrames(2);
        Click(ButtonType.AcceptMission);
        RunUntil(() => jobs.IsMissionReady);
    }

    /// <summary>Puts the player's vehicle somewhere, standing still. For staging a test or a picture, not for play.</summary>
    public void ParkAt(Spot spot)
    {
        var body = VehicleManager.Instance.GetActiveVehicle().SelfRigidbody;
        body.Teleport(spot.Position + Vector3.Up * 0.1f, spot.Rotation);
        body.Velocity = body.AngularVelocity = Vector3.Zero;
        RunFrames(2);
    }
}
