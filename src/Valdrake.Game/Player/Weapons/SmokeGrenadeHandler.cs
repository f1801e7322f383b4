namespace Valdrake.Game.Player.Weapons;

/// <summary>A thrown smoke grenade: smokes for a while after its fuse, and goes when the last puff has.</summary>
public sealed class SmokeGrenadeHandler : Component
{
    private const float FuseSeconds = 2f;
    private const float SmokeSeconds = 40f;

    public required ParticleSystem SmokeParticleSystem { get; init; }

    protected override void OnEnable() => StartTask(Burn());

    private IEnumerable<Wait> Burn()
    {
        SmokeParticleSystem.EmissionEnabled = false;
        yield return Wait.Seconds(FuseSeconds);
        SmokeParticleSystem.EmissionEnabled = true;
        SceneObject.Find<AudioSource>()?.Play();

        yield return Wait.Seconds(SmokeSeconds);
        SmokeParticleSystem.EmissionEnabled = false;
        yield return Wait.Seconds(SmokeParticleSystem.StartLifetime);
        DestroyWrapper.DestroyObj(SceneObject);
    }
}
