namespace Valdrake.Engine.Audio;

/// <summary>The end of the mix: the resonant low-pass, then a limiter, so that no pile of sounds clips.</summary>
internal sealed class MasterBus
{
    private const float Ceiling = 0.95f;
    private const float ReleaseSeconds = 0.25f;
    private const float Release = 1f - 1f / (ReleaseSeconds * AudioSystem.SampleRate);

    private ResonantFilter left;
    private ResonantFilter right;
    private float peak = Ceiling;

    public void Process(Span<Vector2> block, float cutoff, float resonance)
    {
        left.Tune(cutoff, resonance);
        right.Tune(cutoff, resonance);
        foreach (ref var frame in block)
        {
            frame = new Vector2(left.Step(frame.X).Low, right.Step(frame.Y).Low);
            var level = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            peak = MathF.Max(MathF.Max(level, Ceiling), peak * Release);
            frame *= Ceiling / peak;
        }
    }
}
