namespace Valdrake.Content.Sounds.Synthesis;

/// <summary>
/// Turns a recipe into a clip. A level is that of the clip's loudest tenth of a second, in decibels below full scale.
/// A clip that the rules always slow down names the pitch at which it should sound as it is written.
/// </summary>
internal static class Clips
{
    private const float Ceiling = 0.9f;
    private const float RumbleHertz = 25f;
    private const float LevelWindowSeconds = 0.1f;
    private const float SeamSeconds = 0.08f;

    /// <summary>The share of a one-off sound over which it is faded out.</summary>
    private const float TailShare = 0.2f;

    public static AudioClip Once(string name, float seconds, float level, Func<Signal> recipe, float atPitch = 1f) =>
        Clip(name, seconds, level, atPitch, () =>
        {
            var fade = Synth.Gate(seconds * (1f - TailShare), attack: 0.0005f, release: seconds * TailShare);
            return (recipe().HighPass(RumbleHertz) * fade).Render(Signal.Frames(seconds));
        });

    public static AudioClip Loop(string name, float seconds, float level, Func<Signal> recipe, float atPitch = 1f) =>
        Clip(name, seconds, level, atPitch, () =>
        {
            var (frames, seam) = (Signal.Frames(seconds), Signal.Frames(SeamSeconds));
            var samples = recipe().HighPass(RumbleHertz).Render(frames + seam);
            Splice(samples.AsSpan(0, seam), samples.AsSpan(frames));
            return samples[..frames];
        });

    /// <summary>Several takes of one sound, so that it doesn't repeat exactly. The recipe is given the take.</summary>
    public static AudioClip[] Takes(int count, string name, float seconds, float level, Func<int, Signal> recipe) =>
        [.. Enumerable.Range(0, count).Select(take => Once($"{name} {take + 1}", seconds, level, () => recipe(take)))];

    /// <summary>Brings samples to a level, and rounds off the peaks that then stand too high.</summary>
    public static float[] Level(float[] samples, float level)
    {
        var window = Math.Min(Signal.Frames(LevelWindowSeconds), samples.Length);
        var (energy, loudest) = (0.0, 0.0);
        for (var i = 0; i < samples.Length; i++)
        {
            energy += samples[i] * samples[i] - (i < window ? 0f : samples[i - window] * samples[i - window]);
            loudest = Math.Max(loudest, energy);
        }

        var gain = (float)(Math.Pow(10.0, level / 20.0) / Math.Sqrt(loudest / window));
        foreach (ref var sample in samples.AsSpan())
            sample = Ceiling * MathF.Tanh(sample * gain / Ceiling);

        return samples;
    }

    private static AudioClip Clip(string name, float seconds, float level, float atPitch, Func<float[]> render) =>
        new(name, seconds * atPitch, Signal.Rate / atPitch, channels: 1, () => Level(render(), level));

    /// <summary>Fades from what follows a loop's end into its head, at even power however alike the two are.</summary>
    private static void Splice(Span<float> head, ReadOnlySpan<float> overrun)
    {
        var (shared, total) = (0f, float.Epsilon);
        for (var i = 0; i < head.Length; i++)
        {
            shared += 2f * head[i] * overrun[i];
            total += head[i] * head[i] + overrun[i] * overrun[i];
        }

        var likeness = MathF.Max(0f, shared / total);
        for (var i = 0; i < head.Length; i++)
        {
            var t = (float)i / head.Length;
            head[i] = float.Lerp(overrun[i], head[i], t) / MathF.Sqrt(1f - 2f * t * (1f - t) * (1f - likeness));
        }
    }
}
