/*
 * Synthesises sirens, vehicle horns, a car alarm and a dashboard chime as static clips. Siren
 * bends a square wave between two pitches and loops it. Horn sounds two saws through a pattern of
 * presses, once. The alarm and the chime have recipes of their own.
 */
using Valdrake.Content.Sounds.Synthesis;
using static Valdrake.Content.Sounds.Synthesis.Clips;
using static Valdrake.Content.Sounds.Synthesis.Synth;

namespace Valdrake.Content.Sounds;

/// <summary>Sirens, horns and alarms.</summary>
public static class SirenSounds
{
    private const float SirenLevel = -19f;

    public static readonly AudioClip Stinger = Siren("Stinger", sweepSeconds: 0.08f, sweeps: 15, 820f, 1560f);

    public static readonly AudioClip Wail = Siren("Wail", sweepSeconds: 4.6f, sweeps: 1, 560f, 1420f);

    public static readonly AudioClip Yelp = Siren("Yelp", sweepSeconds: 0.3f, sweeps: 4, 600f, 1450f);

    /// <summary>From a small car's to a lorry's.</summary>
    public static readonly AudioClip[] Horns =
    [
        Horn("Small horn", 510f, () => Gate(0.13f) + Gate(0.3f).After(0.21f)),
        Horn("Saloon horn", 405f, () => Gate(0.55f, 0.015f)),
        Horn("Van horn", 335f, () => Gate(0.16f) + Gate(0.42f).After(0.25f)),
        Horn("Lorry horn", 185f, () => Gate(0.7f, 0.04f, 0.08f)),
    ];

    /// <summary>
    /// The first second has four falls from 1,900 to 800 Hz; the next switches between 1,250 and
    /// 940 every quarter second. The pattern's period equals the loop's length.
    /// </summary>
    public static readonly AudioClip CarAlarm = Loop("Car alarm", 2f, -20f, () =>
        Square(new Signal(t => t % 2f < 1f ? 1900f - 4400f * (t % 0.25f) : t % 0.5f < 0.25f ? 1250f : 940f))
            .BandPass(1500f).InSpace(0.6f, 0.4f));

    /// <summary>One chime of the dashboard, short enough to repeat every half second.</summary>
    public static readonly AudioClip WarningTone = Once("Warning tone", 0.35f, -20f, () =>
        (Sine(988f) + Sine(1976f) * 0.25f).Decay(0.11f, 0.004f));

    private static AudioClip Siren(string name, float sweepSeconds, int sweeps, float low, float high) =>
        Loop(name, sweepSeconds * sweeps, SirenLevel, () =>
        {
            // The curve is 0 at both ends of a sweep, so the pitch doesn't jump between sweeps.
            // The power of 0.8 moves the peak to 0.42 of the way, so the rise is quicker than the
            // fall.
            var sweep = Oscillator(1f / sweepSeconds, (phase, _) => MathF.Sin(MathF.PI * MathF.Pow(phase, 0.8f)));
            return Square(low + sweep * (high - low)).BandPass(1300f, 0.8f).LowPass(4200f).InSpace(0.7f, 0.3f, 2f);
        });

    private static AudioClip Horn(string name, float hertz, Func<Signal> presses) => Once(name, 1.1f, -16f, () =>
        ((Saw(hertz) + Saw(hertz * 1.24f)).Drive(1.5f) * presses())
            .Resonate(2f, (2f * hertz, 1f), (2400f, 0.6f)).InSpace(0.6f, 0.3f, 2f));
}
