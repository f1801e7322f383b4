/*
 * Works on the shared mixer, so one write changes a whole group of sounds where the other methods
 * of this class handle single sources. OnStart restores both switches from the saved settings and
 * passes isUserAction as false, so loading doesn't write them straight back; a call with true also
 * saves. The temporary mute moves only the master volume, which leaves the sound and music
 * switches as they were beneath it.
 */
namespace Valdrake.Game.Core;

// The sound and music switches, the master mute and the muffling under water.
public sealed partial class SoundManager
{
    private const float UnderwaterCutoff = 500f;
    private const float UnderwaterResonance = 3f;
    private const float SecondsBetweenSplashes = 0.1f;

    public required AudioMixer MainAudioMixer { get; init; }
    public bool SoundEnabled { get; private set; } = true;
    public bool MusicEnabled { get; private set; } = true;

    private static SettingsStore Settings => SaveDataManager.Instance.PlayerSettings;

    public void SetSoundEnabled(bool wantEnabled, bool isUserAction)
    {
        SoundEnabled = wantEnabled;
        SetAudible(AudioMixer.SoundVolume, wantEnabled);
        if (isUserAction)
            KeepSetting(settings => settings.SoundEnabled = wantEnabled);
    }

    public void SetMusicEnabled(bool wantEnabled, bool isUserAction)
    {
        MusicEnabled = wantEnabled;
        SetAudible(AudioMixer.MusicVolume, wantEnabled);
        if (isUserAction)
            KeepSetting(settings => settings.MusicEnabled = wantEnabled);
    }

    /// <summary>
    /// Mutes aren't counted: a single TempUnmuteSound undoes however many came before it.
    /// </summary>
    public void TempMuteSound() => SetAudible(AudioMixer.MasterVolume, false);

    public void TempUnmuteSound() => SetAudible(AudioMixer.MasterVolume, true);

    /// <summary>Muffles or clears everything as the view crosses the surface, with a splash.</summary>
    public void SetUnderwater(bool isUnderwater)
    {
        MainAudioMixer.SetFloat(AudioMixer.MasterResonance, isUnderwater ? UnderwaterResonance : 1f);
        MainAudioMixer.SetFloat(AudioMixer.MasterCutoffFreq, isUnderwater ? UnderwaterCutoff : AudioMixer.OpenCutoff);

        // The filter is already set by now, so a view that bobs through the surface within 0.1
        // seconds still sounds right and only goes without another splash.
        if (GameManager.Instance.TimeSinceUnderwaterSplash < SecondsBetweenSplashes)
            return;

        GameManager.Instance.TimeSinceUnderwaterSplash = 0f;
        if (Scene.Current.Audio.Listener is { } camera)
            PlayOneShot(SoundList.WaterSplash, camera);
    }

    protected override void OnStart()
    {
        SetSoundEnabled(Settings.SoundEnabled, isUserAction: false);
        SetMusicEnabled(Settings.MusicEnabled, isUserAction: false);
    }

    /// <summary>Saves a switch that the player turned; one restored from the settings needs no saving.</summary>
    private static void KeepSetting(Action<SettingsStore> change)
    {
        change(Settings);
        SaveDataManager.Instance.SaveSingle(SaveDataManager.SaveDataTypes.SavedData_Settings);
    }

    /// <summary>
    /// Audible is 0 here, not 1: unlike a source's Volume, this value is a level at which 0 leaves
    /// the sound heard.
    /// </summary>
    private void SetAudible(string volume, bool isAudible) =>
        MainAudioMixer.SetFloat(volume, isAudible ? 0f : AudioMixer.Silent);
}
