/*
 * Describes each picture as SVG path data on a 24 by 24 grid and has IconPainter turn it into a
 * sprite. Line strokes its first string 2 units wide and fills its second; Painted lays coloured
 * layers from the bottom up. Circle and Star return closed path text, so they can be joined to
 * other data with a plus, provided that what follows starts with an absolute M. Path data that
 * cannot be parsed throws a FormatException when the icon is painted.
 */
using static Valdrake.Content.Art.IconPainter;

namespace Valdrake.Content.Art;

/// <summary>
/// The interface's pictures. Line icons are white and take a tint; the last few have their own colours.
/// </summary>
public static class Icons
{
    /// <summary>
    /// Symmetrical about x = 12, from 2.5 at the top to the tip at 21.6. Shield, Badge and Crest
    /// share it, and Badge also repeats its right half by hand, so a change here must be made there
    /// too.
    /// </summary>
    private const string ShieldShape =
        "M12 2.5c2.5 1.6 5 2.3 8 2.4V12c0 4.6-3.4 7.8-8 9.6C7.4 19.8 4 16.6 4 12V4.9c3-.1 5.5-.8 8-2.4z";

    /// <summary>
    /// Runs from x = 4 to 20 and from y = 3 to 20.5, with the neck scooped down to 6. Armour's
    /// pouches and label are placed to fit inside it.
    /// </summary>
    private const string VestShape = "M7 3h2.5c.3 2 1.2 3 2.5 3s2.2-1 2.5-3H17c0 4 1 6 3 7v10.5H4V10c2-1 3-3 3-7z";

    // Getting about the menus.
    public static readonly Sprite Play = Line("M8 5l11 7-11 7z", "M8 5l11 7-11 7z");
    /// <summary>
    /// Each outline is only 2 units wide, and the stroke reaches 1 unit to either side, so the bars
    /// come out solid and 4 wide without a filled shape.
    /// </summary>
    public static readonly Sprite Pause = Line("M7 5h2v14H7zM15 5h2v14h-2z");
    /// <summary>
    /// The four chevrons are 7 deep and 14 across; Left and Right mirror each other about the
    /// grid's middle, as do Up and Down.
    /// </summary>
    public static readonly Sprite Left = Line("M15 5l-7 7 7 7");
    public static readonly Sprite Right = Line("M9 5l7 7-7 7");
    public static readonly Sprite Up = Line("M5 15l7-7 7 7");
    public static readonly Sprite Down = Line("M5 9l7 7 7-7");
    public static readonly Sprite Close = Line("M6 6l12 12M18 6L6 18");
    public static readonly Sprite Check = Line("M5 12.5l5 5L19.5 7");
    public static readonly Sprite Home = Line("M3 11.5L12 4l9 7.5M6 10v10h4.5v-5h3v5H18V10");
    /// <summary>
    /// The arc's ends are 9 apart at the top. The large-arc flag sends the curve the long way round
    /// the bottom, which leaves the gap for the upright bar; without the flag just a short arc
    /// would be drawn.
    /// </summary>
    public static readonly Sprite Power = Line("M12 3v8M7.5 6.2a8 8 0 1 0 9 0");
    public static readonly Sprite Retry = Line("M19.5 14a7.7 7.7 0 1 1-1.5-7l2 2M20.5 4v5.5H15");
    /// <summary>
    /// The dot is filled, not stroked: a stroked ring of radius 1.3 would spread to 2.3. Help and
    /// Warning make their dots in the same way.
    /// </summary>
    public static readonly Sprite Info = Line(Circle(12, 12, 9.5) + "M12 11.5V17", Circle(12, 7.6, 1.3));
    public static readonly Sprite Lock = Line("M5.5 11h13v9.5h-13zM8 11V7.5a4 4 0 0 1 8 0V11M12 15v1.5");
    /// <summary>
    /// The centre is below the grid's middle because a five-pointed star reaches its full radius
    /// upwards but about 0.81 of it downwards. With 9.6 it spans about 3.2 to 20.6, which looks
    /// centred.
    /// </summary>
    public static readonly Sprite Rate = Line(Star(12, 12.8, 9.6));
    public static readonly Sprite Link = Line("M10 5H4.5v14.5H19V14M14 4h6v6M20 4l-9 9");
    public static readonly Sprite Mail = Line("M3 6h18v13H3zM3 7l9 7 9-7");
    public static readonly Sprite Copy = Line("M9 9h11v11H9zM15 5.5V4H4v11h1.5");
    public static readonly Sprite Video = Line("M3 5.5h18v13H3z", "M10 8.8l5.6 3.2-5.6 3.2z");
    public static readonly Sprite Calendar = Line("M4 6h16v14.5H4zM4 11h16M8.5 3.5V7M15.5 3.5V7");
    public static readonly Sprite Grid = Line("M4 4h6v6H4zM14 4h6v6h-6zM4 14h6v6H4zM14 14h6v6h-6z");
    /// <summary>
    /// The bullets are strokes half a unit long, which the round caps turn into dots.
    /// </summary>
    public static readonly Sprite List = Line("M9 6h11M9 12h11M9 18h11M4 6h.5M4 12h.5M4 18h.5");

