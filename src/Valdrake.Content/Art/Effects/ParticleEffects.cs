/*
 * Defines the settings of the particle effects as shared presets, most of them copies of Billow or
 * of another preset with some values changed. A property that a copy leaves out keeps its base's
 * value, so an edit to a base reaches its copies. Static fields are set in the order they are
 * written, so a base must stay above the presets copied from it. EffectTemplates puts many of
 * these into particle systems and combines several for the explosion.
 */
namespace Valdrake.Content.Art.Effects;

/// <summary>How smoke, fire, sparks, dust and spray look and move.</summary>
public static class ParticleEffects
{
    /// <summary>
    /// Must stay above Billow, which reads it during initialisation; placed lower, it would still
    /// be zero and the smoke would not drift.
    /// </summary>
    private static readonly Vector3 Breeze = new(0.5f, 0f, 0.3f);

    /// <summary>
    /// The base for soft, turning puffs. Presets made from it take the breeze too, while Sparks,
    /// Embers and Flash do not come from it and set no drift.
    /// </summary>
    private static readonly ParticleEffect Billow = new()
    {
        Texture = EffectTextures.Puff,
        Spin = (-35f, 35f),
        FadeIn = 0.08f,
        Drift = Breeze,
        Drag = 1.2f,
    };

    /// <summary>A wisp at a rate of 0.5, a full plume at 2.</summary>
    public static readonly ParticleEffect EngineSmoke = Billow with
    {
        Density = 9f,
        Lifetime = (1.4f, 2.4f),
        Speed = (1f, 1.8f),
        Size = (0.35f, 0.6f),
        Growth = 3.6f,
        ConeDegrees = 22f,
        Radius = 0.25f,
        Gravity = -1.8f,
        EndTint = new(0.7f, 0.7f, 0.72f, 0f),
    };

    /// <summary>A flicker at a rate of 1, a blaze at 5.</summary>
    public static readonly ParticleEffect Fire = Billow with
    {
        Density = 12f,
        Lifetime = (0.4f, 0.8f),
        Speed = (0.8f, 1.8f),
        Size = (0.7f, 1.2f),
        Growth = 0.3f,
        Additive = true,
        ConeDegrees = 20f,
        Radius = 0.4f,
        Gravity = -5f,
        Spin = (-120f, 120f),
        Texture = EffectTextures.Flame,
        EndTint = new(1f, 0.4f, 0.25f, 0.3f),
    };

    /// <summary>The tyres give each particle its own size, life and colour.</summary>
    public static readonly ParticleEffect TyreSmoke = Billow with
    {
        MaxParticles = 160,
        Lifetime = (1f, 2f),
        Growth = 3.2f,
        Drag = 2.6f,
        Gravity = -1.4f,
        Color = new(0.95f, 0.94f, 0.93f, 0.55f),
    };

    /// <summary>
    /// Keeps the limit, life, growth and drag of TyreSmoke. The weaker negative gravity, -0.6
    /// against -1.4, makes it rise more slowly.
    /// </summary>
    public static readonly ParticleEffect Dust = TyreSmoke with { Gravity = -0.6f, Color = Color.Hex(0xC9B48A, 0.5f) };

    /// <summary>
    /// Starts from a blank effect, so it has none of Billow's puff texture, spin or breeze. The
    /// limit of 52 holds two full bursts of 26. Positive gravity pulls the sparks down, where smoke
    /// and fire use negative values to rise.
    /// </summary>
    public static readonly ParticleEffect Sparks = new()
    {
        Burst = 26,
        MaxParticles = 52,
        Lifetime = (0.25f, 0.7f),
        Speed = (3f, 9f),
        Size = (0.05f, 0.09f),
        ConeDegrees = 85f,
        Gravity = 12f,
        Drag = 1f,
        Stretch = 0.045f,
        Additive = true,
        Color = new(1f, 0.9f, 0.55f),
        EndTint = new(1f, 0.45f, 0.1f, 0.5f),
    };

    /// <summary>What a bullet knocks off a wall.</summary>
    public static readonly ParticleEffect Chips = Billow with
    {
        Burst = 4,
        MaxParticles = 8,
        Lifetime = (0.3f, 0.6f),
        Speed = (0.6f, 2.2f),
        Size = (0.12f, 0.22f),
        Growth = 3f,
        ConeDegrees = 35f,
        Drag = 4f,
        Color = new(0.85f, 0.82f, 0.76f, 0.8f),
    };

    /// <summary>
    /// Sets no particle limit, so the default of ParticleEffect applies. The strong positive
    /// gravity brings the spray back down, and the low drag lets it keep its speed.
    /// </summary>
    public static readonly ParticleEffect Splash = Billow with
    {
        Burst = 44,
        Lifetime = (0.7f, 1.3f),
        Speed = (3f, 8f),
        Size = (0.35f, 0.8f),
        Growth = 2f,
        ConeDegrees = 32f,
        Radius = 1.1f,
        Gravity = 11f,
        Drag = 0.4f,
        Color = new(0.92f, 0.98f, 1f, 0.9f),
    };

    /// <summary>
    /// No speed is given, and the lives are the shortest here, 0.16 to 0.22. The limit equals the
    /// burst, so both particles of one burst fit and no more.
    /// </summary>
    public static readonly ParticleEffect Flash = new()
    {
        Burst = 2,
        MaxParticles = 2,
        Lifetime = (0.16f, 0.22f),
        Size = (4.5f, 5.5f),
        Growth = 1.4f,
        Additive = true,
        Color = new(1f, 0.9f, 0.65f),
    };

    /// <summary>
    /// FadeIn of 0 overrides Billow's 0.08, so the blast is at full strength from its first moment.
    /// High drag soon slows the fast start, and negative gravity then carries the flames up.
    /// </summary>
    public static readonly ParticleEffect Fireball = Billow with
    {
        Burst = 26,
        MaxParticles = 26,
        Lifetime = (0.5f, 1.1f),
        Speed = (5f, 16f),
        Size = (1.2f, 2.3f),
        Additive = true,
        Growth = 1.7f,
        ConeDegrees = 85f,
        Radius = 0.6f,
        Drag = 4.5f,
        Gravity = -7f,
        FadeIn = 0f,
        Texture = EffectTextures.Flame,
        EndTint = new(0.6f, 0.25f, 0.15f, 0.1f),
    };

    /// <summary>
    /// Lives of 2 to 3.4 outlast the fireball's 0.5 to 1.1, and the slower fade-in lets the fire
    /// show first. It must not be additive, as so dark a colour would hardly show when added to the
    /// scene.
    /// </summary>
    public static readonly ParticleEffect BlastSmoke = Billow with
    {
        Burst = 16,
        MaxParticles = 16,
        Lifetime = (2f, 3.4f),
        Speed = (3f, 9f),
        Size = (1.4f, 2.2f),
        Growth = 2.2f,
        ConeDegrees = 55f,
        Radius = 0.8f,
        Drag = 2.2f,
        Gravity = -3.5f,
        FadeIn = 0.2f,
        Color = new(0.2f, 0.19f, 0.19f),
    };

    /// <summary>
    /// The limit of 52 comes from Sparks, so one burst of 44 fits whole but two at once would not.
    /// Colours, gravity and stretch follow Sparks too.
    /// </summary>
    public static readonly ParticleEffect Embers = Sparks with
    {
        Burst = 44,
        Lifetime = (0.6f, 1.5f),
        Speed = (8f, 20f),
        Size = (0.1f, 0.18f),
    };
}
