namespace Valdrake.Game.Missions.Actors;

/// <summary>The state of one actor. Times are in seconds.</summary>
public sealed class EnemyData
{
    public bool IsHostage { get; set; }
    public bool IsVehicle { get; set; }
    public bool IsSuspect => !IsHostage && !IsVehicle;

    /// <summary>From 0 to 4: how well armed and how dangerous.</summary>
    public int Tier { get; set; }

    /// <summary>Cleared by death and by arrest.</summary>
    public bool IsAlive { get; set; } = true;

    public bool IsRagdolled { get; set; }
    public int RemainingHealth { get; set; }

    /// <summary>The full scale of the health bar, which is more than a suspect starts with.</summary>
    public int TotalHealth { get; set; }

    public bool HasSpawned { get; set; }
    public bool CanMove { get; set; } = true;
    public float RemainingDelay { get; set; }
    public float BezierLength { get; set; }

    /// <summary>How far along its path it is, from 0 to 1.</summary>
    public float CurPercentFromDest { get; set; }

    public bool HasReachedDestination { get; set; }
    public float CurrentMovementSpeed { get; set; }

    /// <summary>From its post to the point that it is wandering to.</summary>
    public Vector3 CurrentRandomMoveAmount { get; set; }

    public bool IsHiding { get; set; }
    public bool IsCrouched { get; set; }
    public float EnemyShowTime { get; set; }
    public float EnemyHideTime { get; set; }
    public float TimeSinceEnemyToggleHide { get; set; }

    public float TimeSinceLineOfSightTarget { get; set; } = float.MaxValue;
    public float TimeSinceLastOutOfVisionLineOfSightCheck { get; set; }

    public bool IsUsingPistol { get; set; }

    /// <summary>0 or 1: which pistol it sounds like.</summary>
    public int RandomPistolID { get; set; }

    public MuzzleFlash? WeaponMuzzleFlash { get; set; }
    public bool IsSwitchingWeapon { get; set; }
    public bool HasDoneInitialWeaponPullOut { get; set; }
    public bool IsReloading { get; set; }
    public int AmmoPerClip { get; set; }
    public int AmmoRemaining { get; set; }

    /// <summary>The pause between shots.</summary>
    public float FireSpeed { get; set; }

    public float TimeSinceBulletFire { get; set; }
    public bool IsWaitingOnWeaponCooldown { get; set; }
}
