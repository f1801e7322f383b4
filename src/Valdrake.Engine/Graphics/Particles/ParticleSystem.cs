namespace Valdrake.Engine.Graphics.Particles;

/// <summary>
/// Emits and moves the particles of one effect. They live in the world, so a moving source leaves a trail.
/// </summary>
public sealed class ParticleSystem : Drawable
{
    // Its own generator, so that what is only for show never changes the game's draws.
    private readonly RandomStream random = new(Scene.Current.Graphics.ParticleSystems.All.Length);
    private Particle[] particles = [];
    private int alive;
    private float owed;

    public required ParticleEffect Effect
    {
        get;
        init => (field, EmissionRate, StartColor) = (value, value.Rate, value.Color);
    }

    /// <summary>Particles a second.</summary>
    public float EmissionRate { get; set; }

    public bool EmissionEnabled { get; set; } = true;
    public Color StartColor { get; set; }
    public bool IsPlaying { get; private set; }

    /// <summary>The longest that a particle lives, in seconds.</summary>
    public float StartLifetime => Effect.Lifetime.Max;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, alive);

    /// <summary>Starts this system and those under it, each with its burst.</summary>
    public void Play() => SetPlaying(SceneObject, true);

    /// <summary>Stops this system and those under it from emitting; what is in the air lives on.</summary>
    public void Stop() => SetPlaying(SceneObject, false);

    public void Clear() => alive = 0;

    /// <summary>Lets out particles as the effect describes them.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++)
        {
            var position = Transform.Position + InCone(180f) * (Effect.Radius * random.NextSingle());
            var velocity = Vector3.Transform(InCone(Effect.ConeDegrees), Transform.Rotation) * Draw(Effect.Speed);
            Emit(position, velocity, Draw(Effect.Lifetime), Draw(Effect.Size), StartColor, Draw((0f, 360f)));
        }
    }

    /// <summary>Lets out one particle, unless the system is full.</summary>
    public void Emit(Vector3 position, Vector3 velocity, float lifetime, float size, Color color, float rotation = 0f)
    {
        if (alive == Effect.MaxParticles || lifetime <= 0f)
            return;
        if (particles.Length == 0)
            particles = new Particle[Effect.MaxParticles];

        particles[alive] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Rotation = rotation,
            Lifetime = lifetime,
            Spin = Draw(Effect.Spin),
            StartSize = size,
            StartColor = color,
        };
        Advance(ref particles[alive++], 0f);
    }

    protected override void OnEnable()
    {
        Scene.Current.Graphics.ParticleSystems.Add(this);
        if (Effect.PlaysAtOnce)
            Begin();
    }

    protected override void OnDisable()
    {
        Scene.Current.Graphics.ParticleSystems.Remove(this);
        IsPlaying = false;
        Clear();
    }

    protected override void OnLateFrame()
    {
        float seconds = Time.Delta;
        for (int i = alive - 1; i >= 0; i--)
        {
            Advance(ref particles[i], seconds);
            if (particles[i].Age >= particles[i].Lifetime)
                particles[i] = particles[--alive];
        }

        if (!IsPlaying)
            return;

        if (EmissionEnabled)
            owed += EmissionRate * Effect.Density * seconds;
        int due = (int)owed;
        owed -= due;
        Emit(due);
    }

    private static void SetPlaying(SceneObject from, bool playing)
    {
        if (from.Find<ParticleSystem>() is { } system)
        {
            system.IsPlaying = false;
            if (playing)
                system.Begin();
        }

        for (int i = 0; i < from.Children.Count; i++)
            SetPlaying(from.Children[i], playing);
    }

    // The burst waits for the end of the frame's moves, so it comes from where the object was put.
    private void Begin() => (IsPlaying, owed) = (true, Effect.Burst);

    private void Advance(ref Particle particle, float seconds)
    {
        particle.Age += seconds;
        particle.Velocity.Y -= Effect.Gravity * seconds;
        particle.Velocity = Vector3.Lerp(particle.Velocity, Effect.Drift, Math.Min(Effect.Drag * seconds, 1f));
        particle.Position += particle.Velocity * seconds;
        particle.Rotation += particle.Spin * seconds;

        float life = Math.Min(particle.Age / particle.Lifetime, 1f);
        particle.Size = particle.StartSize * Scalar.Lerp(1f, Effect.Growth, life * (2f - life));
        var color = Color.Lerp(particle.StartColor, particle.StartColor * Effect.EndTint, life);
        particle.Color = life < Effect.FadeIn ? color with { A = color.A * life / Effect.FadeIn } : color;
    }

    private float Draw((float Min, float Max) range) => range.Min + (range.Max - range.Min) * random.NextSingle();

    private Vector3 InCone(float degrees)
    {
        float up = Draw((MathF.Cos(float.DegreesToRadians(degrees)), 1f));
        var (sin, cos) = MathF.SinCos(Draw((0f, MathF.Tau)));
        float outward = MathF.Sqrt(Math.Max(1f - up * up, 0f));
        return new Vector3(cos * outward, up, sin * outward);
    }
}
