namespace Valdrake.Engine.Maths;

/// <summary>
/// A generator of its own, for what is only for show (a flickering lamp, a particle's scatter), so that drawing from it
/// never shifts the draws of the rules, which all come from <see cref="Rng"/>.
/// </summary>
public sealed class RandomStream(int seed)
{
#pragma warning disable RS0030 // The one other sanctioned generator: each stream is seeded, so a run still repeats.
    private readonly Random random = new(seed);

    /// <summary>A fraction from 0 up to but not including 1.</summary>
    public float NextSingle() => random.NextSingle();

    /// <summary>A whole number from 0 up to but not including max.</summary>
    public int Next(int max) => random.Next(max);
#pragma warning restore RS0030
}