    public static readonly Sprite Help =
        Line(Circle(12, 12, 9.5) + "M9.2 9.4a2.8 2.8 0 1 1 4.2 2.4c-1 .6-1.4 1-1.4 1.9", Circle(12, 17.2, 1.2));

    /// <summary>
    /// The two lines start and stop just outside the rings so that the rings stay empty; if a ring
    /// moves, its line must move too.
    /// </summary>
    public static readonly Sprite Share =
        Line(Circle(6, 12, 2.6) + Circle(17.5, 5.5, 2.6) + Circle(17.5, 18.5, 2.6) + "M8.4 10.7L15 7M8.4 13.3L15 17");

    // Options.
    public static readonly Sprite Options = Line(
        "M3 7h3.5M11.5 7H21M3 17h9.5M17.5 17H21" + Circle(9, 7, 2.5) + Circle(15, 17, 2.5));

    public static readonly Sprite Sound =
        Line("M3.5 9.5H7L12 5v14l-5-4.5H3.5zM15.5 9a4 4 0 0 1 0 6M18.3 6a8 8 0 0 1 0 12");

    /// <summary>
    /// Each stem stands on the right edge of its note: 6.5 + 2.5 = 9 and 17.5 + 2.5 = 20.
    /// </summary>
    public static readonly Sprite Music =
        Line("M9 17.5V6l11-2v11.5" + Circle(6.5, 17.5, 2.5) + Circle(17.5, 15.5, 2.5));

    /// <summary>
    /// The dome is half an ellipse: its ends are 11 apart, twice the horizontal radius of 5.5.
    /// </summary>
    public static readonly Sprite Bell = Line("M4.5 17.5c1.5-1.5 2-3 2-7a5.5 6.5 0 0 1 11 0c0 4 .5 5.5 2 7zM10.5 21h3");
    public static readonly Sprite Bolt = Line("M13.5 2.5L5 13.5h6l-.5 8 8.5-11h-6z");
    public static readonly Sprite Code = Line("M8 7l-5 5 5 5M16 7l5 5-5 5M13.5 5l-3 14");
    public static readonly Sprite Tilt = Line("M3.5 11.5l14.5-5 3 8.5-14.5 5zM5 7a9 9 0 0 1 7-4M5 7V3.8");
    public static readonly Sprite Arrows = Line("M8.5 6.5L3 12l5.5 5.5zM15.5 6.5L21 12l-5.5 5.5z");

    public static readonly Sprite Pad = Line(
        "M7.5 6.5h9c3 0 4.3 3 5 9 .3 3-2.6 3.7-4 1.6L16.2 15H7.8l-1.3 2.1c-1.4 2.1-4.3 1.4-4-1.6.7-6 2-9 5-9z",
        Circle(8, 10.8, 1.4) + Circle(16, 10.8, 1.4));

    // On duty.
    public static readonly Sprite Wheel = Line(Circle(12, 12, 9.5) + "M3 10.5h18M12 14v7.5", "M7.5 10.5h9L13.5 15h-3z");

    public static readonly Sprite Siren =
        Line("M7 17v-4.5a5 5 0 0 1 10 0V17M5 17h14v3.5H5zM12 2v2M4.5 5L6 6.5M19.5 5L18 6.5");

    public static readonly Sprite Camera = Line("M3 8h4l2-3h6l2 3h4v11.5H3z" + Circle(12, 13, 3.2));
    public static readonly Sprite Door = Line("M11 4H4.5v16H11M10 12h11M17 8l4 4-4 4");

