/*
 * Builds the clips for fire, water, steps, machinery and birdsong. Steady sounds are loops of
 * filtered noise under slow wanders, and single events are bursts shaped by Decay. Bubbles and the
 * three bird calls go through Scatter, which hands each grain a random fraction to vary its pitch,
 * and in two of the calls its rhythm or length too. A grain is cut off at the length given to
 * Scatter, so its gate has to close before that.
 */
using Valdrake.Content.Sounds.Synthesis;
using static Valdrake.Content.Sounds.Synthesis.Clips;
using static Valdrake.Content.Sounds.Synthesis.Synth;

namespace Valdrake.Content.Sounds;

/// <summary>Fire, water, footsteps and the city's own noises.</summary>
public static class WorldSounds
{
    public static readonly AudioClip Explosion = Once("Explosion", 3.2f, -8f, () =>
    {
        var blast = Noise().LowPass(Glide(6000f, 170f, 0.16f)).Decay(0.55f) * 4f + Thump(40f, 0.35f) * 1.4f;
        // The long attack makes the debris swell for 0.4 s, so it comes up from behind the blast
        // as that fades.
        var debris = Crackle(160f).Resonate(3f, (900f, 9f), (2500f, 4f)).Decay(0.8f, 0.4f);
        return (blast.Drive(1.6f) + debris).InSpace(2.4f, 0.45f, 3f);
    });

    public static readonly AudioClip SmokeBurst = Once("Smoke burst", 3f, -18f, () =>
        Thump(120f, 0.04f) + Burst(900f, 0.03f) + Noise().BandPass(4200f, 0.8f).Decay(1.3f, 0.1f) * 0.5f);

    public static readonly AudioClip Burning = Loop("Burning", 4f, -19f, () =>
        Noise().LowPass(280f) * (1.5f + Wander(7f) * 0.6f) + Noise(1).BandPass(2500f) * 0.04f
        + Crackle(55f).Resonate(2f, (1100f, 9f), (3200f, 4f)));

    public static readonly AudioClip Splash = Once("Splash", 1.5f, -15f, () =>
        Thump(70f, 0.08f) * 0.6f + Noise().BandPass(Glide(700f, 3200f, 0.25f), 0.7f).Decay(0.3f, 0.03f) * 1.6f
        + Bubbles(45, 1.1f, 450f, 0).Decay(0.6f) * 0.3f);

    /// <summary>
    /// The oscillators run at whole numbers of hertz, so each completes whole cycles in a
    /// one-second loop. The saw at 301 Hz beats once a second against the third harmonic of the one
    /// at 100 Hz.
    /// </summary>
    public static readonly AudioClip BarrierMotor = Loop("Barrier motor", 1f, -23f, () =>
        (Saw(100f) + Saw(301f) * 0.4f).Resonate(3f, (400f, 1f), (1250f, 0.5f)) * (1f + Sine(12f) * 0.2f)
        + Noise().BandPass(1800f) * 0.08f);

    /// <summary>Garden birds and a gull over the far hum of the city.</summary>
    public static readonly AudioClip Birds = Loop("Birds", 24f, -31f, () =>
        (Scatter(9, 22f, 1f, Warble, seed: 1) + Scatter(7, 22f, 1f, Chirps, seed: 2) * 0.7f
            + Scatter(3, 21f, 1.6f, Gull, seed: 3) * 0.4f).InSpace(1.2f, 0.5f, 2f)
        + Noise().LowPass(240f) * (1.1f + Wander(0.4f) * 0.3f));

    public static readonly AudioClip[] StoneSteps = Takes(4, "Stone step", 0.22f, -27f, take =>
        Thump(95f + 8f * take, 0.016f) + Burst(1200f + 170f * take, 0.012f, take) * 0.6f
        + Burst(2600f, 0.022f, take).After(0.045f) * 0.2f);

    public static readonly AudioClip[] DirtSteps = Takes(4, "Dirt step", 0.28f, -28f, take =>
        Thump(75f, 0.02f) * 0.6f + Crackle(2600f, take).BandPass(1700f + 200f * take, 0.7f).Decay(0.06f, 0.02f) * 4f);

    public static readonly AudioClip[] Wading = Takes(3, "Wading", 0.7f, -24f, take =>
        Noise(take).BandPass(Glide(600f, 2000f, 0.2f)).Decay(0.14f, 0.09f) * 2f
        + Bubbles(9, 0.45f, 600f, take) * 0.15f);

    public static readonly AudioClip[] Swimming = Takes(3, "Swimming", 0.9f, -24f, take =>
        Noise(take).LowPass(330f).Decay(0.22f, 0.2f) * 5f + Bubbles(8, 0.6f, 190f, take) * 0.3f);

    /// <summary>
    /// The fraction spreads the starting pitches from lowest to three times that: 190 to 570 Hz for
    /// swimming. Bubble then slides each one upwards.
    /// </summary>
    private static Signal Bubbles(int count, float seconds, float lowest, int seed) =>
        Scatter(count, seconds, 0.15f, size => Bubble(lowest * (1f + 2f * size)), seed);

    /// <summary>
    /// Squaring the sine keeps the level positive and doubles its rate, for 6 to 10 notes a second.
    /// The kind also seeds the wander, so calls differ in tune, and the gate closes at 0.95 s,
    /// within the 1 s grain.
    /// </summary>
    private static Signal Warble(float kind) =>
        Sine(2700f + 900f * kind + Wander(16f, (int)(kind * 100f)) * 800f)
        * Sine(3f + 2f * kind).Map(wave => wave * wave) * Gate(0.7f, 0.1f, 0.25f);

    /// <summary>
    /// The saw and the sine both run at 7 Hz from the same phase. Only the sine's positive half
    /// sounds, and over it the saw climbs from -1 to 0, so each chirp drops from about 900 Hz above
    /// its base pitch to that pitch.
    /// </summary>
    private static Signal Chirps(float kind) =>
        Sine(4300f + 700f * kind + Saw(7f) * -900f) * Sine(7f).Map(wave => MathF.Max(wave, 0f))
        * Gate(0.3f + kind / 2f);

    /// <summary>
    /// Each cry lasts 0.3 s and peaks 60 Hz lower than the one before. The third starts at 0.84 s
    /// and ends at 1.14 s, inside the 1.6 s grain.
    /// </summary>
    private static Signal Gull(float kind) => Sum(Enumerable.Range(0, 3).Select(cry =>
        (Saw(Line((0f, 900f), (0.06f, 1350f - 60f * cry), (0.3f, 850f)) * (0.9f + 0.2f * kind)).BandPass(2200f, 2f)
            * Gate(0.2f, 0.04f, 0.1f)).After(0.42f * cry)));
}
