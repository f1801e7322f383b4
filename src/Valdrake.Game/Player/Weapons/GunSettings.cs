namespace Valdrake.Game.Player.Weapons;

/// <summary>What sets a gun apart from other weapons.</summary>
public sealed class GunSettings
{
    public MuzzleFlash? GunMuzzleFlash { get; init; }

    /// <summary>Each shot is a burst of pellets.</summary>
    public bool DoBulletsFragmentation { get; init; }

    /// <summary>How long the trigger must be held before the first shot.</summary>
    public float WeaponWarmupTime { get; init; }

    public MinigunBarrelSpinHandler? WeaponBarrelSpinHandler { get; init; }
}
