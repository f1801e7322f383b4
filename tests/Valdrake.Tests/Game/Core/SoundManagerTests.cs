/*
 * Runs the sound manager in a bare scene rather than a whole game, covering fades, one-shot sounds
 * and the music switch. The constructor adds a save manager, then the sounds, and runs frames
 * before a test uses the SoundManager singleton. Tests move time on with scene.Run and read the
 * outcome from the audio source, the list of active one-shots, the mixer or the reloaded settings.
 */
using Valdrake.Content.Sounds;
using static Valdrake.Game.Core.SoundManager.SoundList;

namespace Valdrake.Tests.Game.Core;

public sealed class SoundManagerTests : IDisposable
{
    private readonly TestScene scene = new();
    private readonly SoundManager sounds;

    public SoundManagerTests()
    {
        scene.Add(new SaveDataManager
        {
            VehicleCount = 1,
            WeaponCount = 1,
            JobCount = 1,
            BonusCount = 1,
            EncryptionKey = "key",
        });
        SoundSetup.Add(scene.Scene.Root);
        sounds = SoundManager.Instance;
        scene.RunFrames();
    }

    private AudioSource Music => sounds.SourceList[(int)ShopMusic]!;

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Music_fades_in_from_silence_and_out_to_a_stop_even_while_paused()
    {
        // With time stopped, the fades can only advance on unscaled time.
        Time.Scale = 0f;

        sounds.FadeInAudio(ShopMusic);
        scene.Run(2f);
        Assert.Equal(0.6f, Music.Volume, 0.02f);
        sounds.FadeOutAudio(ShopMusic, stopWhenDone: true);
        // The fade out takes about two seconds, so one second halves 0.6 to 0.3 and the next 1.1
        // pass its end.
        scene.Run(1f);
        Assert.Equal(0.3f, Music.Volume, 0.02f);
        scene.Run(1.1f);

        Assert.False(Music.IsPlaying);
        Assert.Equal(SoundManager.Directions.None, sounds.GetWantedFadeDirection(ShopMusic));
    }

    [Fact]
    public void Playing_during_a_fade_out_is_left_alone()
    {
        sounds.PlaySound(ShopMusic);
        sounds.FadeOutAudio(ShopMusic, stopWhenDone: true);
        scene.Run(1f);

        sounds.PlaySound(ShopMusic, volume: 0.9f);
        // Four seconds outlast the fade, which would have stopped the source had the second call
        // not ended it.
        scene.Run(4f);

        Assert.True(Music.IsPlaying);
        Assert.Equal(0.9f, Music.Volume);
    }

    [Fact]
    public void One_shots_share_an_object_for_each_sound_and_parent_until_they_are_stopped()
    {
        var suspect = scene.Scene.Root.AddChild("Suspect", new Vector3(5f, 0f, 0f)).Transform;
        sounds.PlayOneShot("Ricochet1", suspect, Vector3.UnitY);
        sounds.PlayOneShot(Ricochet1, suspect, Vector3.UnitY);
        sounds.PlayOneShot(Ricochet1, Vector3.UnitX);
        sounds.PlayOneShot(Ricochet1, Vector3.UnitZ);
        suspect.Position = new Vector3(9f, 0f, 0f);

        // Four calls leave two objects: the suspect's, which follows its parent to (9, 0, 0) plus
        // the offset (0, 1, 0), and the parentless one, moved to the latest position.
        var shots = sounds.ActiveOneShotSounds.ToArray();
        Assert.Equal([new Vector3(9f, 1f, 0f), Vector3.UnitZ], shots.Select(shot => shot.Obj.Transform.Position));
        sounds.StopOneShots(suspect);
        scene.RunFrames();

        Assert.False(shots[0].Obj.Exists());
        Assert.True(Assert.Single(sounds.ActiveOneShotSounds).Source.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_switch_silences_its_group_and_is_saved_only_for_the_player(bool isUserAction)
    {
        sounds.SetMusicEnabled(false, isUserAction);
        // Loading replaces the settings in memory, so the last assertion sees only what was
        // stored.
        SaveDataManager.Instance.LoadData();

        Assert.Equal(-80f, sounds.MainAudioMixer.GetFloat("MusicVolume"));
        Assert.Equal(0f, sounds.MainAudioMixer.GetFloat("SoundVolume"));
        Assert.Equal(!isUserAction, SaveDataManager.Instance.PlayerSettings.MusicEnabled);
    }
}
