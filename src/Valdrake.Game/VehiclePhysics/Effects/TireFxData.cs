namespace Kestrom;

/// <summary>Where one wheel's trail of marks and smoke has got to.</summary>
internal sealed class TireFxData
{
    public TireMarksRenderer? lastRenderer;
    public int lastMarksIndex = TireMarksRenderer.NoMark;
    public float marksDelta;

    public TireParticleEmitter? lastEmitter;
    public float lastParticleTime = TireParticleEmitter.NoTime;

    /// <summary>Grows while the tyre smokes, and runs down when it doesn't.</summary>
    public float slipTime;
}
