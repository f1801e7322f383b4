/*
 * Writes out the game's music as data: each piece is one Song call with a tempo, a chord for each
 * bar, and a line for each instrument. A section string needs a mark for every four chords, so 16
 * chords take four marks; with too few, rendering runs off its end. Patterns repeat from the start
 * of the song and keep counting while their instrument sits out, so an entry picks up wherever the
 * pattern has got to. A tune has eight marks to a bar, and one missing mark shifts everything
 * after it by an eighth.
 */
using static Valdrake.Content.Sounds.Music.Band;
using static Valdrake.Content.Sounds.Music.Sequencer;
using static Valdrake.Content.Sounds.Music.Track;

namespace Valdrake.Content.Sounds.Music;

/// <summary>The six pieces of music. <see cref="Track"/> explains the notation.</summary>
public static class Songs
{
    /// <summary>
    /// One chord mark and fifteen holds make three notes of 16 steps each, which start afresh on
    /// every bar line with that bar's chord. A hold keeps the keys of the chord it began on, so a
    /// longer pattern would carry the old chord into the next bar.
    /// </summary>
    private const string WholeBar = "c---------------";
    /// <summary>
    /// Hits fall on steps 4 and 12, the second and fourth beats. Both are even steps, so the
    /// sequencer plays them at full level.
    /// </summary>
    private const string Backbeat = "....x.......x...";
    /// <summary>
    /// Hits on steps 0, 4, 8 and 12 mark every beat of the bar.
    /// </summary>
    private const string FourOnTheFloor = "x...x...x...x...";

    /// <summary>
    /// A single hit padded to 64 steps, the length of a section, so it falls on the first step of
    /// each section that plays. With ".xx." it sounds at the start of the fifth and ninth bars.
    /// This field and the next must stay above the songs: static fields are set in written order,
    /// and a song placed earlier would be given null.
    /// </summary>
    private static readonly string EveryFourBars = "x".PadRight(4 * StepsPerBar, '.');
    /// <summary>
    /// Padding on the left pushes the eight marks to steps 56 to 63, the last half bar of a
    /// section, so the roll leads into the next one. The hits land on 56, 58, 60, 61 and 63, and
    /// the two on odd steps come out at the sequencer's lower offbeat level.
    /// </summary>
    private static readonly string Fill = "x.x.xx.x".PadLeft(4 * StepsPerBar, '.');

    /// <summary>An evening cruise.</summary>
    public static readonly AudioClip Menu = Song("Menu music", 102f,
        "Am F C G | Am F Dm E | F G Em Am | Dm F E E",
        Figure(Kick, "xxxx", "x.....x.x.......|x.....x.x.....x."),
        Figure(Snare, ".xxx", Backbeat),
        Figure(Hat, "xxxx", "x.x.x.xxx.x.x-x."),
        Figure(Cymbal, ".xx.", EveryFourBars),
        Figure(SynthBass, "xxxx", "1-.1..8.1-.1.58."),
        Figure(Pad, "xxxx", WholeBar),
        Figure(Pluck, "x.xx", "1.58.53.8.51.35."),
        Tune(Lead, "xxxx", """
            E5 - - A4 C5 - D5 E5 | C5 - - - . A4 C5 D5 | E5 - G5 - E5 - C5 D5 | D5 - - - B4 - . .
            E5 - - A4 C5 - D5 E5 | F5 - - E5 C5 - A4 - | D5 - F5 - E5 - D5 C5 | B4 - - - G#4 - . .
            A5 - - G5 F5 - C5 - | G5 - - F5 D5 - B4 - | E5 - G5 - B5 - G5 E5 | A5 - - - - - . .
            F5 - E5 D5 - A4 D5 E5 | F5 - E5 C5 - A4 C5 D5 | E5 - - - D5 - B4 - | G#4 - - - - - . .
            """));

    /// <summary>Easy browsing.</summary>
    public static readonly AudioClip Shop = Song("Shop music", 94f,
        "F Dm Gm C | F Dm Bb C | Bb Am Gm C",
        Figure(Kick, "xxx", "x......x..x....."),
        Figure(Rim, "xxx", "....x.......x..x|....x....x..x..."),
        Figure(Hat, "xxx", "x.xxx.x.x.xxx.x."),
        Figure(RoundBass, "xxx", "1--...5.8-.5..3."),
        Figure(Keys, "xxx", "c--...c-..c---.."),
        Tune(Vibes, "xxx", """
            A5 . C6 A5 . G5 F5 . | E5 F5 . A5 . . D5 . | Bb5 . A5 G5 . F5 D5 . | E5 . G5 . . . . .
            A5 . C6 A5 . G5 F5 . | D6 . C6 A5 . . F5 . | D5 F5 A5 Bb5 . A5 F5 . | G5 . . . . C5 D5 E5
            F5 . D6 . C6 Bb5 . . | E5 . C6 . A5 G5 . . | D5 . Bb5 . A5 G5 F5 . | E5 . . G5 . . . .
            """));

