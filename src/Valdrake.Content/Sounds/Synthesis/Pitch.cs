namespace Valdrake.Content.Sounds.Synthesis;

/// <summary>Notes as keys of a keyboard, counted in semitones with middle C at 60.</summary>
internal static class Pitch
{
    public const int Octave = 12;

    private const string Letters = "C D EF G A B";
    private const int ConcertA = 69;

    /// <summary>The key of a note written as "A4", "F#3" or "Bb5".</summary>
    public static int Key(string note)
    {
        var accidental = note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return Letters.IndexOf(note[0]) + accidental + Octave * (note[^1] - '0' + 1);
    }

    public static float Hertz(int key) => 440f * MathF.Pow(2f, (key - ConcertA) / (float)Octave);
}
