namespace Valdrake.Content.Sounds.Synthesis;

/// <summary>
/// A sound, or a value that shapes one, as a function of seconds. Oscillators and filters keep state, so a signal is
/// read once a sample, in order, by one reader: build it twice to use it twice.
/// </summary>
internal sealed class Signal(Func<float, float> read)
{
    public const int Rate = AudioSystem.SampleRate;

    private const float FlatResonance = 0.707f;

    public static implicit operator Signal(float value) => new(_ => value);

    public static Signal operator +(Signal a, Signal b) => new(t => a.Read(t) + b.Read(t));

    public static Signal operator *(Signal a, Signal b) => new(t => a.Read(t) * b.Read(t));

    public static int Frames(float seconds) => (int)MathF.Round(seconds * Rate);

    public float Read(float seconds) => read(seconds);

    public float[] Render(int frames)
    {
        var samples = new float[frames];
        for (var i = 0; i < frames; i++)
            samples[i] = read((float)i / Rate);

        return samples;
    }

    public Signal Map(Func<float, float> shape) => new(t => shape(read(t)));

    /// <summary>The same sound, begun later.</summary>
    public Signal After(float seconds) => new(t => t < seconds ? 0f : read(t - seconds));

    /// <summary>Rises over the attack, then dies away to a third in every span of the given seconds.</summary>
    public Signal Decay(float seconds, float attack = 0.001f) =>
        new(t => read(t) * MathF.Min(t / attack, 1f) * MathF.Exp(-t / seconds));

    /// <summary>Overdrives it, for grit and density.</summary>
    public Signal Drive(float gain) => new(t => MathF.Tanh(gain * read(t)));

    public Signal LowPass(Signal hertz, float resonance = FlatResonance) =>
        Filter(hertz, resonance, Vector3.UnitX);

    public Signal BandPass(Signal hertz, float resonance = 1f) => Filter(hertz, resonance, Vector3.UnitY);

    public Signal HighPass(Signal hertz) => Filter(hertz, FlatResonance, Vector3.UnitZ);

    /// <summary>Rings it through several resonances at once, as a throat, a pipe or a panel does.</summary>
    public Signal Resonate(float resonance, params (float Hertz, float Gain)[] peaks)
    {
        var filters = new ResonantFilter[peaks.Length];
        for (var i = 0; i < peaks.Length; i++)
            filters[i].Tune(peaks[i].Hertz, resonance);

        return new Signal(t =>
        {
            var (input, sum) = (read(t), 0f);
            for (var i = 0; i < peaks.Length; i++)
                sum += filters[i].Step(input).Band * peaks[i].Gain;

            return sum;
        });
    }

    /// <summary>Adds the echoes of a space in which sound takes the given seconds to die.</summary>
    public Signal InSpace(float seconds, float wet, float size = 1f)
    {
        var reverb = new Reverb(seconds, size);
        return Map(dry => dry + wet * reverb.Step(dry));
    }

    private Signal Filter(Signal hertz, float resonance, Vector3 lowBandHigh)
    {
        var filter = new ResonantFilter();
        var tunedTo = float.NaN;
        return new Signal(t =>
        {
            var cutoff = hertz.Read(t);
            if (cutoff != tunedTo)
                filter.Tune(tunedTo = cutoff, resonance);

            var (low, band, high) = filter.Step(read(t));
            return Vector3.Dot(new Vector3(low, band, high), lowBandHigh);
        });
    }
}
