/*
 * Builds the clips for driving, scraping and crashing by adding and multiplying layers of filtered
 * noise, crackle and struck metal. Each recipe is a function that makes its signals afresh,
 * because oscillators, filters and random sources keep state and can't be read by two sounds. The
 * larger crashes share Crash, told apart by seed, and the two door sounds share DoorSlam, placed
 * later in time with After.
 */
using Valdrake.Content.Sounds.Synthesis;
using static Valdrake.Content.Sounds.Synthesis.Clips;
using static Valdrake.Content.Sounds.Synthesis.Synth;

namespace Valdrake.Content.Sounds;

/// <summary>Tyres, wind, doors, and bodywork meeting the world.</summary>
public static class VehicleSounds
{
    /// <summary>
    /// Noise() and Noise(1) start from different seeds, so the hiss and the low rumble are
    /// unrelated and not two filterings of one noise.
    /// </summary>
    public static readonly AudioClip Skid = Loop("Skid", 2.5f, -18f, atPitch: 0.85f, recipe: () =>
        Sum(Enumerable.Range(1, 3).Select(Squeal)) + Noise().BandPass(1300f, 2f) * 0.7f
        + Noise(1).LowPass(300f) * 1.2f);

    public static readonly AudioClip Offroad = Loop("Off-road", 2.5f, -19f, () =>
        Noise().LowPass(170f) * (2.5f + Wander(14f)) + Crackle(900f).Resonate(2f, (700f, 5f), (1900f, 2f)));

    public static readonly AudioClip Wind = Loop("Wind", 4f, -20f, () =>
        Noise().BandPass(620f + Wander(1.5f) * 180f, 0.7f) + Noise(1).LowPass(160f) * (2f + Wander(6f, 1)));

    public static readonly AudioClip Bump = Once("Bump", 0.3f, -15f, () =>
        Thump(62f, 0.06f) + Burst(260f, 0.03f) * 0.5f + Clang(410f, 0.03f).After(0.02f) * 0.15f);

    public static readonly AudioClip HardImpact = Once("Hard impact", 1.1f, -11f, () => Crash(1), atPitch: 0.55f);

    public static readonly AudioClip SoftImpact = Once("Soft impact", 0.5f, -14f, atPitch: 0.5f, recipe: () =>
        Thump(55f, 0.09f) + Burst(300f, 0.08f) * 0.6f + Crackle(1200f).BandPass(1500f).Decay(0.12f) * 3f);

    public static readonly AudioClip HardDrag = Loop("Hard drag", 2f, -19f, atPitch: 0.7f, recipe: () =>
        (Noise() * (1f + Wander(45f) * 0.8f)).Resonate(14f, (520f, 2f), (1170f, 2f), (1930f, 1.5f), (3150f, 1f))
        + Crackle(500f).BandPass(2600f) * 2f + Noise(1).LowPass(200f));

    public static readonly AudioClip SoftDrag = Loop("Soft drag", 2f, -22f, atPitch: 0.7f, recipe: () =>
        Noise().LowPass(520f) * (1f + Wander(22f) * 0.5f) + Crackle(700f).BandPass(1400f) * 2f);

    public static readonly AudioClip Scratch = Once("Scratch", 0.4f, -20f, () =>
        (Saw(Glide(2300f, 1500f, 0.2f) + Wander(120f) * 160f) * 0.3f + Noise())
            .BandPass(2800f, 3f).Decay(0.12f, 0.02f));

    public static readonly AudioClip BigHit = Once("Big hit", 1.4f, -12f, () => Crash(2) + BrokenGlass());

    public static readonly AudioClip SmallHit = Once("Small hit", 0.5f, -14f, () =>
        (Thump(80f, 0.05f) + Burst(700f, 0.04f) * 0.7f + Clang(270f, 0.09f) * 0.6f).Drive(1.5f));

    /// <summary>
    /// Seeds 3 and 4 strew the pieces differently, so the second fall at 0.38 s isn't a quieter
    /// copy of the first. The scrape of noise sets in just after it.
    /// </summary>
    public static readonly AudioClip BikeCrash = Once("Bike crash", 1.8f, -13f, () =>
        Crash(3) + Crash(4).After(0.38f) * 0.5f + Noise().BandPass(2300f, 6f).Decay(0.45f, 0.1f).After(0.4f));

    public static readonly AudioClip GetIn = Once("Get in", 0.9f, -17f, () =>
        Clack(1300f) * 0.5f + Noise().BandPass(900f).Decay(0.08f, 0.1f).After(0.08f) + DoorSlam().After(0.36f));

    public static readonly AudioClip GetOut = Once("Get out", 0.9f, -18f, () =>
        Clack(1100f) * 0.6f + Burst(500f, 0.03f).After(0.2f) * 0.2f + DoorSlam().After(0.45f));

    /// <summary>
    /// Voices 1 to 3 centre on 855, 1070 and 1285 Hz, each wavering by up to 85 Hz. The voice also
    /// seeds the wanders, so the three drift apart. The level stays between 0.08 and 0.52 and so
    /// never falls silent or turns negative.
    /// </summary>
    private static Signal Squeal(int voice) =>
        Saw(640f + 215f * voice + Wander(35f, voice) * 45f + Wander(3f, voice) * 40f).LowPass(2600f)
        * (0.3f + Wander(11f, voice + 5) * 0.22f);

    private static Signal Crash(int seed)
    {
        // Each of the 22 pieces starts at random within its own slot of 0.5 / 22 s, about 23 ms.
        // Its random fraction sets a clang between 180 and 1080 Hz.
        var crumple = Scatter(22, 0.5f, 0.2f, size => Clang(180f + 900f * size, 0.05f) + Burst(2400f, 0.008f), seed);
        var blow = Thump(52f, 0.11f) * 1.3f + Burst(420f, 0.08f, seed) + Burst(2600f, 0.06f, seed) * 0.6f;
        // The order matters: Drive squashes the blow and the pieces together into one dense hit,
        // and InSpace then adds echoes of the result. Swapped, the echoes would be distorted along
        // with the hit.
        return (blow + crumple.Decay(0.2f) + Clang(190f, 0.25f) * 0.4f).Drive(1.4f).InSpace(0.7f, 0.3f, 2f);
    }

    /// <summary>
    /// Decay works on the strewn whole, so later shards are quieter: one at 0.8 s is down to e^-2,
    /// about 0.14. After then delays everything, fade included, by 0.05 s.
    /// </summary>
    private static Signal BrokenGlass() =>
        Scatter(30, 0.9f, 0.15f, size => Clang(2300f + 1600f * size, 0.03f)).Decay(0.4f).After(0.05f) * 0.35f;

    private static Signal DoorSlam() => Thump(72f, 0.06f) * 1.2f + Burst(380f, 0.035f) * 0.6f + Clack(850f) * 0.4f;
}
