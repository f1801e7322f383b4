namespace Valdrake.Content.Sounds.Synthesis;

/// <summary>The oscillators, curves and small gestures that every sound is built from. Pitches are in hertz.</summary>
internal static class Synth
{
    /// <summary>The partials of a struck plate, as multiples of the lowest.</summary>
    private static readonly float[] PlatePartials = [1f, 1.59f, 2.14f, 2.92f, 4.06f, 5.43f];

    public static Signal Sine(Signal hertz) => Oscillator(hertz, (phase, _) => MathF.Sin(MathF.Tau * phase));

    public static Signal Saw(Signal hertz) => Oscillator(hertz, SoftRamp);

    public static Signal Square(Signal hertz) =>
        Oscillator(hertz, (phase, step) => SoftRamp(phase, step) - SoftRamp((phase + 0.5f) % 1f, step));

    /// <summary>Repeats a shape, which is given the phase (0 to 1) and how far that moves in a sample.</summary>
    public static Signal Oscillator(Signal hertz, Func<float, float, float> shape)
    {
        var phase = 0.0;
        return new Signal(t =>
        {
            var step = hertz.Read(t) / Signal.Rate;
            phase = (phase + step) % 1.0;
            return shape((float)phase, step);
        });
    }

    public static Signal Noise(int seed = 0)
    {
        var random = new Random(seed);
        return new Signal(_ => random.NextSingle() * 2f - 1f);
    }

    /// <summary>Drifts smoothly between -1 and 1, turning so many times a second.</summary>
    public static Signal Wander(float rate, int seed = 0)
    {
        var random = new Random(seed);
        var (turns, from, to) = (0, 0f, 0f);
        return new Signal(t =>
        {
            for (; turns <= t * rate; turns++)
                (from, to) = (to, random.NextSingle() * 2f - 1f);

            return Scalar.SmoothStep(from, to, t * rate % 1f);
        });
    }

    /// <summary>Sparse clicks of mixed strength, so many a second.</summary>
    public static Signal Crackle(float rate, int seed = 0)
    {
        var random = new Random(seed);
        return new Signal(_ =>
            random.NextSingle() < rate / Signal.Rate ? MathF.Pow(random.NextSingle() * 2f - 1f, 3f) : 0f);
    }

    /// <summary>Slides from one value towards another, two thirds of the way in the given seconds.</summary>
    public static Signal Glide(float from, float to, float seconds) =>
        new(t => to + (from - to) * MathF.Exp(-t / seconds));

    /// <summary>Straight lines through points in time; level before the first and after the last.</summary>
    public static Signal Line(params (float Seconds, float Value)[] points) => new(t =>
    {
        var next = 1;
        while (next < points.Length - 1 && points[next].Seconds < t)
            next++;

        var (from, to) = (points[next - 1], points[next]);
        return float.Lerp(from.Value, to.Value, Scalar.InverseLerp(from.Seconds, to.Seconds, t));
    });

    /// <summary>Rises, holds until the given seconds, and falls.</summary>
    public static Signal Gate(float seconds, float attack = 0.005f, float release = 0.03f) =>
        Line((0f, 0f), (MathF.Min(attack, seconds), 1f), (seconds, 1f), (seconds + release, 0f));

    public static Signal Sum(IEnumerable<Signal> signals) => signals.Aggregate((a, b) => a + b);

    /// <summary>The low knock of something heavy.</summary>
    public static Signal Thump(float hertz, float seconds) => Sine(Glide(2.2f * hertz, hertz, 0.018f)).Decay(seconds);

    /// <summary>A puff of noise round a pitch.</summary>
    public static Signal Burst(float hertz, float seconds, int seed = 0) =>
        Noise(seed).BandPass(hertz).Decay(seconds) * MathF.Sqrt(8000f / hertz);

    /// <summary>Struck metal.</summary>
    public static Signal Clang(float hertz, float seconds) =>
        Sum(PlatePartials.Select(partial => Sine(hertz * partial).Decay(seconds / MathF.Sqrt(partial)) * 0.25f));

    /// <summary>A small metal part snapping home.</summary>
    public static Signal Clack(float hertz) =>
        Burst(1.6f * hertz, 0.006f) + Clang(hertz, 0.022f) * 0.6f + Thump(hertz / 7f, 0.014f) * 0.5f;

    /// <summary>A bubble rising through water.</summary>
    public static Signal Bubble(float hertz) => Sine(Glide(hertz, 2.2f * hertz, 0.09f)).Decay(0.025f, 0.003f);

    /// <summary>Strews short sounds over a span. Each is built from a random fraction and has a random level.</summary>
    public static Signal Scatter(int count, float span, float grainSeconds, Func<float, Signal> grain, int seed = 0)
    {
        var random = new Random(seed);
        var samples = new float[Signal.Frames(span + grainSeconds) + 1];
        for (var i = 0; i < count; i++)
        {
            var sound = grain(random.NextSingle()) * (0.3f + 0.7f * random.NextSingle());
            var start = Signal.Frames(span * (i + random.NextSingle()) / count);
            foreach (var sample in sound.Render(Signal.Frames(grainSeconds)))
                samples[start++] += sample;
        }

        return new Signal(t => Signal.Frames(t) < samples.Length ? samples[Signal.Frames(t)] : 0f);
    }

    /// <summary>A ramp whose jump is rounded over two samples, which keeps it from aliasing.</summary>
    private static float SoftRamp(float phase, float step)
    {
        var justAfter = MathF.Max(0f, 1f - phase / step);
        var justBefore = MathF.Max(0f, 1f - (1f - phase) / step);
        return 2f * phase - 1f + justAfter * justAfter - justBefore * justBefore;
    }
}
