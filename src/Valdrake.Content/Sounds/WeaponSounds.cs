/*
 * Builds the clips for weapons from a few shared recipes: Shots layers a gunshot, Reload times a
 * run of Slide and Clack, and Barrels spins the minigun up or down. Most sounds with several takes
 * use the take number both to shift pitches and to seed the noise, so that the takes differ.
 * Signals keep state, so each recipe builds its own and none is kept in a field for reuse.
 */
using Valdrake.Content.Sounds.Synthesis;
using static Valdrake.Content.Sounds.Synthesis.Clips;
using static Valdrake.Content.Sounds.Synthesis.Synth;

namespace Valdrake.Content.Sounds;

/// <summary>Shots, blows, reloads and ricochets. An array holds takes of one sound, to pick from at random.</summary>
public static class WeaponSounds
{
    /// <summary>
    /// A lower body and a larger weight make a bigger gun: the thump sinks to about body and fades
    /// over weight, while the blast's filter closes towards six times body, here 900 Hz.
    /// </summary>
    public static readonly AudioClip[] Pistol = Shots("Pistol", -13f, body: 150f, weight: 0.035f, tail: 0.8f);
    public static readonly AudioClip[] HeavyPistol = Shots("Heavy pistol", -11f, body: 95f, weight: 0.06f, tail: 1.2f);
    public static readonly AudioClip[] Shotgun = Shots("Shotgun", -10f, body: 68f, weight: 0.09f, tail: 1.3f);
    public static readonly AudioClip[] Submachine = Shots("Submachine", -16f, body: 185f, weight: 0.022f, tail: 0.55f);
    public static readonly AudioClip[] Rifle = Shots("Rifle", -14f, body: 115f, weight: 0.038f, tail: 0.9f);
    public static readonly AudioClip[] Sniper = Shots("Sniper", -10f, body: 80f, weight: 0.075f, tail: 2f);
    public static readonly AudioClip[] Minigun = Shots("Minigun", -17f, body: 100f, weight: 0.018f, tail: 0.4f);

    public static readonly AudioClip[] MinigunWarmUp = [Once("Minigun warm-up", 1.2f, -21f, () => Barrels(25f, 210f))];

    /// <summary>
    /// The pitch falls by the glide in Barrels while Decay fades the level, so the barrels slow and
    /// die away together.
    /// </summary>
    public static readonly AudioClip[] MinigunCoolDown =
        [Once("Minigun cool-down", 1.3f, -21f, () => Barrels(200f, 20f).Decay(0.6f))];

    /// <summary>A baton swung, or a grenade thrown.</summary>
    public static readonly AudioClip[] Swing = Takes(3, "Swing", 0.32f, -21f, take =>
        Noise(take).BandPass(Line((0f, 350f), (0.12f, 1300f + 200f * take), (0.3f, 400f)), 2.5f)
        * Line((0f, 0f), (0.12f, 1f), (0.3f, 0f)));

    public static readonly AudioClip[] BatonHit = Takes(3, "Baton hit", 0.25f, -16f, take =>
        Thump(105f + 12f * take, 0.04f) + Burst(1100f, 0.018f, take) * 0.6f);

    public static readonly AudioClip[] BulletHit = Takes(3, "Bullet hit", 0.22f, -25f, take =>
        Burst(1500f + 400f * take, 0.015f, take) + Crackle(900f, take).BandPass(3000f).Decay(0.06f) * 3f);

    /// <summary>
    /// The grain ignores its random fraction, so the eight clinks share one pitch and differ in
    /// timing and level. The clack at 0.22 s follows the 0.16 s over which they start.
    /// </summary>
    public static readonly AudioClip[] Handcuffs = Takes(2, "Handcuffs", 0.5f, -23f, take =>
        Scatter(8, 0.16f, 0.08f, _ => Clang(3100f, 0.012f), take) + Clack(2300f).After(0.22f));

    public static readonly AudioClip[] GrenadePin =
        [Once("Grenade pin", 0.5f, -23f, () => Clack(2000f) + Clang(2900f, 0.12f).After(0.09f) * 0.5f)];

