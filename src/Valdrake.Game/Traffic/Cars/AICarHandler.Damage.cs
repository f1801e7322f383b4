namespace Valdrake.Game.Traffic.Cars;

public sealed partial class AICarHandler : IContactListener
{
    private const float SmokingHealth = 0.75f;
    private const float ExplodingHealth = -0.5f;
    private const float BurnHealthPerSecond = 1f / 20f;
    private const float BlastMetres = 15f;
    private const float BlastDamage = 5f;
    private const float WeaponDamageScale = 5f;
    private const float LeastSecondsBetweenImpacts = 0.1f;
    private const float SparkingSpeed = 10f;
    private const float NudgeSpeed = 6f;
    private const float BigHitSpeed = 30f;

    public MeshRenderer? VehicleBodyRenderer { get; init; }
    public required AudioSource BurningAudioSource { get; init; }

    /// <summary>Where smoke and fire come from.</summary>
    public required Transform ParticleTransform { get; init; }

    /// <summary>1 is intact; at 0 it burns, and at -0.5 it explodes.</summary>
    public float VehicleHealth { get; private set; } = 1f;

    /// <summary>Whether it is a burnt-out wreck.</summary>
    public new bool IsDestroyed { get; private set; }

    public ParticleSystem? SmokeParticles { get; private set; }
    public ParticleSystem? FireParticles { get; private set; }

    private SceneObject? Explosion { get; set; }
    private Material? VehicleBodyMaterial { get; set; }
    private float TimeSinceLastImpact { get; set; }

    public void OnWeaponAttack(float damage)
    {
        if (IsDestroyed)
            return;

        // Off the rails first: a shot that blows the car up must not leave the wreck to be carried on.
        DetachVehicleFromRails();
        DamageVehicle(damage * WeaponDamageScale);
    }

    /// <param name="damageAmount">In hundredths of full health.</param>
    public void DamageVehicle(float damageAmount)
    {
        VehicleHealth -= damageAmount / 100f;
        UpdateVehicleStatus();
    }

    /// <summary>Reacts as to an impact, without there being one.</summary>
    public void DebugBringOffRoad()
    {
        if (TryAcceptImpact())
            DetachVehicleFromRails();
    }

    /// <summary>Makes it an intact car again.</summary>
    public void ResetVehicle()
    {
        if (VehicleBodyMaterial is not null)
            VehicleBodyRenderer?.Material = VehicleBodyMaterial;
        IsDestroyed = false;
        VehicleHealth = 1f;
        SetHazardsActive(false);
        SetEngineAudio(true);
        BurningAudioSource.Stop();
        EndRejoin();

        ReadOnlySpan<SceneObject?> effects = [SmokeParticles?.SceneObject, FireParticles?.SceneObject, Explosion];
        foreach (var effect in effects)
        {
            if (effect.Exists())
                DestroyWrapper.DestroyObj(effect);
        }

        (SmokeParticles, FireParticles, Explosion) = (null, null, null);
    }

    void IContactListener.OnContactBegin(Contact contact)
    {
        if (!TryAcceptImpact())
            return;

        // A knocked car that crawls back past a queue only nudges it: knocking each car it touches off its lane
        // would spread through the whole queue.
        var speed = contact.RelativeVelocity.Length();
        if (SelfVehicleData.IsOnRoad && contact.OtherObject.Layer == Layers.Traffic && speed < NudgeSpeed)
            return;

        PlayImpact(contact[0].Position, speed);
        DetachVehicleFromRails();
        if (!Manager.PlayerLayer.Contains(contact.OtherObject.Layer))
            return;

        // The player keeps the speed from before the impact, so ramming traffic is never like hitting a wall.
        var vehicles = VehicleManager.Instance;
        vehicles.PlayerCollisionRegistered();
        vehicles.RestoreLastPlayerVelocities();
        DamageVehicle(speed * (vehicles.GetActiveVehicle().Strength + 0.5f));
    }

    private static void PlayImpact(Vector3 point, float speed)
    {
        if (speed >= SparkingSpeed)
            Manager.ActivateSparkAt(point);

        var source = Manager.HitSource;
        source.Pitch = Rng.Range(0.9f, 1.1f);
        source.Transform.Position = point;
        if (speed >= BigHitSpeed)
            source.PlayOneShot(Manager.BigHitSound, Scalar.Clamp(speed / 40f, 0.3f, 2f));
        else
            source.PlayOneShot(Manager.SmallHitSound, Scalar.Clamp(speed / 15f, 0.3f, 1f));
    }

    private bool TryAcceptImpact()
    {
        if (IsDestroyed || TimeSinceLastImpact < LeastSecondsBetweenImpacts)
            return false;

        TimeSinceLastImpact = 0f;
        return true;
    }

    private void Burn()
    {
        if (VehicleHealth > 0f)
            return;

        VehicleHealth -= Time.Delta * BurnHealthPerSecond;
        UpdateVehicleStatus();
    }

    private void UpdateVehicleStatus()
    {
        if (IsDestroyed)
            return;

        var harm = 1f - VehicleHealth;
        if (VehicleHealth <= SmokingHealth && Manager.SmokeParticlesTemplate is { } smoke)
        {
            SmokeParticles ??= CreateEffect(smoke);
            SmokeParticles.EmissionRate = harm * 2f;
            SmokeParticles.StartColor = Color.Lerp(Color.White, Manager.ThickSmoke, harm);
        }

        if (VehicleHealth <= 0f && Manager.FireParticlesTemplate is { } fire)
        {
            FireParticles ??= CreateEffect(fire);
            FireParticles.EmissionRate = harm * 5f;
            BurningAudioSource.Volume = harm;
            if (!BurningAudioSource.IsPlaying)
                BurningAudioSource.Play();
        }

        if (VehicleHealth <= ExplodingHealth && Manager.ExplosionParticlesTemplate is { } explosion)
            Explode(explosion);
    }

    private ParticleSystem CreateEffect(Template template)
    {
        var effect = template.Create(ParticleTransform.Position, ParticleTransform.Rotation, SceneObject);
        effect.Transform.LocalScale = ParticleTransform.LocalScale;
        return effect.Get<ParticleSystem>();
    }

    private void Explode(Template explosion)
    {
        // A wreck before the blast, which reaches this car too.
        IsDestroyed = true;
        VehicleBodyRenderer?.Material = Manager.BurntMaterial;
        Explosion = explosion.Create(Transform.Position, Transform.Rotation, SceneObject);
        GameManager.Instance.DoExplosionAtPosition(
            new Explosion(Transform.Position, Explosion, BlastMetres, BlastDamage));
    }
}
