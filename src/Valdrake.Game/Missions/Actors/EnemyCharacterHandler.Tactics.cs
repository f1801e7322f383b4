/*
 * Runs a suspect's decisions once it has reached its post. Act looks for the target, then moves
 * the cover timer on, then uses the weapon, so a target sighted in a frame can be fired at in the
 * same one. It is meant to run once a frame, since the timers add Time.Delta on each call. It only
 * sets flags for cover; KeepPost does the walking.
 */
namespace Valdrake.Game.Missions.Actors;

// What a suspect at its post decides in each frame: looking, taking cover, drawing, firing and reloading.
public sealed partial class EnemyCharacterHandler
{
    private const float SightMemorySeconds = 2f;
    private const float LookAgainSeconds = 1f;
    private const float CrouchMetres = 0.5f;
    private const float SettleSeconds = 1f;

    private bool RemembersTarget => Data.TimeSinceLineOfSightTarget < SightMemorySeconds;

    public void Act()
    {
        if (!Data.HasReachedDestination)
            return;

        if (IsTimeToLook() && SeesTarget())
            Data.TimeSinceLineOfSightTarget = 0f;
        CycleCover();
        UseWeapon();
    }

    /// <summary>
    /// Crouching is left to CycleCover, which waits until the cover is near.
    /// </summary>
    public void EnterCover() => (Data.IsHiding, Data.TimeSinceEnemyToggleHide) = (true, 0f);

    public void LeaveCover() => (Data.IsHiding, Data.IsCrouched, Data.TimeSinceEnemyToggleHide) = (false, false, 0f);

    private bool IsTimeToLook()
    {
        if (RemembersTarget)
        {
            // The cap makes the memory run out at exactly 2 seconds, and that frame looks again. A
            // target in view is thus checked every 2 seconds, and one out of view every second.
            Data.TimeSinceLineOfSightTarget =
                MathF.Min(Data.TimeSinceLineOfSightTarget + Time.Delta, SightMemorySeconds);
            return !RemembersTarget;
        }

        Data.TimeSinceLastOutOfVisionLineOfSightCheck += Time.Delta;
        if (Data.TimeSinceLastOutOfVisionLineOfSightCheck < LookAgainSeconds)
            return false;

        Data.TimeSinceLastOutOfVisionLineOfSightCheck = 0f;
        return true;
    }

    private bool SeesTarget() =>
        Job.IsEscort ? Job.HasLineOfSightWithEscortedVehicle(Muzzle, out _)
            : Job.HasLineOfSightWithPlayer(Muzzle, out _);

    private void CycleCover()
    {
        Data.TimeSinceEnemyToggleHide += Time.Delta;
        if (!Data.IsHiding)
        {
            if (Data.TimeSinceEnemyToggleHide >= Data.EnemyShowTime)
                EnterCover();
        }
        else if (Record.HidePos is not { } cover || Data.TimeSinceEnemyToggleHide >= Data.EnemyHideTime)
        {
            // An actor without a cover place gets here on the first call after it began to hide.
            LeaveCover();
        }
        else if (IsWithin(CrouchMetres, cover.Position))
        {
            Data.IsCrouched = true;
        }
    }

    private void UseWeapon()
    {
        if (!Data.HasDoneInitialWeaponPullOut)
        {
            if (!Data.IsSwitchingWeapon)
                ChangeWeapon();
            return;
        }

        if (Data.IsWaitingOnWeaponCooldown || Data.IsReloading)
            return;

        // After leaving cover it waits a second before it reloads for no target in mind.
        var isInTheOpen = !Data.IsHiding && Data.TimeSinceEnemyToggleHide >= SettleSeconds;
        if (Data.AmmoRemaining > 0 && RemembersTarget)
            FireWeapon();
        else if (Data.AmmoRemaining <= 0 && (RemembersTarget || isInTheOpen))
            ReloadWeapon();
    }
}
