namespace Valdrake.Engine.Audio;

/// <summary>What a frame asks the device to play of one playback.</summary>
/// <param name="Position">Seconds into the clip to start from, if the device isn't playing it already.</param>
/// <param name="Gain">Left and right.</param>
internal readonly record struct VoiceOrder(int Id, AudioClip Clip, float Position, float Pitch, bool Loop, Vector2 Gain)
{
    public float Loudness => Gain.X + Gain.Y;
}
