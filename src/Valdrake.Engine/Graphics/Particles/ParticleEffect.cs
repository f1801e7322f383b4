namespace Valdrake.Engine.Graphics.Particles;

/// <summary>How the particles of a system are born, move and look. Each pair is a range to draw from.</summary>
public sealed record ParticleEffect
{
    /// <summary>Particles a second while the system plays.</summary>
    public float Rate { get; init; }

    /// <summary>
    /// How many billboards stand for each particle of the rate, so that a low rate still makes a plume.
    /// </summary>
    public float Density { get; init; } = 1f;

    /// <summary>Particles let out at once each time the system is played.</summary>
    public int Burst { get; init; }

    /// <summary>Whether the system plays whenever its object is switched on.</summary>
    public bool PlaysAtOnce { get; init; } = true;

    public int MaxParticles { get; init; } = 128;

    public (float Min, float Max) Lifetime { get; init; } = (1f, 1f);
    public (float Min, float Max) Speed { get; init; }
    public (float Min, float Max) Size { get; init; } = (1f, 1f);

    /// <summary>Degrees a second.</summary>
    public (float Min, float Max) Spin { get; init; }

    /// <summary>How far from the object's up axis a particle may set off; 180 is any direction.</summary>
    public float ConeDegrees { get; init; }

    /// <summary>Particles are born anywhere within this distance of the object.</summary>
    public float Radius { get; init; }

    /// <summary>Downward acceleration in m/s²; negative for what rises.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast, per second, a particle's velocity settles to <see cref="Drift"/>.</summary>
    public float Drag { get; init; }

    /// <summary>The velocity of the air.</summary>
    public Vector3 Drift { get; init; }

    /// <summary>The size at death as a multiple of the size at birth.</summary>
    public float Growth { get; init; } = 1f;

    public Color Color { get; init; } = Color.White;

    /// <summary>What the colour is multiplied by at death; by default it just fades away.</summary>
    public Color EndTint { get; init; } = new(1f, 1f, 1f, 0f);

    /// <summary>The share of its life over which a particle becomes visible.</summary>
    public float FadeIn { get; init; }

    /// <summary>Adds its light to the picture, as fire does, instead of covering it.</summary>
    public bool Additive { get; init; }

    /// <summary>The billboard's picture; a soft disc when there is none.</summary>
    public Texture? Texture { get; init; }

    /// <summary>Draws a streak as long as this many seconds of the particle's travel.</summary>
    public float Stretch { get; init; }
}
