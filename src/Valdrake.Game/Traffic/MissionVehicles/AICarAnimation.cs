/*
 * Sets the car's health from the job count and, once the agent's damage reaches it, marks the
 * agent as crashed, which in a chase still EnRoute also ends the job as SuspectDown.
 */
namespace Valdrake.Game.Traffic.MissionVehicles;

/// <summary>Gives a job's car its health, and finishes it when that is used up.</summary>
public sealed class AICarAnimation : Component
{
    private const float BaseHealth = 1000f;
    private const float ChasedHealthGrowth = 25f;
    private const float EscortedHealthGrowth = 12.5f;

    public required AINavAgent AgentScript { get; init; }

    public float VehicleHealth { get; private set; }

    private static PoliceMissionManager Job => PoliceMissionManager.Instance;

    protected override void OnCreate()
    {
        var jobs = Math.Max(Job.NetJobs, 0);
        // After 4 jobs a chased car has 1000 + 16 * 25 = 1400, an escorted one 1200.
        VehicleHealth = BaseHealth + jobs * jobs * (Job.IsEscort ? EscortedHealthGrowth : ChasedHealthGrowth);
    }

    protected override void OnLateFrame()
    {
        if (!AgentScript.CheckDamage(VehicleHealth) || AgentScript.Crashed)
            return;

        AgentScript.Crashed = true;
        if (Job.IsChase && Job.JobState == JobState.EnRoute)
            Job.JobState = JobState.SuspectDown;
    }
}
