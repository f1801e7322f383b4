/*
 * Plays one clip, picked by Rng, from whichever set the caller passes; PlayerManager chooses the
 * set by the ground layer or by the water the officer is in.
 */
namespace Valdrake.Game.Player;

/// <summary>What the officer's steps and strokes sound like.</summary>
public sealed class Footsteps
{
    public required AudioSource FootstepSoundSource { get; init; }
    public required AudioClip[] DirtFootstepAudioClips { get; init; }
    public required AudioClip[] StoneFootstepAudioClips { get; init; }
    public required AudioClip[] OverwaterMovementAudioClips { get; init; }
    public required AudioClip[] UnderwaterMovementAudioClips { get; init; }

    public void Play(AudioClip[] clips) => FootstepSoundSource.PlayOneShot(Rng.Pick(clips));
}
