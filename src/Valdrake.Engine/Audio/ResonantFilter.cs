namespace Valdrake.Engine.Audio;

/// <summary>A two-pole state-variable filter for one channel. It stays stable while it is retuned.</summary>
public struct ResonantFilter
{
    private const float HighestCutoff = 0.49f * AudioSystem.SampleRate;

    /// <summary>Keeps a filter fed with silence out of the denormal numbers, which are very slow.</summary>
    private const float Bias = 1e-18f;

    private float slope;
    private float damping;
    private float scale;
    private float bandState;
    private float lowState;

    /// <param name="cutoff">Hertz.</param>
    /// <param name="resonance">The low-pass's gain at the cut-off.</param>
    public void Tune(float cutoff, float resonance)
    {
        slope = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 1f, HighestCutoff) / AudioSystem.SampleRate);
        damping = 1f / resonance;
        scale = 1f / (1f + slope * (slope + damping));
    }

    /// <summary>Takes one sample. The band output has a gain of 1 at the cut-off.</summary>
    public (float Low, float Band, float High) Step(float input)
    {
        var band = scale * (bandState + slope * (input + Bias - lowState));
        var low = lowState + slope * band;
        bandState = 2f * band - bandState;
        lowState = 2f * low - lowState;
        return (low, damping * band, input - damping * band - low);
    }
}
