/*
 * Checks sound playback from the clock of a source to the mixed stereo samples, without an audio
 * device. Most tests start a looping sine with PlayTone, then pull blocks out of the scene's mixer
 * through Listen, which runs one scene frame per block so that game state and sound advance
 * together. SettledPeak builds on Listen and reduces the blocks to one peak per ear. Dividing that
 * peak by Amplitude gives the gain under test. xUnit makes a new instance for each case, so no
 * case hears another's sounds.
 */
namespace Valdrake.Tests.Engine.Audio;

public sealed class AudioTests : IDisposable
{
    private const float Amplitude = 0.2f;
    private const int FramesPerSixtieth = AudioSystem.SampleRate / 60;

    private readonly TestScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_source_keeps_real_time_without_a_device_and_makes_no_samples()
    {
        // One second of clip at pitch 2 lasts 0.5 s. The 0.4 s and 0.05 s runs leave it just short
        // of the end and the last 0.1 s passes it; the paused second must not count.
        var clip = new AudioClip("Unheard", 1f, 8000f, 1, () => new float[8000]);
        var source = scene.Add(new AudioSource { Clip = clip, Pitch = 2f, PlayOnEnable = true });
        Time.Scale = 0f;

        scene.Run(0.4f);
        source.Pause();
        scene.Run(1f);
        Assert.False(source.IsPlaying);
        source.UnPause();
        scene.Run(0.05f);
        Assert.True(source.IsPlaying);
        scene.Run(0.1f);

        Assert.False(source.IsPlaying);
        // The sample factory runs on loading, so an unloaded clip shows that playing made no
        // samples.
        Assert.False(clip.IsLoaded);
    }

    [Fact]
    public void A_pitched_loop_plays_on_without_a_click_and_stops_without_one()
    {
        var source = PlayTone(200f);
        source.Pitch = 1.5f;

        var playing = Listen(seconds: 1f);
        source.SceneObject.SetActive(false);
        var heard = playing.Concat(Listen(0.1f)).Select(frame => frame.X).ToArray();

        var pairs = heard.Zip(heard.Skip(1)).ToArray();
        // A sine of amplitude A and frequency f changes by at most A·2πf / rate between samples. A
        // click would exceed this; 200 Hz at pitch 1.5 gives the 300 Hz used here.
        var steepestOfTheTone = Amplitude * MathF.Tau * 300f / AudioSystem.SampleRate;
        // One upward zero crossing per cycle gives 300 in a second. Take leaves out the fade after
        // the switch-off.
        Assert.InRange(pairs.Take(playing.Count).Count(pair => pair is { First: < 0f, Second: >= 0f }), 299, 301);
        Assert.InRange(pairs.Max(pair => MathF.Abs(pair.Second - pair.First)), 0f, 1.1f * steepestOfTheTone);
        Assert.Equal(0f, heard[^1], 1e-4f);
    }

    [Theory]
    [InlineData(0f, 5f, 1f, 1f)]
    [InlineData(0f, 40f, 0.25f, 0.25f)]
    [InlineData(0f, 200f, 0f, 0f)]
    [InlineData(10f, 0f, 0.5f, 1.32f)]
    public void Distance_and_bearing_shape_a_placed_sound(float x, float z, float left, float right)
    {
        scene.Add(new AudioListener(), new Vector3(0f, 0f, 500f));
        var source = PlayTone(200f);
        source.SpatialBlend = 1f;
        source.Transform.Position = new Vector3(x, 0f, 500f + z);

        var peak = SettledPeak() / Amplitude;

        Assert.Equal(left, peak.X, 0.02f);
        Assert.Equal(right, peak.Y, 0.02f);
    }

    /// <summary>
    /// A volume of -20 gives 10^(-20/20) = 0.1. With the cutoff at 500 Hz, a tone at the cutoff is
    /// scaled by the resonance, while one eight times higher falls to about 1/8² = 0.016.
    /// </summary>
    [Theory]
    [InlineData(AudioMixer.SoundVolume, -20f, 1f, 500f, 0.1f)]
    [InlineData(AudioMixer.MusicVolume, AudioMixer.Silent, 1f, 500f, 1f)]
    [InlineData(AudioMixer.MasterVolume, AudioMixer.Silent, 1f, 500f, 0f)]
    [InlineData(AudioMixer.MasterCutoffFreq, 500f, 3f, 500f, 3f)]
    [InlineData(AudioMixer.MasterCutoffFreq, 500f, 3f, 4000f, 0.016f)]
    public void The_mixer_parameters_shape_the_sound(string name, float value, float resonance, float hertz, float gain)
    {
        PlayTone(hertz);
        scene.Scene.Audio.Mixer.SetFloat(name, value);
        scene.Scene.Audio.Mixer.SetFloat(AudioMixer.MasterResonance, resonance);

        Assert.Equal(gain, SettledPeak().X / Amplitude, 0.01f);
    }

    [Fact]
    public void More_sounds_than_voices_do_not_clip_and_a_suspended_application_is_silent()
    {
        // Added up unchecked, 100 tones of 0.2 in phase would peak at 20.
        for (var i = 0; i < 100; i++)
            PlayTone(200f);

        Assert.InRange(SettledPeak().X, 0.8f, 1f);

        var block = new float[4096];
        scene.Scene.NotifyPause(true);
        scene.Scene.Audio.Mix(block);
        scene.Scene.Audio.Mix(block);
        Assert.Equal(0f, block[^1], 1e-3f);
    }

    /// <summary>
    /// The clip lasts 0.1 s, so a frequency that is a multiple of 10 Hz fits whole cycles and loops
    /// without a seam.
    /// </summary>
    private AudioSource PlayTone(float hertz)
    {
        var clip = new AudioClip("Tone", 0.1f, AudioSystem.SampleRate, 1, () =>
        [
            .. Enumerable.Range(0, AudioSystem.SampleRate / 10)
                .Select(i => Amplitude * MathF.Sin(MathF.Tau * hertz * i / AudioSystem.SampleRate)),
        ]);
        clip.Load();
        return scene.Add(new AudioSource { Clip = clip, Loop = true, PlayOnEnable = true });
    }

    private Vector2 SettledPeak()
    {
        // The first 0.1 s is thrown away, so that gains still gliding to their new values don't
        // count.
        Listen(0.1f);
        return Listen(0.1f).Aggregate(Vector2.Max);
    }

    /// <summary>
    /// Returns whole blocks, so the result may run slightly past the time asked for. Samples are
    /// interleaved, left then right.
    /// </summary>
    private List<Vector2> Listen(float seconds)
    {
        var heard = new List<Vector2>();
        var block = new float[2 * FramesPerSixtieth];
        while (heard.Count < seconds * AudioSystem.SampleRate)
        {
            scene.RunFrames();
            scene.Scene.Audio.Mix(block);
            heard.AddRange(block.Chunk(2).Select(frame => new Vector2(frame)));
        }

        return heard;
    }
}
