/*
 * Drives the equipped weapon from frame to frame. OnFrame first settles an animation that has
 * ended, then passes the trigger to WorkTrigger, which times the warm-up and calls AttackWeapon
 * for as long as the trigger is held. An attack starts its animation and sound at once and leaves
 * the hit and the spent round to the DelayedImpact task. Reloads end through OnAnimationComplete,
 * which relies on playingAnimation to know what has just finished.
 */
namespace Valdrake.Game.Player;

// Pulling the trigger, reloading, and the animations that go with them.
public sealed partial class PlayerManager
{
    private AnimationTypes playingAnimation = AnimationTypes.Idle;

    /// <summary>The press that closed a menu is still held, and is not meant for the trigger.</summary>
    private bool awaitsRelease;

    public enum AnimationTypes
    {
        Equip,
        Unequip,
        Idle,
        Attack,
        Reload,
    }

    /// <summary>The fire button on the screen is held.</summary>
    public bool IsAttackButtonDown { get; set; }

    public bool IsGranadeAnimating => EquippedWeapon is { AttackPlaying: true } weapon
        && (weapon.RefId == FragGrenadeId || weapon.RefId == SmokeGrenadeId);

    private float TimeSinceLastAttack { get; set; }
    private float TimeSinceAttackStart { get; set; }
    private bool WasAttackingLastFrame { get; set; }

    private bool IsTriggerHeld => IsAttackButtonDown
        || (InputManager.Instance.IsControllerActive
            && InputManager.Instance.GetControllerInputValue(InputNames.Bottom) > 0f)
        || (Scene.Current.Host.IsMouseCaptured && InputManager.IsHeld(Key.MouseLeft));

    /// <summary>One attack with the equipped weapon, if it is ready for one.</summary>
    public void AttackWeapon()
    {
        // The cooldown runs from the last attack and the warm-up from the press, and both must
        // have passed. An empty weapon spends the attempt on a reload.
        var weapon = EquippedWeapon;
        if (TimeSinceLastAttack < weapon.AttackCooldown
            || TimeSinceAttackStart < weapon.WeaponGunSettings.WeaponWarmupTime)
            return;

        if (weapon.IsEmpty)
        {
            ReloadWeapon();
            return;
        }

        if (weapon.AttackAnimationClip is null)
            Log.Info($"Weapon {weapon.Name} is missing an attack animation!");
        weapon.AttackPlaying = weapon.AttackAnimationClip is not null;
        SetWeaponAnimation(weapon.AttackAnimationClip);
        PlayWeaponSoundClip(weapon.AttackAudioClips);
        TimeSinceLastAttack = 0f;
        StartTask(DelayedImpact(weapon));
    }

    public void ReloadWeapon()
    {
        var weapon = EquippedWeapon;
        // A weapon without a magazine has nothing to reload, and a reload under way is not started
        // again by a held trigger.
        if (weapon.IsReloading || weapon.TotalAmmoCount <= 0)
            return;

        weapon.AttackPlaying = false;
        if (weapon is { HasLimitedReloads: true, RemainingReloadsAvailable: <= 0 })
        {
            // With no reloads left the weapon is lost. Ownership is cleared before the save, which
            // copies it from the weapon.
            weapon.IsOwned = false;
            SaveWeaponReloads(weapon.RefId);
            IngameMessageManager.Instance.ShowMessage($"Out of {weapon.Name}s!", 4f, 0.5f, forceShow: true);
            EquipWeapon(BatonId, automated: true);
            return;
        }

        weapon.IsReloading = true;
        PlayWeaponSoundClip(weapon.ReloadAudioClips);
        SetWeaponAnimation(weapon.ReloadAnimationClip);
        // No animation will end to complete this reload, so it is completed here.
        if (weapon.ReloadAnimationClip is null)
            FinishReload(weapon);
    }

    /// <summary>Which of a weapon's animations has that name; idle if none has.</summary>
    public AnimationTypes GetAnimationType(string animationName) => EquippedWeapon switch
    {
        var weapon when weapon.EquipAnimationClip?.Name == animationName => AnimationTypes.Equip,
        var weapon when weapon.UnequipAnimationClip?.Name == animationName => AnimationTypes.Unequip,
        var weapon when weapon.AttackAnimationClip?.Name == animationName => AnimationTypes.Attack,
        var weapon when weapon.ReloadAnimationClip?.Name == animationName => AnimationTypes.Reload,
        _ => AnimationTypes.Idle,
    };

    protected override void OnFrame()
    {
        if (GameManager.Instance.IsInVehicleMode || !ScreenManager.Instance.IsIngame()
            || MessagePopupManager.Instance.IsShown)
        {
            // Set on each frame out of play, so a trigger still held on the return does nothing
            // until it is let go. It then counts as released, which also winds down a barrel left
            // spinning.
            awaitsRelease = true;
            return;
        }

        if (!EquippedWeapon.WeaponAnimation.IsPlaying)
            OnAnimationComplete(playingAnimation);

        TimeSinceLastAttack += Time.Delta;
        // Once cleared this stays cleared until play is next interrupted, so later presses go
        // straight through.
        awaitsRelease &= IsTriggerHeld;
        WorkTrigger(IsTriggerHeld && !awaitsRelease);
    }

    private void WorkTrigger(bool isHeld)
    {
        var weapon = EquippedWeapon;
        // The frame of a press only sets the time to 0; later frames add to it. With a warm-up of
        // 0.5 and frames of 0.25 seconds, the first shot comes on the third frame. Without a
        // warm-up it can come on the first.
        if (isHeld != WasAttackingLastFrame)
        {
            WasAttackingLastFrame = isHeld;
            TimeSinceAttackStart = 0f;
            weapon.WeaponGunSettings.WeaponBarrelSpinHandler?.SetSpin(isHeld);
            PlayWeaponSoundClip(isHeld ? weapon.WarmUpAudioClips : weapon.CoolDownAudioClips);
        }
        else if (isHeld)
        {
            TimeSinceAttackStart += Time.Delta;
        }

        if (isHeld)
            AttackWeapon();
    }

    private void SetWeaponAnimation(AnimationClip? clip)
    {
        playingAnimation = clip is null ? AnimationTypes.Idle : GetAnimationType(clip.Name);
        if (clip is not null)
            EquippedWeapon.WeaponAnimation.Play(clip.Name);
    }

    private void OnAnimationComplete(AnimationTypes animationType)
    {
        var weapon = EquippedWeapon;
        weapon.AttackPlaying = false;
        // Idle goes first because the reload below may start its own animation, which idle would
        // otherwise replace. It also resets playingAnimation, so a finished reload is not counted
        // twice; the argument still holds the old value.
        SetWeaponAnimation(weapon.IdleAnimationClip);
        if (animationType == AnimationTypes.Reload)
            FinishReload(weapon);
        else if (animationType == AnimationTypes.Attack && weapon.IsEmpty)
            ReloadWeapon();
    }

    // A reload is used up only now, so that one which is given up costs nothing.
    private void FinishReload(WeaponData weapon)
    {
        (weapon.RemainingAmmoCount, weapon.IsReloading) = (weapon.TotalAmmoCount, false);
        UpdateAmmoCountOnly();
        if (!weapon.HasLimitedReloads)
            return;

        weapon.RemainingReloadsAvailable--;
        SaveWeaponReloads(weapon.RefId);
    }

    private void PlayWeaponSoundClip(AudioClip[] clips)
    {
        if (clips.Length > 0)
            WeaponSoundSource.PlayOneShot(Rng.Pick(clips));
    }
}