    public static readonly Sprite Walk =
        Line("M12.5 8.5L11 14l3.5 3v4.5M11 14l-3 7.5M12.5 8.5L8 10l-1 3M12.5 8.5l2 3.5 3.5 1", Circle(13.3, 4, 2.2));

    public static readonly Sprite Fuel =
        Line("M5 20.5V3.5h9v17M3.5 20.5h12M5 10h9M14 13h2v3.5a2 2 0 0 0 4 0V8.5l-2.5-2.5");

    public static readonly Sprite Heart =
        Line("M12 20C5 15 3 12 3 9a4.6 4.6 0 0 1 9-1.4A4.6 4.6 0 0 1 21 9c0 3-2 6-9 11z");

    public static readonly Sprite Shield = Line(ShieldShape);
    public static readonly Sprite Clock = Line(Circle(12, 13.5, 8) + "M12 9v4.5l2.8 1.7M9.5 2.2h5");

    /// <summary>
    /// Each of the four ticks runs from 2 to 5 units past the ring's rim region, crossing the ring,
    /// which lies 7.5 from the centre, and stopping 5 units short of the middle.
    /// </summary>
    public static readonly Sprite Target =
        Line(Circle(12, 12, 7.5) + "M12 2v5M12 17v5M2 12h5M17 12h5", Circle(12, 12, 1.4));

    /// <summary>
    /// The shoulders are half an ellipse 15 wide and 6 high, closed along the bottom. Their top is
    /// at 14.5, clear of the head, which ends at 11.3.
    /// </summary>
    public static readonly Sprite Person = Line(Circle(12, 7.5, 3.8) + "M4.5 20.5a7.5 6 0 0 1 15 0z");
    public static readonly Sprite Warning = Line("M12 3.5l9.5 16.5h-19zM12 10v4", Circle(12, 17, 1.15));
    /// <summary>
    /// The same path is both stroked and filled, giving a solid shape with rounded corners, so the
    /// two strings must be changed together.
    /// </summary>
    public static readonly Sprite Pointer = Line("M12 3l7.5 17.5L12 16.5l-7.5 4z", "M12 3l7.5 17.5L12 16.5l-7.5 4z");
    public static readonly Sprite Radio = Line("M7 8h10v13.5H7zM9.5 8V2.5M14.5 8V6M10 12.5h4M10 16.5h4");
    public static readonly Sprite Pistol = Line("M3 6.5h18V11h-7.5l-1 3.5H9.5L8.3 19H3.8L6 11H3z");

    /// <summary>
    /// The chain's ends, at y = 11.5, meet the tops of the rings: 15.5 - 4.
    /// </summary>
    public static readonly Sprite Cuffs =
        Line(Circle(6.5, 15.5, 4) + Circle(17.5, 15.5, 4) + "M6.5 11.5V9a5.5 5 0 0 1 11 0v2.5");

    public static readonly Sprite Engine =
        Line("M6 9h2.5l1.5-2h5v2.5h3l1 2h2.5V18H19l-1 1.5h-8L8 17H6zM2.5 10v6M2.5 13H6M10 4h5");

    /// <summary>
    /// The bulb is a large arc of radius 4 whose ends are the tube's sides, 4 apart. That puts its
    /// centre near y = 17.5, where the filled dot sits.
    /// </summary>
    public static readonly Sprite Heat =
        Line("M10 14V5a2 2 0 0 1 4 0v9a4 4 0 1 1-4 0zM17.5 6H20M17.5 10H20", Circle(12, 17.5, 1.6));

    public static readonly Sprite Drop = Line("M12 3c4 5 6.5 8 6.5 11.5a6.5 6.5 0 0 1-13 0C5.5 11 8 8 12 3z");

    /// <summary>
    /// Both skid marks use the same relative curves, so they differ just in their starting points,
    /// x = 8 and 17.
    /// </summary>
    public static readonly Sprite Skid =
        Line("M5 12V8.5l2-5h10l2 5V12zM5 8.5h14M8 15c-4 2.5 3 3.5-1 6M17 15c-4 2.5 3 3.5-1 6");

    public static readonly Sprite Car = Line(
        "M3 17v-5l2-1.5L7 5h10l2 5.5 2 1.5v5zM5 10.5h14M5.5 17v2.5H7V17M17 17v2.5h1.5V17",
        Circle(7, 13.8, 1.2) + Circle(17, 13.8, 1.2));

