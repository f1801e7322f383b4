namespace Valdrake.Engine.Audio;

/// <summary>One clip being played, as the game sees it: timed by the frame clock, with or without a device.</summary>
internal struct Playback
{
    public int Id;
    public AudioClip Clip;
    public float VolumeScale;
    public bool IsOneShot;

    /// <summary>Seconds into the clip; it runs a little past the end, while the device catches up.</summary>
    public float Position;
}
