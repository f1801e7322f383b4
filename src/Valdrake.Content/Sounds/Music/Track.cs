using Valdrake.Content.Sounds.Synthesis;

namespace Valdrake.Content.Sounds.Music;

/// <summary>
/// What one instrument plays, over and over. In both notations "-" holds the note before it, "." is a rest and "|"
/// is only for the eye. The sections have a mark for every four bars of the song: "x" plays and "." sits out.
/// </summary>
internal sealed class Track
{
    public const int StepsPerBar = 16;

    private const int StepsPerSection = 4 * StepsPerBar;

    private readonly string sections;
    private readonly string[] marks;
    private readonly int stepsPerMark;
    private readonly Func<string, Chord, IEnumerable<int>> keysOf;

    private Track(Instrument instrument, string sections, IEnumerable<string> marks, int stepsPerMark,
        Func<string, Chord, IEnumerable<int>> keysOf)
    {
        Instrument = instrument;
        this.sections = sections;
        this.marks = [.. marks.Where(mark => mark != "|")];
        this.stepsPerMark = stepsPerMark;
        this.keysOf = keysOf;
    }

    public Instrument Instrument { get; }

    /// <summary>
    /// Sixteenths that follow the chords: "1", "3", "5" and "8" are the root, third, fifth and octave, "c" is the
    /// whole chord and "x" a drum's hit.
    /// </summary>
    public static Track Figure(Instrument instrument, string sections, string figure) =>
        new(instrument, sections, figure.Select(char.ToString), stepsPerMark: 1,
            (mark, chord) => chord.Keys(mark[0]).Select(key => key + Pitch.Octave * instrument.Octave));

    /// <summary>Eighths, as note names between spaces.</summary>
    public static Track Tune(Instrument instrument, string sections, string tune) =>
        new(instrument, sections, tune.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries),
            stepsPerMark: 2, (mark, _) => [Pitch.Key(mark)]);

    /// <summary>Its notes in a song that has these chords, one to a bar.</summary>
    public IEnumerable<Note> Notes(Chord[] bars)
    {
        for (var step = 0; step < bars.Length * StepsPerBar; step += stepsPerMark)
        {
            var index = step / stepsPerMark % marks.Length;
            if (marks[index] is "-" or "." || sections[step / StepsPerSection] == '.')
                continue;

            var held = 1 + marks.Skip(index + 1).TakeWhile(mark => mark == "-").Count();
            foreach (var key in keysOf(marks[index], bars[step / StepsPerBar]))
                yield return new Note(step, held * stepsPerMark, key);
        }
    }
}