    /// <summary>The drive to the scene.</summary>
    public static readonly AudioClip ShootoutIntro = Song("Shootout intro music", 112f,
        "Dm Dm Bb A | Dm Dm Gm A | Dm F Bb A | Gm Bb A A",
        Figure(Kick, "xxxx", "x..x....x..x...."),
        Figure(Rim, ".xxx", Backbeat),
        Figure(Hat, "xxxx", "..x...x...x..xx."),
        Figure(Tom, ".x.x", Fill),
        Figure(SynthBass, "xxxx", "1.1.1.11.11.1.8."),
        Figure(Pad, "xxxx", WholeBar),
        Figure(Pluck, ".xxx", "8..5..3.8..5..1."),
        Tune(Vibes, "xxxx", """
            D5 . . . . . F5 E5 | D5 . . . A4 . . . | Bb4 . . D5 . . F5 . | E5 . . . C#5 . . .
            D5 . . . . . F5 G5 | A5 . . . F5 . . . | G5 . . Bb5 . . D5 . | C#5 . . . E5 . . .
            A5 . . F5 . . D5 . | A5 . . F5 . . C5 . | Bb5 . . F5 . . D5 . | A5 . . . E5 . . .
            G5 . . D5 . . Bb4 . | F5 . . D5 . . Bb4 . | A4 . C#5 . E5 . G5 . | A5 . . . . . . .
            """));

    /// <summary>The fight. It shares its key with the intro, which it fades in over.</summary>
    public static readonly AudioClip ShootoutMain = Song("Shootout music", 140f,
        "Dm Dm Bb C | Dm Dm Gm A | Bb C Dm Dm | Bb Gm A A | Dm Dm Bb A",
        Figure(Kick, "xxxxx", "x..x..x.x.x....."),
        Figure(Snare, "xxxx.", "....x.......x...|....x.......x.xx"),
        Figure(Hat, "xxxxx", "x.x.x.x.x.x.x-x."),
        Figure(Cymbal, "xxxxx", EveryFourBars),
        Figure(Tom, ".x.xx", Fill),
        Figure(SynthBass, "xxxxx", "11.11.8.11.1.581"),
        Figure(Brass, "xxxx.", "c-.c-.c-........|c-.c-.c-....c.c."),
        Figure(Pluck, "..xxx", "1585"),
        Tune(Lead, "xxxx.", """
            D5 - . D5 F5 - A5 - | G5 F5 E5 F5 D5 - . . | D5 - . D5 F5 - Bb5 - | G5 - E5 - C5 - . .
            D5 - . D5 F5 - A5 - | C6 - A5 G5 A5 - . . | Bb5 - A5 G5 - D5 G5 - | E5 - - - C#5 - . .
            F5 - - - Bb5 - - - | G5 - - - C6 - - - | A5 - - G5 F5 - E5 F5 | D5 - - - - - . .
            F5 - - D5 F5 - Bb5 - | G5 - - D5 G5 - Bb5 - | A5 - - - G5 - E5 - | C#5 - E5 - A4 - . .
            """));

    /// <summary>Flat out.</summary>
    public static readonly AudioClip Chase = Song("Chase music", 156f,
        "Em Em C D | Em Em Am B | C D Em G | Am C B B | Em G C B",
        Figure(Kick, "xxxxx", FourOnTheFloor),
        Figure(Snare, "xxxxx", "....x.......x...|....x..x....x..x"),
        Figure(Hat, "xxxxx", "xxx-"),
        Figure(Cymbal, "xxxxx", EveryFourBars),
        Figure(Tom, "...xx", Fill),
        Figure(SynthBass, "xxxxx", "1.811.811.811858"),
        Figure(Pluck, "xxxxx", "1358531585318535"),
        Figure(Brass, "..xxx", "..c-..c-..c-.c-."),
        Tune(Lead, "xxxx.", """
            B4 E5 - G5 - F#5 E5 - | B5 - A5 G5 F#5 G5 E5 - | C5 E5 - G5 - A5 G5 - | F#5 - - D5 A4 - . .
            B4 E5 - G5 - F#5 E5 - | B5 - D6 B5 A5 G5 B5 - | A5 - E5 - C6 - A5 - | F#5 - D#5 - B4 - . .
            G5 - - E5 G5 - C6 - | A5 - - F#5 A5 - D6 - | B5 - - - G5 - E5 - | D5 - G5 - B5 - - -
            C6 - B5 A5 - E5 A5 - | G5 - E5 C5 - E5 G5 - | F#5 - - - D#5 - F#5 - | B5 - - - - - . .
            """));

    /// <summary>A steady convoy, on its guard.</summary>
    public static readonly AudioClip Escort = Song("Escort music", 120f,
        "Cm Cm Ab Bb | Cm Eb Fm G | Ab Bb Eb Cm | Fm Ab G G",
        Figure(Kick, "xxxx", "x.....x.x......."),
        Figure(Snare, "xxxx", "....x..x.x..x...|....x..x.x..xxxx"),
        Figure(Hat, ".xxx", "x."),
        Figure(Cymbal, "x.x.", EveryFourBars),
        Figure(Tom, "xxxx", Fill),
        Figure(SynthBass, "xxxx", "1-111-111-115-8-"),
        Figure(Pad, "xxxx", WholeBar),
        Figure(Brass, ".xxx", "c--...c-c---...."),
        Tune(Lead, "xxxx", """
            G4 - - C5 C5 - D5 Eb5 | D5 - C5 - G4 - . . | Ab4 - - C5 Eb5 - - C5 | D5 - - - Bb4 - . .
            G4 - - C5 C5 - D5 Eb5 | G5 - - F5 Eb5 - Bb4 - | C5 - F5 - Ab5 - G5 F5 | D5 - - - B4 - . .
            Eb5 - - - Ab5 - - G5 | F5 - - - Bb5 - - Ab5 | G5 - - F5 Eb5 - G5 - | C5 - - - - - . .
            F5 - - Eb5 C5 - Ab4 - | Eb5 - - C5 Ab4 - C5 - | D5 - - - G5 - - - | B4 - D5 - G4 - . .
            """));
}
