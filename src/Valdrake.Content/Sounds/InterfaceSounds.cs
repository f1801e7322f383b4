/*
 * Synthesises the short sounds of menus and messages as static one-off clips. Chime plays a list
 * of note names as overlapping bells, Tick makes a click that slides between two pitches, and
 * Error is built directly from two square-wave buzzes. Clips.Once fades and levels them all.
 */
using Valdrake.Content.Sounds.Synthesis;
using static Valdrake.Content.Sounds.Synthesis.Clips;
using static Valdrake.Content.Sounds.Synthesis.Synth;

namespace Valdrake.Content.Sounds;

/// <summary>The interface's soft clicks and chimes.</summary>
public static class InterfaceSounds
{
    public static readonly AudioClip Notification = Chime("Notification", -25f, 0.08f, "E6 A6");
    public static readonly AudioClip Confirm = Chime("Confirm", -20f, 0.07f, "A5 E6");
    public static readonly AudioClip Cancel = Chime("Cancel", -21f, 0.07f, "E5 A4");
    public static readonly AudioClip Unlock = Chime("Unlock", -17f, 0.085f, "C5 E5 G5 C6 E6 G6 C7");
    public static readonly AudioClip High = Chime("High", -17f, 0.11f, "G5 C6 E6 G6");
    public static readonly AudioClip Select = Tick("Select", 880f, 880f);
    public static readonly AudioClip Low = Tick("Low", 440f, 440f);
    public static readonly AudioClip Left = Tick("Left", 780f, 560f);
    public static readonly AudioClip Right = Tick("Right", 620f, 900f);

    /// <summary>
    /// The second, lower buzz starts at 0.16 seconds and has released by 0.5, inside the clip's
    /// 0.6.
    /// </summary>
    public static readonly AudioClip Error = Once("Error", 0.6f, -20f, () =>
        (Square(196f) * Gate(0.11f) + (Square(147f) * Gate(0.24f, release: 0.1f)).After(0.16f)).LowPass(1100f));

    private static AudioClip Chime(string name, float level, float gap, string notes)
    {
        const float RingSeconds = 0.6f;
        var pitches = Array.ConvertAll(notes.Split(' '), note => Pitch.Hertz(Pitch.Key(note)));
        // The length grows with the notes: Unlock has seven, 0.085 seconds apart, so its last bell
        // starts at 0.51 and the clip ends at 1.195.
        return Once(name, gap * pitches.Length + RingSeconds, level, () =>
            Sum(pitches.Select((hertz, i) => Bell(hertz).After(gap * i))).InSpace(0.6f, 0.3f));
    }

    /// <summary>
    /// The overtone at three times the pitch dies sooner, so a bell starts bright and ends pure.
    /// </summary>
    private static Signal Bell(float hertz) => Sine(hertz).Decay(0.1f, 0.003f) + Sine(3f * hertz).Decay(0.03f) * 0.2f;

    private static AudioClip Tick(string name, float from, float to) => Once(name, 0.14f, -25f, () =>
        Sine(Glide(from, to, 0.02f)).Decay(0.022f, 0.002f) + Burst(3500f, 0.003f) * 0.15f);
}
