/*
 * Mixes tracks into a seamless stereo clip. Song parses the chords and works out the length, and
 * its render callback has Play add each track to an interleaved dry mix and a mono reverb send.
 * AddHall then runs the finished send through one reverb per channel, and the total is levelled.
 */
using Valdrake.Content.Sounds.Synthesis;

namespace Valdrake.Content.Sounds.Music;

/// <summary>Plays a song's tracks into a stereo loop. Whatever rings past the end sounds at the start.</summary>
internal static class Sequencer
{
    private const float Level = -16.5f;
    private const float HallSeconds = 1.8f;
    private const float OffbeatLevel = 0.7f;
    private const int StepsPerBeat = 4;

    /// <param name="chords">One to a bar, between spaces.</param>
    public static AudioClip Song(string name, float beatsPerMinute, string chords, params Track[] tracks)
    {
        var bars = chords.Split(' ').Where(chord => chord != "|").Select(Chord.Parse).ToArray();
        // At 120 beats a minute a step lasts 60 / 120 / 4 = 0.125 seconds, so a 16-bar song lasts
        // 32.
        var stepSeconds = 60f / beatsPerMinute / StepsPerBeat;
        var seconds = bars.Length * Track.StepsPerBar * stepSeconds;
        return new AudioClip(name, seconds, Signal.Rate, channels: 2, () =>
        {
            var mix = new float[2 * Signal.Frames(seconds)];
            var send = new float[Signal.Frames(seconds)];
            foreach (var track in tracks)
                Play(track.Instrument, track.Notes(bars), stepSeconds, mix, send);

            AddHall(send, mix, channel: 0, size: 1.5f);
            // The different size keeps the two channels' reverberation from being identical, which
            // would put it in the centre.
            AddHall(send, mix, channel: 1, size: 1.67f);
            return Clips.Level(mix, Level);
        });
    }

    private static void Play(
        Instrument instrument, IEnumerable<Note> notes, float stepSeconds, float[] mix, float[] send)
    {
        // The squares of the two gains add up to 2 wherever the instrument sits, which keeps its
        // power even. Pan must stay within -1 and 1, or a root turns into NaN.
        var (left, right) = (MathF.Sqrt(1f - instrument.Pan), MathF.Sqrt(1f + instrument.Pan));
        // Notes of the same key and length are rendered once and the samples stamped in at each
        // start.
        foreach (var alike in notes.GroupBy(note => (note.Key, note.Steps)))
        {
            var held = alike.Key.Steps * stepSeconds;
            var fade = Synth.Gate(held + instrument.Ring / 2f, attack: 0.0005f, release: instrument.Ring / 2f);
            var sound = (instrument.Play(Pitch.Hertz(alike.Key.Key), held) * fade)
                .Render(Signal.Frames(held + instrument.Ring));
            foreach (var note in alike)
            {
                var start = Signal.Frames(note.Step * stepSeconds);
                var level = note.Step % 2 == 0 ? 1f : OffbeatLevel;
                for (var i = 0; i < sound.Length; i++)
                {
                    // Wrapping puts a tail that overruns the last bar onto the first.
                    var frame = (start + i) % send.Length;
                    mix[2 * frame] += sound[i] * level * left;
                    mix[2 * frame + 1] += sound[i] * level * right;
                    send[frame] += sound[i] * level * instrument.Wet;
                }
            }
        }
    }

    private static void AddHall(float[] send, float[] mix, int channel, float size)
    {
        var hall = new Reverb(HallSeconds, size);
        // Primes the reverb with the song's last 1.8 seconds and drops the output, so the ending
        // still echoes at the start. A song shorter than that would make the slice throw.
        foreach (var sample in send.AsSpan(^Signal.Frames(HallSeconds)))
            hall.Step(sample);

        for (var i = 0; i < send.Length; i++)
            mix[2 * i + channel] += hall.Step(send[i]);
    }
}
