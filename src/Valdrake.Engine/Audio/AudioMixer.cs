namespace Valdrake.Engine.Audio;

/// <summary>The named parameters of the mix: three volumes in decibels and the master's resonant low-pass.</summary>
public sealed class AudioMixer
{
    public const string MasterVolume = "MasterVolume";
    public const string SoundVolume = "SoundVolume";
    public const string MusicVolume = "MusicVolume";
    public const string MasterCutoffFreq = "MasterCutoffFreq";
    public const string MasterResonance = "MasterResonance";

    /// <summary>The volume at which nothing is heard, in decibels.</summary>
    public const float Silent = -80f;

    /// <summary>The cut-off that lets everything through, in hertz.</summary>
    public const float OpenCutoff = 22000f;

    private readonly Dictionary<string, float> parameters = new()
    {
        [MasterVolume] = 0f,
        [SoundVolume] = 0f,
        [MusicVolume] = 0f,
        [MasterCutoffFreq] = OpenCutoff,
        [MasterResonance] = 1f,
    };

    public float GetFloat(string name) => parameters[name];

    public void SetFloat(string name, float value)
    {
        if (!parameters.ContainsKey(name))
            throw new ArgumentException($"The mixer has no parameter \"{name}\".", nameof(name));

        parameters[name] = value;
    }

    internal float GainOf(AudioGroup group) =>
        Gain(MasterVolume) * Gain(group == AudioGroup.Music ? MusicVolume : SoundVolume);

    private float Gain(string name) => GetFloat(name) <= Silent ? 0f : MathF.Pow(10f, GetFloat(name) / 20f);
}
