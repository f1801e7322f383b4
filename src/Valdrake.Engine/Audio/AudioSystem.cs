namespace Valdrake.Engine.Audio;

/// <summary>
/// Times a scene's sources by the frame clock and tells the mix, once a frame, which of them can be heard and how.
/// Nothing that the game can read depends on the device, so a run is the same with and without one.
/// </summary>
public sealed class AudioSystem
{
    public const int SampleRate = 44100;

    private const float Inaudible = 0.002f;

    /// <summary>How far a source straight to one side is panned; at 1 the far ear would hear nothing.</summary>
    private const float PanWidth = 0.75f;

    private readonly List<AudioSource> sources = [];
    private readonly List<VoiceOrder> orders = new(VoiceMixer.MaxVoices);
    private readonly VoiceMixer voices = new();
    private int lastPlaybackId;

    public AudioMixer Mixer { get; } = new();

    /// <summary>Where the scene is heard from; without a listener, from the origin.</summary>
    public Transform? Listener => Listeners.Count > 0 ? Listeners[^1].Transform : null;

    internal List<AudioListener> Listeners { get; } = [];

    /// <summary>Fills a buffer with interleaved stereo samples. One thread, any thread, may call it.</summary>
    public void Mix(Span<float> output) => voices.Mix(output);

    /// <summary>Falls silent until the next frame, for when frames stop coming.</summary>
    internal void Hush()
    {
        orders.Clear();
        Submit();
    }

    internal int NextPlaybackId() => ++lastPlaybackId;

    internal void Track(AudioSource source)
    {
        if (!source.IsListed)
            sources.Add(source);

        source.IsListed = true;
    }

    internal void Update(float realSeconds)
    {
        var soundGain = Mixer.GainOf(AudioGroup.Sound);
        var musicGain = Mixer.GainOf(AudioGroup.Music);
        var place = Listener?.Position ?? Vector3.Zero;
        var right = Listener?.Right ?? Vector3.UnitX;

        orders.Clear();
        for (var i = sources.Count - 1; i >= 0; i--)
        {
            var source = sources[i];
            if (source.Playbacks.IsEmpty)
            {
                source.IsListed = false;
                sources.RemoveAt(i);
                continue;
            }

            var groupGain = source.Group == AudioGroup.Music ? musicGain : soundGain;
            var gain = Spatialise(source, place, right) * source.Volume * groupGain;
            foreach (ref readonly var playback in source.Playbacks)
            {
                Order(new VoiceOrder(playback.Id, playback.Clip, playback.Position, source.Pitch,
                    source.Repeats(playback), gain * playback.VolumeScale));
            }

            source.Advance(realSeconds);
        }

        Submit();
    }

    private static Vector2 Spatialise(AudioSource source, Vector3 listener, Vector3 right)
    {
        if (source.SpatialBlend <= 0f)
            return Vector2.One;

        var offset = source.Transform.Position - listener;
        var distance = offset.Length();
        var pan = PanWidth * Vector3.Dot(offset, right) / MathF.Max(distance, 1f);
        var placed = Vector2.SquareRoot(new Vector2(1f - pan, 1f + pan)) * source.GainAt(distance);
        return Vector2.Lerp(Vector2.One, placed, source.SpatialBlend);
    }

    /// <summary>Adds an order; when there are more than voices, the quietest gives way.</summary>
    private void Order(in VoiceOrder order)
    {
        if (order.Loudness is not > Inaudible || order.Pitch == 0f)
            return;

        if (orders.Count < VoiceMixer.MaxVoices)
        {
            orders.Add(order);
            return;
        }

        var quietest = 0;
        for (var i = 1; i < orders.Count; i++)
        {
            if (orders[i].Loudness < orders[quietest].Loudness)
                quietest = i;
        }

        if (order.Loudness > orders[quietest].Loudness)
            orders[quietest] = order;
    }

    private void Submit() => voices.Submit(
        orders, Mixer.GetFloat(AudioMixer.MasterCutoffFreq), Mixer.GetFloat(AudioMixer.MasterResonance));
}
