/*
 * Defines the four makes as shared instances that the catalogue's entries refer to. Each badge is
 * painted from a list of shapes: a coloured ground, the same shape again in Chrome as an edge,
 * then the emblem.
 */
using static Valdrake.Content.Art.IconPainter;

namespace Valdrake.Content.Vehicles;

/// <summary>A maker of vehicles, and its badge.</summary>
public sealed record Make(string Name, Sprite Badge)
{
    private const uint Chrome = 0xE6EBF5;
    private const string Shield = "M4 3h16v9c0 5-4 8-8 10c-4-2-8-5-8-10z";
    /// <summary>
    /// Its points run from 1.5 to 22.5, so an edge 1.4 wide, reaching 0.7 further out, still stays
    /// within 0 to 24.
    /// </summary>
    private const string Lozenge = "M12 1.5L22.5 12L12 22.5L1.5 12z";
    private const string Hexagon = "M7 3h10l5.5 9L17 21H7l-5.5-9z";

    public static readonly Make Corvane = new("Corvane", Painted(
        new(Circle(12, 12, 10.5), 0x1F55C8), new(Circle(12, 12, 10.5), Chrome, 1.4f),
        new("M4.5 9.5L12 12l7.5-2.5L12 18z", Chrome), new(Circle(12, 7.6, 1.7), Chrome)));

    public static readonly Make Haldren = new("Haldren", Painted(
        new(Shield, 0x2F6B4A), new(Shield, Chrome, 1.4f), new("M6.5 15l3.5-7l2.4 4.4l1.6-2.6l3.5 5.2z", Chrome)));

    public static readonly Make Tessari = new("Tessari", Painted(
        new(Lozenge, 0xB3261E), new(Lozenge, Chrome, 1.4f), new("M13.5 5.5L8 13h3.4l-.9 5.5L16 11h-3.4z", 0xFFD24A)));

    public static readonly Make Brumhold = new("Brumhold", Painted(
        new(Hexagon, 0x3B3F47), new(Hexagon, Chrome, 1.4f),
        new("M7.5 17V7h2v2h1.5V7h2v2h1.5V7h2v10h-3v-3.5h-3V17z", 0xFFB020)));
}
