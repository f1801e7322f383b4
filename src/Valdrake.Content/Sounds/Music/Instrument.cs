using Valdrake.Content.Sounds.Synthesis;

namespace Valdrake.Content.Sounds.Music;

/// <summary>One voice of the band.</summary>
/// <param name="Play">The sound of a note, from its pitch in hertz and the seconds that it is held.</param>
/// <param name="Ring">Seconds that a note goes on sounding after it is let go.</param>
/// <param name="Octave">Octaves above the bass in which it plays a chord's notes.</param>
/// <param name="Pan">-1 is left, 1 right.</param>
/// <param name="Wet">How much of it reaches the reverb.</param>
internal sealed record Instrument(
    Func<float, float, Signal> Play, float Ring, int Octave = 0, float Pan = 0f, float Wet = 0f);
