/*
 * Carries out what UseWeapon decides. Drawing and reloading set a flag and start a clip, and the
 * clip's end clears the flag. Firing spends a round, shows the flash and tracer and starts a
 * cooldown, which CoolWeapon counts down from OnFrame.
 */
namespace Valdrake.Game.Missions.Actors;

// Handling the weapon: drawing, firing and reloading it.
public sealed partial class EnemyCharacterHandler
{
    private const float ShotPitchSpread = 0.05f;

    /// <summary>A rifle's flash. Sight and tracers start from it, whatever the weapon.</summary>
    public MuzzleFlash? NormalMuzzleFlash { get; init; }

    public MuzzleFlash? MiniMuzzleFlash { get; init; }
    public SceneObject? ActiveWeapon { get; private set; }

    private Vector3 Muzzle => NormalMuzzleFlash!.Transform.Position;

    public void ChangeWeapon()
    {
        (Data.IsSwitchingWeapon, Data.RandomPistolID) = (true, Rng.Range(0, 2));
        CurrentUpperState = AIStates.SwitchingWeapon;
        // The override matters: only this clip's end marks the weapon as drawn, and a plain
        // request could be dropped during a cross-fade.
        SetAnimation("change_weapon", Record.WeaponSwitchSpeed, BodySection.AllOverride, "change_weapon");
    }

    /// <summary>
    /// The rounds are there from the start, but IsReloading keeps UseWeapon from firing them until
    /// the clip ends.
    /// </summary>
    public void ReloadWeapon()
    {
        (Data.IsReloading, Data.AmmoRemaining) = (true, Data.AmmoPerClip);
        CurrentUpperState = AIStates.Reloading;
        EnterCover();
        Sound(Data.Tier switch
        {
            >= 2 => "MP5Reload",
            1 => "AK47Reload",
            _ => Data.RandomPistolID == 1 ? "USPReload" : "DeagleReload",
        });

        // Only the clip's end finishes a reload, so the request must not be lost to a cross-fade.
        IsLayerCrossFading[UpperLayer] = false;
        SetAnimation("reload_rifle", Record.ReloadSpeed, BodySection.Upper, "reload_weapon");
    }

    public void FireWeapon()
    {
        if (Data.IsVehicle || Data.AmmoRemaining <= 0)
            return;

        (Data.TimeSinceBulletFire, Data.IsWaitingOnWeaponCooldown) = (0f, true);
        Data.AmmoRemaining--;
        Sound(Data.Tier switch
        {
            >= 2 => $"MP5Fire{Rng.Range(1, 3)}",
            1 => $"AK47Fire{Rng.Range(1, 3)}",
            _ => Data.RandomPistolID == 1 ? "USPFire1" : "DeagleFire",
        }, 1f + Rng.Range(-ShotPitchSpread, ShotPitchSpread));
        Data.WeaponMuzzleFlash?.Shoot();

        var tracer = EnemyCharacterManager.Instance.TracerPrefab.Create().Get<LineRenderer>();
        tracer.Start = Muzzle;
        // These calls do more than find the end point: they also deal the damage and update the
        // row of misses.
        tracer.End = Job.AttackedEscort is { } escorted ? ShootAtEscortedVehicle(escorted) : ShootAtPlayer();

        var (clip, tag) = Data.IsUsingPistol ? ($"firing_pistol_0{Rng.Range(1, 3)}", "fire_weapon")
            : Data.IsCrouched ? ($"firing_0{Rng.Range(1, 4)}_squat", "squat_fire_weapon")
            : ($"firing_0{Rng.Range(1, 4)}_standing", "fire_weapon");
        CurrentUpperState = AIStates.Shooting;
        // Clips with the same tag count as one, so a shot fired while such a clip still plays only
        // sets its speed.
        SetAnimation(clip, Data.FireSpeed, BodySection.Upper, tag);
    }

    private void CoolWeapon()
    {
        Data.TimeSinceBulletFire += Time.Delta;
        // Only ever clears the flag; FireWeapon sets it again.
        Data.IsWaitingOnWeaponCooldown &= Data.TimeSinceBulletFire < Data.FireSpeed;
    }
}
