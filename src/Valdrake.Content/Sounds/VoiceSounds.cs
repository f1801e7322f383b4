using Valdrake.Content.Sounds.Synthesis;
using static Valdrake.Content.Sounds.Synthesis.Clips;
using static Valdrake.Content.Sounds.Synthesis.Synth;

namespace Valdrake.Content.Sounds;

/// <summary>People: the spoken lines that scripts/make-voices records into Voices/, and cries without words.</summary>
public static class VoiceSounds
{
    /// <summary>The first two resonances of the throat for "uh", "ah", "oh", "eh" and "oo", in hertz.</summary>
    private static readonly (float First, float Second)[] Vowels =
        [(620f, 1180f), (760f, 1250f), (500f, 880f), (570f, 1700f), (380f, 900f)];

    public static readonly AudioClip[] Hits =
        Takes(3, "Hit", 0.35f, -17f, take => Cry(take, 0.13f + 0.03f * take, 165f + 18f * take));

    public static readonly AudioClip[] Deaths =
        Takes(5, "Death", 1f, -16f, take => Cry(take, 0.45f + 0.06f * take, 225f - 16f * take));

    public static readonly IReadOnlyDictionary<string, AudioClip> Lines = typeof(VoiceSounds).Assembly
        .GetManifestResourceNames()
        .Where(resource => resource.EndsWith(".ogg", StringComparison.Ordinal))
        .Select(ReadLine)
        .ToDictionary(clip => clip.Name);

    private static AudioClip ReadLine(string resource)
    {
        using var stream = typeof(VoiceSounds).Assembly.GetManifestResourceStream(resource)!;
        var file = new byte[stream.Length];
        stream.ReadExactly(file);
        return OggClip.From(resource.Split('.')[^2], file);
    }

    /// <summary>A rough voice that leaps to a pitch and sinks, through the shape of a vowel.</summary>
    private static Signal Cry(int vowel, float seconds, float hertz)
    {
        var pitch = Line((0f, 0.75f * hertz), (0.2f * seconds, hertz), (1.4f * seconds, 0.45f * hertz));
        var cords = Saw(pitch * (1f + Wander(70f, vowel) * 0.025f)) * (1f + Wander(55f, vowel + 5) * 0.25f);
        var (first, second) = Vowels[vowel];
        return (cords + Noise(vowel) * 0.15f).Resonate(6f, (first, 1f), (second, 0.7f), (2550f, 0.35f), (3400f, 0.15f))
            * Gate(0.6f * seconds, 0.02f, 0.8f * seconds);
    }
}
