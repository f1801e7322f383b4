using Valdrake.Game.Traffic.Network;

namespace Valdrake.Game.Missions.Records;

/// <summary>One actor of a job: a suspect, a hostage or an enemy vehicle. Times are in seconds.</summary>
public sealed class MissionEnemySpawnData
{
    /// <summary>Counted while the player is at the scene and the actor's wave is the active one.</summary>
    public float StartDelay { get; init; }

    /// <summary>Fixes the actor's look; below 0, it is drawn afresh.</summary>
    public int EnemySeed { get; init; } = -1;

    public int EnemyHeadSeed { get; init; } = -1;
    public bool IsVehicle { get; init; }
    public bool IsHostage { get; init; }
    public int EnemyHealth { get; init; } = 1;
    public int WaveId { get; init; }
    public int TotalAmmoPerClip { get; init; } = 10;

    /// <summary>The pause between shots, and also the speed of the firing clips.</summary>
    public float FireSpeed { get; init; } = 1f;

    public float ReloadSpeed { get; init; } = 1f;
    public float WeaponSwitchSpeed { get; init; } = 1f;

    /// <summary>How long the actor stays out of cover.</summary>
    public float ShowTime { get; init; } = 6f;

    public float HideTime { get; init; } = 3f;
    public float SpeedMultiplier { get; init; } = 1f;

    /// <summary>The path from where the actor appears to its post. Hostages have none.</summary>
    public BezierCurve? Bezier { get; init; }

    /// <summary>A suspect's cover, or where a hostage is held.</summary>
    public Transform? HidePos { get; init; }
}