    /// <summary>
    /// Reload places its steps at fractions of the length. For 1.1 s they begin at 0, 0.055, 0.396,
    /// 0.66 and 0.858 s, so a longer reload has wider gaps between the same sounds.
    /// </summary>
    public static readonly AudioClip[] PistolReload = [Reload("Pistol reload", 1.1f, 1700f)];
    public static readonly AudioClip[] HeavyPistolReload = [Reload("Heavy pistol reload", 1.3f, 1300f)];
    public static readonly AudioClip[] SubmachineReload = [Reload("Submachine reload", 1.4f, 1500f)];
    public static readonly AudioClip[] RifleReload = [Reload("Rifle reload", 1.6f, 1050f)];

    /// <summary>
    /// Three quieter shells go in at 0, 0.3 and 0.6 s, then two louder strokes of the action follow
    /// at 1.05 and 1.25 s.
    /// </summary>
    public static readonly AudioClip[] ShotgunReload =
    [
        Once("Shotgun reload", 1.6f, -22f, () =>
            Sum(Enumerable.Range(0, 3).Select(shell => Slide(750f).After(0.3f * shell) * 0.6f))
            + Slide(950f).After(1.05f) + Slide(1200f).After(1.25f)),
    ];

    public static readonly AudioClip[] Ricochets = Takes(5, "Ricochet", 0.6f, -22f, take =>
    {
        // For takes 0 to 4, take * 3 % 5 gives 0, 3, 1, 4, 2. The final pitches thus don't climb
        // in step with the starting ones, and each take falls by a different interval. The sine
        // adds a flutter of 110 Hz either way.
        var whine = Glide(3000f + 450f * take, 900f + 260f * (take * 3 % 5), 0.2f) + Sine(70f + 23f * take) * 110f;
        return Burst(3200f, 0.01f, take) + Sine(whine).Decay(0.11f, 0.02f) * 0.3f + Burst(700f, 0.02f, take) * 0.3f;
    });

    /// <summary>The crack of the bullet, the blast and thump of the charge, and the street's answer.</summary>
    /// <param name="body">The pitch of the thump, in hertz.</param>
    /// <param name="weight">How long the blast lasts, in seconds.</param>
    private static AudioClip[] Shots(string name, float level, float body, float weight, float tail) =>
        Takes(2, name, tail, level, take =>
        {
            // Seeds take, take + 2 and take + 4 give the two takes six different noises, 0 to 5.
            // More than two takes would make some layers share a seed.
            var crack = Noise(take).HighPass(2200f).Decay(0.007f, 0.0002f) * 1.5f;
            var blast = Noise(take + 2).LowPass(Glide(7000f, 6f * body, weight)).Decay(weight * 1.2f) * 2.2f;
            var thump = Thump(body * (1f + 0.06f * take), weight);
            var rumble = Noise(take + 4).LowPass(4f * body).Decay(tail / 4f, 0.03f) * 0.5f;
            // The rumble joins after Drive, so the loud start doesn't flatten it. The tail sets
            // both the echoes' length and, at a quarter, the rumble's decay.
            return ((crack + blast + thump).Drive(1.8f) + rumble).InSpace(tail, 0.35f, 2.5f);
        });

    /// <summary>The magazine comes out, a new one goes in, and the action is worked.</summary>
    private static AudioClip Reload(string name, float seconds, float hertz) => Once(name, seconds, -22f, () =>
        Clack(1.3f * hertz) * 0.5f + Slide(hertz).After(0.05f * seconds) * 0.4f
        + Slide(0.7f * hertz).After(0.36f * seconds)
        + Slide(1.1f * hertz).After(0.6f * seconds) * 0.7f + Clack(0.9f * hertz).After(0.78f * seconds) * 1.2f);

    /// <summary>
    /// The gate peaks at 0.05 s, starts to fall at 0.07 s and is shut at 0.08 s, just as the clack
    /// lands: a scrape that ends in a click.
    /// </summary>
    private static Signal Slide(float hertz) =>
        Noise().BandPass(1.8f * hertz, 3f) * Gate(0.07f, 0.05f, 0.01f) * 0.4f + Clack(hertz).After(0.08f);

    /// <summary>
    /// The whine runs at four times the given rate. The noise is multiplied by a saw at a quarter
    /// of it, which chops it into beats: a warm-up from 25 to 210 speeds up from about 6 to 52
    /// beats a second.
    /// </summary>
    private static Signal Barrels(float from, float to) =>
        Saw(Glide(4f * from, 4f * to, 0.45f)).LowPass(2200f) * 0.4f
        + Noise().BandPass(1700f) * Saw(Glide(from / 4f, to / 4f, 0.45f));
}
