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
}
