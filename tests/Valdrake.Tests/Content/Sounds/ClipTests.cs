/*
 * Loads each clip in the sound libraries and measures its samples, which lie interleaved by
 * channel. The fields are found by reflection, so a new public one is tested without being listed
 * here.
 */
using Valdrake.Content.Sounds;
using Valdrake.Content.Sounds.Music;

namespace Valdrake.Tests.Content.Sounds;

public class ClipTests
{
    [Theory]
    [InlineData(typeof(EngineSounds))]
    [InlineData(typeof(SirenSounds))]
    [InlineData(typeof(VehicleSounds))]
    [InlineData(typeof(WeaponSounds))]
    [InlineData(typeof(WorldSounds))]
    [InlineData(typeof(InterfaceSounds))]
    [InlineData(typeof(VoiceSounds))]
    [InlineData(typeof(Songs))]
    public void Every_clip_is_as_long_as_it_says_audible_unclipped_and_without_a_click_at_its_seam(Type library)
    {
        var clips = library.GetFields().SelectMany(field => field.GetValue(null) switch
        {
            IReadOnlyDictionary<string, AudioClip> lines => lines.Values,
            AudioClip[] takes => takes,
            var clip => [(AudioClip)clip!],
        });

        Assert.All(clips, clip =>
        {
            var samples = clip.Load();
            var (peak, steepest) = (0, 0);
            for (var i = clip.Channels; i < samples.Length; i += clip.Channels)
            {
                // The cast to int comes first because the absolute value of the lowest short
                // doesn't fit in a short.
                peak = Math.Max(peak, Math.Abs((int)samples[i]));
                steepest = Math.Max(steepest, Math.Abs(samples[i] - samples[i - clip.Channels]));
            }

            Assert.Equal(clip.Length, samples.Length / clip.SampleRate / clip.Channels, 0.001f);
            Assert.InRange(peak / (float)short.MaxValue, 0.05f, 0.95f);
            // A loop jumps from the last frame to the first. With a steepest step of 900 inside
            // the clip, going from -300 to 500 passes.
            Assert.InRange(Math.Abs(samples[0] - samples[^clip.Channels]), 0, steepest);
        });
    }
}
