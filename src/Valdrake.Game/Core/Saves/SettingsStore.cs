namespace Valdrake.Game.Core.Saves;

/// <summary>The player's options. The names and order of the fields are part of the stored form.</summary>
public sealed class SettingsStore(bool sound, bool music, GameManager.ControlMethods controlMethod)
{
    public bool SoundEnabled = sound;
    public bool MusicEnabled = music;
    public GameManager.ControlMethods ControlMethod = controlMethod;
    public bool IsRightHanded = true;
    public bool IsFPSRightHanded = true;
    public float RotationSensitivity = 17f;
    public bool UseAimAssist = true;

    public SettingsStore()
        : this(sound: true, music: true, GameManager.ControlMethods.Button)
    {
    }
}
