namespace Valdrake.Game.Core;

/// <summary>Plays the game's named sounds. Each has one source, which is played, paused and faded in place.</summary>
public sealed partial class SoundManager : Singleton<SoundManager>
{
    private const float FadePerSecond = 0.3f;

    public enum Directions
    {
        In,
        Out,
        None,
    }

    /// <summary>One source for each <see cref="SoundList"/> value, in order. An empty entry does nothing.</summary>
    public required IReadOnlyList<AudioSource?> SourceList { get; init; }

    private Directions[] WantedFadeDirection { get; } =
        Array.ConvertAll(Enum.GetValues<SoundList>(), _ => Directions.None);

    public static SoundList GetSoundRefByString(string soundRef) => Enum.Parse<SoundList>(soundRef);

    public Directions GetWantedFadeDirection(SoundList requestedSound) => WantedFadeDirection[(int)requestedSound];

    /// <summary>Plays a sound from its start, and ends any fade of it.</summary>
    public void PlaySound(SoundList requestedSound, float pitch = 1f, float volume = 1f, bool loop = false)
    {
        CancelFade(requestedSound);
        AdjustSound(requestedSound, pitch, volume, loop);
        SourceOf(requestedSound)?.Play();
    }

    public void PlaySound(
        SoundList requestedSound, Vector3 position, float pitch = 1f, float volume = 1f, bool loop = false)
    {
        SourceOf(requestedSound)?.Transform.Position = position;
        PlaySound(requestedSound, pitch, volume, loop);
    }

    public void StopSound(SoundList requestedSound)
    {
        CancelFade(requestedSound);
        SourceOf(requestedSound)?.Stop();
    }

    public void PauseSound(SoundList requestedSound) => SourceOf(requestedSound)?.Pause();

    public void UnPauseSound(SoundList requestedSound) => SourceOf(requestedSound)?.UnPause();

    /// <summary>Changes how a sound plays without restarting it.</summary>
    public void AdjustSound(SoundList requestedSound, float pitch, float volume, bool? loop = null)
    {
        if (SourceOf(requestedSound) is not { } source)
            return;

        source.Pitch = pitch;
        source.Volume = volume;
        source.Loop = loop ?? source.Loop;
    }

    /// <summary>Starts a sound if it isn't playing, and brings it up. A fade always ends at full volume.</summary>
    public void FadeInAudio(SoundList requestedSound, float pitch = 1f, float volume = 1f, bool loop = true)
    {
        if (SourceOf(requestedSound) is not { } source)
            return;

        if (!source.IsPlaying)
            PlaySound(requestedSound, pitch, volume: 0f, loop);

        StartTask(Fade(requestedSound, source.Volume, Directions.In, stopWhenDone: false));
    }

    public void FadeOutAudio(SoundList requestedSound, bool stopWhenDone)
    {
        if (SourceOf(requestedSound) is { IsPlaying: true } source)
            StartTask(Fade(requestedSound, source.Volume, Directions.Out, stopWhenDone));
    }

    private AudioSource? SourceOf(SoundList sound) => SourceList[(int)sound];

    private void CancelFade(SoundList sound) => WantedFadeDirection[(int)sound] = Directions.None;

    private IEnumerable<Wait> Fade(SoundList sound, float volume, Directions direction, bool stopWhenDone)
    {
        WantedFadeDirection[(int)sound] = direction;
        var end = direction == Directions.In ? 1f : 0f;
        while (volume != end)
        {
            volume = Scalar.MoveTowards(volume, end, FadePerSecond * Time.RealDelta);
            AdjustSound(sound, pitch: 1f, volume);
            yield return Wait.Frame;

            if (GetWantedFadeDirection(sound) != direction)
                yield break;
        }

        if (stopWhenDone)
            StopSound(sound);
        else
            CancelFade(sound);
    }
}
