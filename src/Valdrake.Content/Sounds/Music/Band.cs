/*
 * Defines the instruments that the songs play, each a recipe from pitch and held time to a signal.
 * The sequencer renders a recipe for the held time plus Ring and mixes it by Pan and Wet. It
 * levels only the finished mix, so the factor that scales each recipe sets how loud that
 * instrument is against the others.
 */
using Valdrake.Content.Sounds.Synthesis;
using static Valdrake.Content.Sounds.Synthesis.Synth;

namespace Valdrake.Content.Sounds.Music;

/// <summary>The instruments, balanced against each other.</summary>
internal static class Band
{
    public static readonly Instrument Kick =
        new((_, _) => (Thump(52f, 0.09f) + Burst(2500f, 0.004f) * 0.2f).Drive(1.5f) * 0.55f, Ring: 0.4f);

    public static readonly Instrument Snare =
        new((_, _) => Burst(3000f, 0.06f) * 0.45f + Thump(180f, 0.04f) * 0.4f, Ring: 0.3f, Wet: 0.5f);

    public static readonly Instrument Rim = new((_, _) => Clack(820f) * 0.3f, Ring: 0.1f, Pan: -0.2f, Wet: 0.6f);

    public static readonly Instrument Tom = new((_, _) => Thump(88f, 0.13f) * 0.45f, Ring: 0.6f, Pan: -0.3f, Wet: 0.6f);

    /// <summary>
    /// The decay follows the held time, so a hit written "x-" rings twice as long as a plain "x".
    /// </summary>
    public static readonly Instrument Hat =
        new((_, held) => Noise().HighPass(7500f).Decay(held / 5f) * 0.17f, Ring: 0.1f, Pan: 0.35f, Wet: 0.1f);

    public static readonly Instrument Cymbal =
        new((_, _) => Noise(1).HighPass(4800f).Decay(0.45f) * 0.14f, Ring: 2f, Pan: -0.35f, Wet: 0.4f);

    public static readonly Instrument SynthBass = new(
        (hertz, held) => (Saw(hertz).LowPass(Glide(1700f, 320f, 0.07f), 1.6f) * 0.3f + Sine(hertz) * -0.2f)
            * Gate(0.85f * held),
        Ring: 0.04f);

    public static readonly Instrument RoundBass = new(
        (hertz, held) => Sine(hertz).Decay(0.6f).Drive(2f) * Gate(0.9f * held) * 0.33f, Ring: 0.04f);

    /// <summary>
    /// The two saws lie 0.4% either side of the pitch and beat slowly: at 220 Hz they are 1.76 Hz
    /// apart. Ring matches the half-second release; a shorter one would cut it off.
    /// </summary>
    public static readonly Instrument Pad = new(
        (hertz, held) => (Saw(hertz * 0.996f) + Saw(hertz * 1.004f)).LowPass(1300f) * Gate(held, 0.35f, 0.5f) * 0.05f,
        Ring: 0.5f, Octave: 2, Pan: -0.2f, Wet: 1f);

    /// <summary>
    /// The sine's own frequency is swung by a second sine at the same pitch. That swing fades
    /// faster than the note, so the attack is bright and the tail plain.
    /// </summary>
    public static readonly Instrument Keys = new(
        (hertz, held) => Sine(hertz + Sine(hertz).Decay(0.3f) * (1.4f * hertz)).Decay(0.8f, 0.004f)
            * Gate(held, release: 0.12f) * 0.11f,
        Ring: 0.12f, Octave: 2, Pan: -0.3f, Wet: 0.6f);

    public static readonly Instrument Brass = new(
        (hertz, held) => (Saw(hertz * 0.997f) + Saw(hertz * 1.003f)).LowPass(Glide(3800f, 1300f, 0.12f))
            * Gate(0.8f * held, 0.012f, 0.07f) * 0.07f,
        Ring: 0.07f, Octave: 2, Pan: -0.35f, Wet: 0.6f);

    public static readonly Instrument Pluck = new(
        (hertz, _) => Square(hertz).LowPass(Glide(4200f, 700f, 0.05f), 1.5f).Decay(0.09f) * 0.11f,
        Ring: 0.3f, Octave: 2, Pan: 0.5f, Wet: 0.8f);

    public static readonly Instrument Lead = new(
        (hertz, held) => (Saw(hertz + Vibrato(hertz)) + Square(hertz / 2f) * 0.4f).LowPass(2700f)
            * Gate(0.92f * held, 0.015f, 0.1f) * 0.16f,
        Ring: 0.1f, Pan: 0.1f, Wet: 0.9f);

    public static readonly Instrument Vibes = new(
        (hertz, _) => (Sine(hertz).Decay(0.4f, 0.003f) + Sine(4f * hertz).Decay(0.06f) * 0.25f)
            * (0.24f + Sine(5f) * 0.04f),
        Ring: 1.2f, Pan: 0.25f, Wet: 0.9f);

    /// <summary>
    /// Depth grows from nothing at 0.15 seconds to 0.8% of the pitch at 0.5, about 3.5 Hz on A4, so
    /// short notes stay steady.
    /// </summary>
    private static Signal Vibrato(float hertz) => Sine(5.5f) * Line((0.15f, 0f), (0.5f, 0.008f * hertz));
}
