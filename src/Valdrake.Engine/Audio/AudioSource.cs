using System.Runtime.InteropServices;

namespace Valdrake.Engine.Audio;

/// <summary>Plays its clip, and any number of one-shots over it, from its object's place, in real time.</summary>
public sealed class AudioSource : Component
{
    private const int MaxPlaybacks = 12;

    /// <summary>The device runs behind the frame clock, so a clip that has ended is kept this long for it.</summary>
    private const float LingerSeconds = 0.15f;

    /// <summary>The last share of the greatest distance, over which a logarithmic source fades to nothing.</summary>
    private const float FadeShare = 0.3f;

    private readonly List<Playback> playbacks = [];
    private bool isPaused;

    public AudioClip? Clip { get; set; }
    public AudioGroup Group { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume { get; set => field = value > 0f ? MathF.Min(value, 1f) : 0f; } = 1f;

    /// <summary>The speed of play, 0 to 4.</summary>
    public float Pitch { get; set => field = value > 0f ? MathF.Min(value, 4f) : 0f; } = 1f;

    /// <summary>0 is heard alike everywhere; 1 comes from the object's place.</summary>
    public float SpatialBlend { get; set; }

    public AudioRolloff Rolloff { get; set; }

    /// <summary>Metres within which the source is at full volume.</summary>
    public float MinDistance { get; set; } = 10f;

    /// <summary>Metres beyond which the source is silent.</summary>
    public float MaxDistance { get; set; } = 150f;

    /// <summary>Whether the clip or a one-shot is sounding; false while paused.</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (ref readonly var playback in Playbacks)
            {
                if (Repeats(playback) || playback.Position < playback.Clip.Length)
                    return true;
            }

            return false;
        }
    }

    /// <summary>Whether the audio system has this source among those it advances.</summary>
    internal bool IsListed { get; set; }

    /// <summary>What is sounding now.</summary>
    internal Span<Playback> Playbacks => isPaused ? [] : CollectionsMarshal.AsSpan(playbacks);

    /// <summary>Plays the clip from its start. A source that is switched off plays nothing.</summary>
    public void Play()
    {
        for (var i = playbacks.Count - 1; i >= 0; i--)
        {
            if (!playbacks[i].IsOneShot)
                playbacks.RemoveAt(i);
        }

        Begin(Clip, 1f, isOneShot: false);
    }

    /// <summary>Plays a clip once, over whatever is sounding. The scale may exceed 1.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f) => Begin(clip, volumeScale, isOneShot: true);

    public void Stop()
    {
        playbacks.Clear();
        isPaused = false;
    }

    public void Pause() => isPaused = true;

    public void UnPause()
    {
        isPaused = false;
        Scene.Current.Audio.Track(this);
    }

    internal bool Repeats(in Playback playback) => Loop && !playback.IsOneShot;

    internal void Advance(float seconds)
    {
        var sounding = Playbacks;
        for (var i = sounding.Length - 1; i >= 0; i--)
        {
            ref var playback = ref sounding[i];
            playback.Position += seconds * Pitch;
            if (Repeats(playback))
                playback.Position %= playback.Clip.Length;
            else if (playback.Position > playback.Clip.Length + LingerSeconds * Pitch)
                playbacks.RemoveAt(i);
        }
    }

    internal float GainAt(float distance)
    {
        if (Rolloff == AudioRolloff.Linear)
            return Scalar.InverseLerp(MaxDistance, MinDistance, distance);

        var fade = Scalar.InverseLerp(MaxDistance, MaxDistance * (1f - FadeShare), distance);
        return distance <= MinDistance ? 1f : fade * MinDistance / distance;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    private void Begin(AudioClip? clip, float volumeScale, bool isOneShot)
    {
        if (clip is null || !IsRunning)
            return;

        if (playbacks.Count == MaxPlaybacks)
            playbacks.RemoveAt(playbacks[0].IsOneShot ? 0 : 1);

        var id = Scene.Current.Audio.NextPlaybackId();
        playbacks.Add(new Playback { Id = id, Clip = clip, VolumeScale = volumeScale, IsOneShot = isOneShot });
        UnPause();
    }
}
