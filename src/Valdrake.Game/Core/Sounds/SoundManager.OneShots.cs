/*
 * Each public PlayOneShot ends in PlayOneShotUnder, which finds or adds the object for that sound
 * and parent, copies the settings of the sound's own source onto it and fires the clip there. A
 * sound at a fixed place uses the scene's root as its parent. The records in ActiveOneShotSounds
 * outlast their clips so that the next shot can reuse the object; stopping destroys the object and
 * drops the record, while pausing keeps both.
 */
namespace Valdrake.Game.Core;

// Short effects that can sound in many places at once. Each pairing of sound and parent gets one object, on which
// its shots overlap.
public sealed partial class SoundManager
{
    public List<PlaySoundAudioData> ActiveOneShotSounds { get; } = [];

    /// <summary>Plays a sound that moves with a parent. The offset is in the world's frame.</summary>
    public void PlayOneShot(
        SoundList soundRef, Transform parent, Vector3 offsetPosition = default, float pitch = 1f, float volume = 1f) =>
        PlayOneShotUnder(parent.SceneObject, soundRef, parent.Position + offsetPosition, pitch, volume);

    /// <summary>
    /// The name must match a SoundList value, since Enum.Parse throws on one it doesn't know.
    /// </summary>
    public void PlayOneShot(
        string soundRef, Transform parent, Vector3 offsetPosition = default, float pitch = 1f, float volume = 1f) =>
        PlayOneShot(GetSoundRefByString(soundRef), parent, offsetPosition, pitch, volume);

    /// <summary>Plays a sound that stays at a place in the world.</summary>
    public void PlayOneShot(SoundList soundRef, Vector3 worldPosition = default, float pitch = 1f, float volume = 1f) =>
        PlayOneShotUnder(Scene.Current.Root, soundRef, worldPosition, pitch, volume);

    public void PlayOneShot(string soundRef, Vector3 worldPosition = default, float pitch = 1f, float volume = 1f) =>
        PlayOneShot(GetSoundRefByString(soundRef), worldPosition, pitch, volume);

    /// <summary>
    /// Matches direct children only, so shots that were played at a world position, which hang from
    /// the root, carry on.
    /// </summary>
    public void StopOneShots(Transform parent) => StopOneShots(shot => shot.Obj.Parent == parent.SceneObject);

    public void StopOneShots(SoundList soundRef, Transform parent) =>
        StopOneShots(shot => shot.SoundRef == soundRef && shot.Obj.Parent == parent.SceneObject);

    public void StopAllOneShots() => StopOneShots(_ => true);

    public void PauseAllOneShots()
    {
        foreach (var shot in ActiveOneShotSounds)
        {
            shot.Source.Pause();
            (shot.IsPlaying, shot.IsPaused) = (false, true);
        }
    }

    /// <summary>
    /// Only records marked by PauseAllOneShots are resumed; a shot played since then has already
    /// cleared its own mark.
    /// </summary>
    public void UnPauseAllOneShots()
    {
        foreach (var shot in ActiveOneShotSounds.Where(shot => shot.IsPaused))
        {
            shot.Source.UnPause();
            (shot.IsPlaying, shot.IsPaused) = (true, false);
        }
    }

    private void PlayOneShotUnder(SceneObject parent, SoundList sound, Vector3 position, float pitch, float volume)
    {
        // An empty entry in SourceList ends the call here, before any object is made for it.
        if (SourceOf(sound) is not { } original)
            return;

        var shot = FindOneShot(sound, parent) ?? AddOneShot(sound, parent);
        (shot.IsPlaying, shot.IsPaused) = (true, false);
        // Earlier shots still sounding on this object move along with it, as they share the one
        // source.
        shot.Obj.Transform.Position = position;

        var source = shot.Source;
        source.Pitch = pitch;
        source.Volume = volume;
        // Copied on each play, not just when the object is made, so later changes to the sound's
        // own source reach reused objects too.
        source.Group = original.Group;
        source.SpatialBlend = original.SpatialBlend;
        source.Rolloff = original.Rolloff;
        source.MinDistance = original.MinDistance;
        source.MaxDistance = original.MaxDistance;
        source.PlayOneShot(original.Clip);
    }

    private PlaySoundAudioData? FindOneShot(SoundList sound, SceneObject parent)
    {
        foreach (var shot in ActiveOneShotSounds)
        {
            // Existence is tested before the parent is read, because a parent's destruction can
            // leave a record whose object is gone.
            if (shot.SoundRef == sound && shot.Obj.Exists() && shot.Obj.Parent == parent)
                return shot;
        }

        return null;
    }

    private PlaySoundAudioData AddOneShot(SoundList sound, SceneObject parent)
    {
        // A record would otherwise keep its destroyed parent in memory for the rest of the run.
        ActiveOneShotSounds.RemoveAll(static shot => !shot.Obj.Exists());

        var obj = parent.AddChild(sound.ToString());
        var shot = new PlaySoundAudioData { Obj = obj, Source = obj.Add(new AudioSource()), SoundRef = sound };
        ActiveOneShotSounds.Add(shot);
        return shot;
    }

    private void StopOneShots(Predicate<PlaySoundAudioData> matches)
    {
        // FindAll returns a separate list, which lets the loop remove records from
        // ActiveOneShotSounds without breaking its own enumeration.
        foreach (var shot in ActiveOneShotSounds.FindAll(matches))
        {
            shot.Source.Stop();
            (shot.IsPlaying, shot.IsPaused) = (false, false);
            shot.Obj.Destroy();
            ActiveOneShotSounds.Remove(shot);
        }
    }
}
