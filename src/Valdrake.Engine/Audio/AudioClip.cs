namespace Valdrake.Engine.Audio;

/// <summary>
/// A sound whose length is known at once and whose samples are made only when there is a device to hear them on.
/// A clip never changes, so one process makes it once and every scene shares it.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<short[]> loaded;

    /// <param name="make">Gives the interleaved samples, -1 to 1. It runs once, on any thread.</param>
    public AudioClip(string name, float seconds, float sampleRate, int channels, Func<float[]> make)
    {
        Name = name;
        Length = seconds;
        SampleRate = sampleRate;
        Channels = channels;
        loaded = new Lazy<short[]>(() => Array.ConvertAll(make(), Quantise));
        ClipLoader.Enqueue(this);
    }

    public string Name { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; }

    public float SampleRate { get; }
    public int Channels { get; }
    public bool IsLoaded => loaded.IsValueCreated;

    /// <summary>The interleaved 16-bit samples, made now if need be. Too slow to call in a frame.</summary>
    public ReadOnlySpan<short> Load() => loaded.Value;

    public override string ToString() => Name;

    private static short Quantise(float sample) => (short)(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
}
