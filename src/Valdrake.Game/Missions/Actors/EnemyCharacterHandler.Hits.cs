/*
 * Turns shots, handcuffs and collisions into lost health, an arrest or a death. HitEnemy takes the
 * shots and hands zero damage to TryArrest; OnContactBegin takes the contacts of the body and its
 * limbs. Whichever way an actor goes down, it passes through TakeOut, which clears IsAlive, pays
 * the player and tells the job. KillEnemy can be called again on a body, and then neither pays nor
 * counts a second time.
 */
namespace Valdrake.Game.Missions.Actors;

// Being shot, arrested or run over.
public sealed partial class EnemyCharacterHandler : IContactListener
{
    public const string HeadPart = "Bip01_Head";
    public const int ArrestCash = 100;

    private const int HeadShotCash = 25;
    private const int KillCash = 15;
    private const int HealthToResistArrest = 4;

    private bool isLostHostage;

    public IReadOnlyList<RigidBody> RagdollRigidbodies { get; init; } = [];

    /// <summary>Answers whether it went down. No damage at all is the handcuffs.</summary>
    public bool HitEnemy(int damage, SceneObject? partHit = null)
    {
        if (!Data.IsAlive)
            return false;

        // The gang's van is no person: it has no health to lose, and it is never killed.
        Job.IsEscortEnemiesAngryAtPlayer = true;
        if (Data.IsVehicle)
            return false;

        if (damage == 0)
            return TryArrest();

        if (partHit?.Name == HeadPart)
        {
            // A head hit pays at once, whether or not it kills. A suspect killed by one brings 25
            // here and 15 in TakeOut, 40 in all.
            damage *= 2;
            PlayerManager.Instance.AdjustPlayerCash(HeadShotCash);
        }

        Data.RemainingHealth -= damage;
        if (Data.IsSuspect)
            EnemyCharacterManager.Instance.SetEnemyHPBar((float)Data.RemainingHealth / Data.TotalHealth);
        Sound($"SoldierHit{Rng.Range(1, 4)}");

        // The hit clip overrides both layers, so it waits until the weapon is out; earlier it
        // would cut the drawing clip short.
        if (Data.RemainingHealth <= 0)
            KillEnemy();
        else if (Data.HasDoneInitialWeaponPullOut)
            SetAnimation($"hit_0{Rng.Range(1, 4)}", 1f, BodySection.AllOverride, "hit");
        return !Data.IsAlive;
    }

    public void KillEnemy(bool forceRagdoll = false)
    {
        if (Data.IsHostage && !isLostHostage)
        {
            isLostHostage = true;
            Job.OnHostageKilled();
        }

        // A body that is run over is already dead: it skips pay, sound and clip, and only goes
        // limp.
        if (Data.IsAlive)
        {
            TakeOut(Data.IsHostage ? 0 : KillCash);
            Sound($"Death{Rng.Range(1, 6)}");
            if (!forceRagdoll)
                SetAnimation($"death_0{Rng.Range(1, 4)}", 1f, BodySection.AllOverride, "death");
        }

        if (forceRagdoll)
            SetRagdollMode(true);
    }

    public void SetRagdollMode(bool limp)
    {
        // Limp means that physics moves the body and its limbs while the animator is off, so that
        // the two don't fight over the pose.
        Data.IsRagdolled = SelfRigidbody.UseGravity = limp;
        SelfRigidbody.IsKinematic = !limp;
        SelfAnimation?.Enabled = !limp;
        foreach (var limb in RagdollRigidbodies)
            limb.IsKinematic = !limp;
        SceneObject.SetLayerRecursively(limp ? Layers.Ragdoll : Layers.Enemy);
    }

    // Running someone over. The gang's van is no one, and the car just meets it.
    public void OnContactBegin(Contact contact)
    {
        // Several limbs can report the same crash. The first contact makes the body ragdolled, and
        // that stops the rest here.
        if (Data.IsRagdolled || Data.IsVehicle || contact.Other.SceneObject.Layer != Layers.Player)
            return;

        KillEnemy(forceRagdoll: true);
        Job.IsEscortEnemiesAngryAtPlayer = true;
        VehicleManager.Instance.RestoreLastPlayerVelocities();
        Hints.ShowOnce(ref SaveDataManager.Instance.PlayerAnalytics.HasShownCarHitDamageTip,
            "Tip: Hitting suspects with your car heavily damages the vehicle! " +
            "Make sure not to destroy your car during a mission!", seconds: 5f);
    }

    private bool TryArrest()
    {
        var messages = IngameMessageManager.Instance;
        // Health of 4 or more resists; 3 or less gives in.
        if (Data.RemainingHealth >= HealthToResistArrest)
        {
            messages.ShowMessage("Suspect avoided the arrest! Weaken them first!", 2f, 0.5f, true, true);
            return false;
        }

        // IsAlive is false from here on, and SetAnimation still lets "sit_down" through for such
        // an actor.
        TakeOut(ArrestCash);
        ActiveWeapon?.SetActive(false);
        SetAnimation("sit_down", 1f, BodySection.AllOverride);
        messages.ShowMessage("Suspect arrested without lethal force! (100 bonus money rewarded!)", 1f, 0.5f, true,
            true);
        return true;
    }

    private void TakeOut(int cash)
    {
        Data.IsAlive = false;
        if (cash > 0)
            PlayerManager.Instance.AdjustPlayerCash(cash);
        if (Data.IsSuspect)
            Job.OnEnemyKilled();
    }
}
