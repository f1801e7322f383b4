/*
 * Creates the sound manager and gives it one audio source for each value of SoundList. Add walks
 * the enum and hangs a child object for each sound under "Sounds", and For picks the clip and the
 * way it is heard. Music goes to the music group, interface sounds and radio lines are flat, and
 * sounds of the world are mostly placed, with a reach that sets how far they carry.
 */
using Valdrake.Content.Sounds.Music;
using Valdrake.Game.Core;
using static Valdrake.Content.Sounds.SoundSources;
using static Valdrake.Game.Core.SoundManager;
using static Valdrake.Game.Core.SoundManager.SoundList;

namespace Valdrake.Content.Sounds;

/// <summary>Makes the sound manager, with a source and a clip for each of its named sounds.</summary>
public static class SoundSetup
{
    /// <summary>
    /// Needs a current scene, as the mixer is taken from it.
    /// </summary>
    public static void Add(SceneObject root)
    {
        var sounds = root.AddChild("Sounds");
        // GetValues returns the sounds in ascending order of value, so the sources are listed in
        // that order and not in the order of the switch below.
        sounds.Add(new SoundManager
        {
            MainAudioMixer = Scene.Current.Audio.Mixer,
            SourceList = [.. Enum.GetValues<SoundList>().Select(sound => sounds.AddChild($"{sound}").Add(For(sound)))],
        });
    }

    /// <summary>
    /// The ranges and subtractions lean on the enum's numbering: Ricochet3 - Ricochet1 is 2, the
    /// third take. A value inserted inside a range would be caught by it and shift the takes after
    /// it. Voice lines are looked up by the enum name, so renaming a value means renaming its line.
    /// A sound without an arm throws as soon as Add runs, not when it is first played.
    /// </summary>
    private static AudioSource For(SoundList sound) => sound switch
    {
        MenuMusic => Tune(Songs.Menu),
        ShopMusic => Tune(Songs.Shop),
        MissionMusic_ShooterIntro => Tune(Songs.ShootoutIntro),
        MissionMusic_ShooterMain => Tune(Songs.ShootoutMain),
        MissionMusic_Chase => Tune(Songs.Chase),
        MissionMusic_Escort => Tune(Songs.Escort),

        NotificationBeep => Flat(InterfaceSounds.Notification),
        ConfirmSelect => Flat(InterfaceSounds.Confirm),
        CancelSelect => Flat(InterfaceSounds.Cancel),
        ErrorSelect => Flat(InterfaceSounds.Error),
        LeftMove => Flat(InterfaceSounds.Left),
        RightMove => Flat(InterfaceSounds.Right),
        BikeUnlock => Flat(InterfaceSounds.Unlock),
        Select => Flat(InterfaceSounds.Select),
        LowSelect => Flat(InterfaceSounds.Low),
        HighSelect => Flat(InterfaceSounds.High),
        BirdAmbience => Flat(WorldSounds.Birds),
        >= Radio_AcceptJob1 and <= Radio_Random2 => Flat(VoiceSounds.Lines[$"{sound}"]),

        WaterSplash => Placed(WorldSounds.Splash, Far),
        SirenStinger => Placed(SirenSounds.Stinger, Far),
        SirenWail => Placed(SirenSounds.Wail, Far),
        SirenYelp => Placed(SirenSounds.Yelp, Far),
        EnterVehicle => Placed(VehicleSounds.GetIn, Far),
        ExitVehicle => Placed(VehicleSounds.GetOut, Far),

        >= Ricochet1 and <= Ricochet5 => Placed(WeaponSounds.Ricochets[sound - Ricochet1], Near),
        >= SoldierHit1 and <= SoldierHit3 => Placed(VoiceSounds.Hits[sound - SoldierHit1], Far),
        >= Death1 and <= Death5 => Placed(VoiceSounds.Deaths[sound - Death1], Far),
        >= WalkieTalkieChatter1 and <= WalkieTalkieChatter6 or >= MaleShoutHelp1 and <= FemaleShoutHelp3 =>
            Placed(VoiceSounds.Lines[$"{sound}"], Far),

        DeagleReload => Placed(WeaponSounds.HeavyPistolReload[0], Far),
        USPReload => Placed(WeaponSounds.PistolReload[0], Far),
        AK47Reload => Placed(WeaponSounds.RifleReload[0], Far),
        MP5Reload => Placed(WeaponSounds.SubmachineReload[0], Far),
        DeagleFire => Placed(WeaponSounds.HeavyPistol[0], Far),
        USPFire1 => Placed(WeaponSounds.Pistol[0], Far),
        AK47Fire1 or AK47Fire2 => Placed(WeaponSounds.Rifle[sound - AK47Fire1], Far),
        MP5Fire1 or MP5Fire2 => Placed(WeaponSounds.Submachine[sound - MP5Fire1], Far),
        _ => throw new ArgumentOutOfRangeException(nameof(sound), sound, "The sound has no clip."),
    };

    private static AudioSource Tune(AudioClip clip) => new() { Clip = clip, Group = AudioGroup.Music };

    /// <summary>
    /// Sets no spatial blend or distances, unlike Placed, which makes a source fade with distance
    /// from its object.
    /// </summary>
    private static AudioSource Flat(AudioClip clip) => new() { Clip = clip };
}
