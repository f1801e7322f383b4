/*
 * Synthesises engine loops, and the whines and hisses around them, as static clips. Each engine
 * gives Engine its exhaust resonance, noisiness and firing strengths. Engine turns the strengths
 * into a pulse train and sends it down three parallel paths, exhaust, block and intake, which are
 * summed, overdriven and looped. The turbo and transmission clips bypass this and mix tones with
 * filtered noise directly.
 */
using Valdrake.Content.Sounds.Synthesis;
using static Valdrake.Content.Sounds.Synthesis.Clips;
using static Valdrake.Content.Sounds.Synthesis.Synth;

namespace Valdrake.Content.Sounds;

/// <summary>Engine loops, and what whines along with them. At pitch 1 an engine turns at 4,000 rpm.</summary>
public static class EngineSounds
{
    /// <summary>Four-stroke cycles a second at 4,000 rpm.</summary>
    private const float CycleHertz = 4000f / 120f;

    public static readonly AudioClip Four = Engine("Four", pipe: 330f, rasp: 0.5f, [1f, 0.8f, 0.95f, 0.7f]);

    public static readonly AudioClip Six = Engine("Six", pipe: 390f, rasp: 0.6f, [1f, 0.7f, 0.9f, 0.55f, 1f, 0.75f]);

    public static readonly AudioClip Eight =
        Engine("Eight", pipe: 260f, rasp: 0.7f, [1f, 0.35f, 0.9f, 1f, 0.4f, 0.85f, 0.3f, 0.45f]);

    public static readonly AudioClip Racing =
        Engine("Racing", pipe: 620f, rasp: 0.9f, [1f, 0.7f, 0.95f, 0.6f, 0.9f, 0.75f, 1f, 0.55f, 0.9f, 0.7f]);

    public static readonly AudioClip Diesel = Engine("Diesel", pipe: 190f, rasp: 1.8f, [1f, 0.7f, 0.85f]);

    public static readonly AudioClip Bike =
        Engine("Bike", pipe: 820f, rasp: 1.1f, [1f, 0.9f, 0.2f, 1f, 0.85f, 0.2f, 1f, 0.9f, 0.25f]);

    public static readonly AudioClip Turbo = Loop("Turbo", 1f, -32f, () =>
        Sine(2900f + Wander(20f) * 25f) * 0.12f + Noise().BandPass(2900f, 9f) + Noise(1).BandPass(5200f, 2f) * 0.2f);

    public static readonly AudioClip TurboDump = Once("Turbo dump", 0.6f, -22f, () =>
        Noise().BandPass(Glide(5200f, 2200f, 0.2f), 2f).Decay(0.16f, 0.015f) * (1f + Sine(24f) * 0.6f));

    /// <summary>
    /// Each tone makes a whole number of cycles in the one-second loop, so the tones meet
    /// themselves in step at the seam.
    /// </summary>
    public static readonly AudioClip Transmission = Loop("Transmission", 1f, -22f, () =>
        (Sine(900f) + Sine(1800f) * 0.35f + Sine(1230f) * 0.3f) * (1f + Sine(30f) * 0.2f) + Noise().BandPass(900f, 4f));

    /// <param name="pipe">The exhaust's lowest resonance, in hertz.</param>
    /// <param name="rasp">How much noise each firing carries.</param>
    /// <param name="firings">The strength of each firing in a cycle; the more uneven, the more it burbles.</param>
    private static AudioClip Engine(string name, float pipe, float rasp, float[] firings)
    {
        // 2.4 seconds hold exactly 80 cycles at 33.3 a second, so the firing pattern is in step
        // where the loop joins. A length that cut a cycle short would blend two pulse trains out
        // of step.
        return Loop($"{name} engine", 2.4f, -16f, () =>
        {
            var exhaust = Pulses().Resonate(2.5f, (pipe, 1.6f), (2.3f * pipe, 1.1f), (4.1f * pipe, 0.7f));
            var block = Pulses().HighPass(50f).LowPass(pipe);
            var intake = (Noise() * Pulses()).BandPass(6f * pipe, 0.8f) * rasp;
            return (exhaust + block + intake).Drive(2f).LowPass(6000f);
        });

        Signal Pulses() => (1f + Wander(140f) * 0.2f) * Oscillator(CycleHertz, (phase, _) =>
        {
            // The whole part picks the firing and the fraction is its age. With four firings,
            // phase 0.6 gives 2.4: the third firing, 0.4 of the way through.
            var firing = phase * firings.Length;
            var age = firing % 1f;
            // Each firing climbs to full strength in the first 4% of its slot, then decays to
            // under 1% by the end, so the next starts from near silence.
            return firings[(int)firing % firings.Length] * MathF.Min(age * 25f, 1f) * MathF.Exp(-5f * age);
        });
    }
}