    /// <summary>
    /// The string is split in the middle of one outline: the second half goes on from the point
    /// where the first ends, so the order matters.
    /// </summary>
    public static readonly Sprite Wrench =
        Line("M16.8 3.3a5.5 5.5 0 0 0-6.7 7.2L3.7 17a2.3 2.3 0 0 0 3.3 3.3"
            + "l6.5-6.4a5.5 5.5 0 0 0 7.2-6.7L17.5 10.3 14.5 9.5l-.8-3z");

    // In colour.
    public static readonly Sprite Coin = Painted(
        new(Circle(12, 12, 11), 0xD98A0B),
        new(Circle(12, 11.4, 10.3), 0xFFC93C),
        new(Circle(12, 11.6, 7.9), 0xF2A516),
        new("M14.8 9c-1-2-5.6-1.8-5.6.6 0 2.8 5.8 1.2 5.8 4.2 0 2.4-4.8 2.7-6 .4M12 5.9v11.4", 0xFFF3C9, 1.7f));

    /// <summary>
    /// The pale stroke is 3 wide, but the blue fill covers its inner half and leaves a rim of 1.5.
    /// The third layer darkens the right half of the shield, closing straight down x = 12, and the
    /// star lies on top.
    /// </summary>
    public static readonly Sprite Badge = Painted(
        new(ShieldShape, 0xCFE2FF, 3f),
        new(ShieldShape, 0x2F7BFF),
        new("M12 2.5c2.5 1.6 5 2.3 8 2.4V12c0 4.6-3.4 7.8-8 9.6z", 0x2362D6),
        new(Star(12, 11.8, 5.8), 0xFFFFFF));

    /// <summary>
    /// The hexagon is given twice, first stroked and then filled over, which leaves a darker rim 1
    /// unit wide. Both copies must keep the same path.
    /// </summary>
    public static readonly Sprite Experience = Painted(
        new("M12 1.8l8.8 5.1v10.2L12 22.2l-8.8-5.1V6.9z", 0x1E9E57, 2f),
        new("M12 1.8l8.8 5.1v10.2L12 22.2l-8.8-5.1V6.9z", 0x2DBE6C),
        new("M7.5 11.5L12 7.5l4.5 4M7.5 16.5l4.5-4 4.5 4", 0xFFFFFF, 2.1f));

    /// <summary>
    /// The three pouches are 3.7 wide with gaps of 0.95, which centres the row on x = 12.
    /// </summary>
    public static readonly Sprite Armour = Painted(
        new(VestShape, 0x8FA3C4, 1.2f),
        new(VestShape, 0x3D5280),
        new("M5.5 15h3.7v4H5.5zM10.15 15h3.7v4h-3.7zM14.8 15h3.7v4h-3.7z", 0x27365A),
        new("M7.5 9.8h9v3h-9z", 0xF4F6FA));

    /// <summary>
    /// Cases, tips and bands repeat every 6.3 units, and each layer covers all three rounds. Some
    /// tip curves use absolute coordinates, so moving a round means changing more than its starting
    /// point.
    /// </summary>
    public static readonly Sprite Ammunition = Painted(
        new("M3.5 10h4.4v11H3.5zM9.8 10h4.4v11H9.8zM16.1 10h4.4v11h-4.4z", 0xFFC93C),
        new("M4 10q0-5 1.7-7Q7.4 5 7.4 10zM10.3 10q0-5 1.7-7 1.7 2 1.7 7zM16.6 10q0-5 1.7-7Q20 5 20 10z", 0xD9774A),
        new("M3.5 18.5h4.4v1H3.5zM9.8 18.5h4.4v1H9.8zM16.1 18.5h4.4v1h-4.4z", 0xB9770A));

    /// <summary>The badge of the city's police, and of the game.</summary>
    public static readonly Sprite Crest = Painted(
        new(ShieldShape, 0xFFB020, 2.6f),
        new(ShieldShape, 0x14213D),
        new(Star(12, 9.8, 4.4), 0xF4F6FA),
        new("M7.3 14.6L12 17.4", 0xFF3B3B, 1.5f),
        new("M16.7 14.6L12 17.4", 0x2F7BFF, 1.5f));
}
