namespace Kestrom;

/// <summary>Makes one surface's smoke or dust for all tyres, from the particle system on its object.</summary>
public sealed class TireParticleEmitter : Component
{
    public const float NoTime = -1f;

    private const float WheelVelocityShare = 0.9f;

    private ParticleSystem m_particles = null!;

    public enum Mode
    {
        /// <summary>Smoke, from tyres that skid.</summary>
        PressureAndSkid,

        /// <summary>Dust, from tyres that merely roll.</summary>
        PressureAndVelocity,
    }

    public Mode mode { get; init; }

    /// <summary>For each tyre, in particles a second.</summary>
    public float emissionRate { get; init; } = 10f;

    public float emissionShuffle { get; init; }

    public float maxLifetime { get; init; } = 7f;

    public float minVelocity { get; init; } = 1f;

    public float maxVelocity { get; init; } = 15f;

    public float tireVelocityRatio { get; init; } = 0.5f;

    public Color Color1 { get; init; } = Color.White;

    public Color Color2 { get; init; } = new(0.5f, 0.5f, 0.5f);

    public bool randomColor { get; init; }

    /// <summary>Emits what is due since the given time, and returns the time to pass when next called.</summary>
    public float EmitParticle(
        Vector3 position,
        Vector3 wheelVelocity,
        Vector3 tireVelocity,
        float pressureRatio,
        float intensityRatio,
        float lastParticleTime)
    {
        if (!IsRunning)
            return NoTime;

        var count = lastParticleTime < 0f ? 1 : (int)((Time.Now - lastParticleTime) * emissionRate);
        if (count < 1)
            return lastParticleTime;

        var strength = pressureRatio * (mode == Mode.PressureAndSkid
            ? intensityRatio
            : Scalar.InverseLerp(minVelocity, maxVelocity, wheelVelocity.Length() + tireVelocity.Length()));
        var velocity = wheelVelocity * WheelVelocityShare + tireVelocity * tireVelocityRatio;
        for (var i = 0; strength > 0f && i < count; i++)
        {
            var life = strength * Rng.Range(0.6f, 1.4f);
            var color = randomColor ? Color.Lerp(Color1, Color2, Rng.Value) : Color1;
            m_particles.Emit(
                position, velocity, life * maxLifetime, life * Rng.Range(0.8f, 1.4f), color, Rng.Range(0f, 360f));
        }

        return Time.Now + Rng.Range(-emissionShuffle, emissionShuffle) / emissionRate;
    }

    protected override void OnEnable()
    {
        m_particles = SceneObject.Get<ParticleSystem>();
        m_particles.EmissionEnabled = false;
    }
}
