namespace Valdrake.Game.Core;

/// <summary>The object on which one sound's one-shots play at one parent, kept for the next time.</summary>
public sealed class PlaySoundAudioData
{
    public required SceneObject Obj { get; init; }
    public required AudioSource Source { get; init; }
    public required SoundManager.SoundList SoundRef { get; init; }
    public bool IsPlaying { get; set; }
    public bool IsPaused { get; set; }
}
