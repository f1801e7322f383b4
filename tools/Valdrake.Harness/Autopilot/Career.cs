namespace Valdrake.Harness.Autopilot;

/// <summary>A player who has completed so many jobs, with the gear that their pay would have bought by then.</summary>
public sealed record Career(int JobsDone)
{
    private const float FrameSeconds = 1f / 30f;

    private static readonly (int FromJobs, int VehicleId, int WeaponId, float Armor)[] Gear =
    [
        (0, 0, 1, 0f), // Patrol, Service Pistol
        (10, 1, 2, 1f), // Wren, Revolver
        (20, 2, 6, 1f), // Ranger, Submachine Gun
        (35, 4, 8, 1f), // Drover, Patrol Carbine
    ];

    public HeadlessGame GoOnPatrol(Installation? installation = null)
    {
        var gear = Gear.Last(row => row.FromJobs <= JobsDone);
        var game = HeadlessGame.OnPatrol(installation, gear.VehicleId);
        SaveDataManager.Instance.PlayerAnalytics.TotalJobsCompleted = JobsDone;
        PoliceMissionManager.Instance.LoadJobCounts();
        FuelManager.Instance.SetArmor(gear.Armor, saveChanges: true);
        game.Arm(gear.WeaponId);
        game.FrameSeconds = FrameSeconds;
        return game;
    }
}
