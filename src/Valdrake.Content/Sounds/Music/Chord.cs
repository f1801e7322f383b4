using Valdrake.Content.Sounds.Synthesis;

namespace Valdrake.Content.Sounds.Music;

/// <summary>A major or minor chord, by its root's key in the bass.</summary>
internal readonly record struct Chord(int Root, bool IsMinor)
{
    private static readonly int LowestRoot = Pitch.Key("G1");

    /// <summary>Reads a name such as "F", "Bb" or "F#m".</summary>
    public static Chord Parse(string name)
    {
        var root = Pitch.Key($"{name.TrimEnd('m')}1");
        return new Chord(root < LowestRoot ? root + Pitch.Octave : root, name.EndsWith('m'));
    }

    /// <summary>The keys that a mark of a figure stands for.</summary>
    public int[] Keys(char mark) => mark switch
    {
        '1' or 'x' => [Root],
        '3' => [Root + (IsMinor ? 3 : 4)],
        '5' => [Root + 7],
        '8' => [Root + Pitch.Octave],
        'c' => [.. "135".SelectMany(Keys)],
        _ => throw new ArgumentException($"A figure has no mark '{mark}'.", nameof(mark)),
    };
}
