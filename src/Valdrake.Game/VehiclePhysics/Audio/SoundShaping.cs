namespace Kestrom;

/// <summary>Ways to drive a looping source from a changing value. A missing source is passed over.</summary>
internal static class SoundShaping
{
    public static void KeepPlaying(this AudioSource source)
    {
        source.Loop = true;
        if (!source.IsPlaying)
            source.Play();
    }

    public static void PlayByRatio(
        this AudioSource? source, float ratio, (float Min, float Max) pitch, (float Min, float Max) volume)
    {
        if (source is null)
            return;

        source.Pitch = Scalar.Lerp(pitch.Min, pitch.Max, ratio);
        source.Volume = Scalar.Lerp(volume.Min, volume.Max, ratio);
        source.KeepPlaying();
    }

    /// <summary>Below the range of speeds the sound runs down to nothing, and below the cut-out it stops.</summary>
    public static void PlayBySpeed(
        this AudioSource? source,
        float speed,
        float cutoutSpeed,
        (float Min, float Max) speeds,
        (float Min, float Max) pitch,
        (float Min, float Max) volume)
    {
        if (speed < cutoutSpeed)
            source?.Stop();
        else if (speed < speeds.Min)
            source.PlayByRatio(Scalar.InverseLerp(cutoutSpeed, speeds.Min, speed), (0f, pitch.Min), (0f, volume.Min));
        else
            source.PlayByRatio(Scalar.InverseLerp(speeds.Min, speeds.Max, speed), pitch, volume);
    }
}
