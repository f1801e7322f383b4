namespace Valdrake.Content.Art.Effects;

/// <summary>Ready-made effects. Each plays when it is switched on, makes no sound, and stays until removed.</summary>
public static class EffectTemplates
{
    private static readonly Mesh HoleMesh = BuildHole(0.08f);

    public static readonly Template Smoke = Of("Smoke", ParticleEffects.EngineSmoke);
    public static readonly Template Fire = Of("Fire", ParticleEffects.Fire);
    public static readonly Template Sparks = Of("Sparks", ParticleEffects.Sparks);
    public static readonly Template Splash = Of("Splash", ParticleEffects.Splash);

    public static readonly Template Explosion = Of("Explosion",
        ParticleEffects.Fireball, ParticleEffects.BlastSmoke, ParticleEffects.Embers, ParticleEffects.Flash);

    /// <summary>Flies along the object's up axis.</summary>
    public static readonly Template BulletImpact = Of("Bullet impact",
        ParticleEffects.Chips, ParticleEffects.Sparks with { Burst = 6, MaxParticles = 12, Lifetime = (0.1f, 0.3f) });

    /// <summary>Faces along the object's forward axis, and throws its chips that way.</summary>
    public static readonly Template BulletHole = new("BulletHole", () =>
    {
        var hole = new SceneObject("BulletHole",
            new MeshRenderer { Mesh = HoleMesh, Material = EffectMaterials.BulletHole, CastShadows = false });
        BulletImpact.Create(hole).At(Vector3.Zero, new Vector3(90f, 0f, 0f));
        return hole;
    });

    /// <summary>
    /// The first effect is on the object itself and the others are under it, so that they play together.
    /// </summary>
    private static Template Of(string name, ParticleEffect first, params ParticleEffect[] others) => new(name, () =>
    {
        var root = new SceneObject(name, new ParticleSystem { Effect = first });
        foreach (var effect in others)
            root.AddChild(name).Add(new ParticleSystem { Effect = effect });
        return root;
    });

    private static Mesh BuildHole(float radius)
    {
        var model = new MeshBuilder();
        model.Quad(new(radius, -radius, 0f), new(radius, radius, 0f), new(-radius, radius, 0f),
            new(-radius, -radius, 0f),
            Color.White);
        return model.ToMesh();
    }
}
