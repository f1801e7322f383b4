/*
 * Holds the layout of the city as plain coordinates: the streets, the outline of each district's
 * land, and the lines that separate the districts. The static lists are filled on first use
 * through three small helpers that turn corner lists into rounded lines. Ways ask for their
 * district by the east coordinate of their middle, so the channel limits decide where one
 * district's ways end and the next one's begin.
 */
namespace Valdrake.Content.City.Layout;

/// <summary>
/// The plan from which roads, kerbs, lanes and the navigation mesh are all derived. Points are (east, north) in metres.
/// Where streets cross, the one listed first has the right of way.
/// </summary>
public static class StreetPlan
{
    /// <summary>The channels between the districts run from this far east or west of the centre...</summary>
    public const float ChannelInner = 265f;

    /// <summary>...to this far.</summary>
    public const float ChannelOuter = 385f;

    /// <summary>
    /// Works out at 325, and serves as the border between districts on both sides of the centre.
    /// </summary>
    public const float ChannelMiddle = (ChannelInner + ChannelOuter) / 2f;
    /// <summary>
    /// Rampart Road runs 40 m inside this wall at -900, and 40 m inside the northern one at 340.
    /// </summary>
    public const float TownWallWest = -940f;
    public const float TownWallNorth = 380f;
    /// <summary>
    /// The southern stretch of Dock Road is at -290 and its pavement ends 10 m further out, at
    /// -300, which leaves 6 m of land.
    /// </summary>
    public const float BeachTop = -306f;

    /// <summary>
    /// A street joins another only if its line comes within half a metre of the shared junction, so
    /// bridge ends are given right on the ring roads. A ring repeats its first corner at the end
    /// and starts midway along a straight side. Moving a shared coordinate means moving it in each
    /// street that meets there.
    /// </summary>
    public static readonly Street[] Streets =
    [
        // Old Town.
        Road("Rampart Road", 55f, (-410, 40), (-410, -340), (-800, -340), (-900, -160), (-900, 340), (-410, 340),
            (-410, 40)),
        Road("High Street", 0f, (-650, -340), (-650, 190)),
        Road("Bridge Street", 0f, (-900, 40), (-410, 40)),
        Road("Mill Lane", 70f, (-410, -220), (-780, -220), (-780, 340)),
        Road("Market Street", 0f, (-900, -90), (-410, -90)),
        Road("Minster Row", 0f, (-900, 190), (-410, 190)),
        Road("Bell Street", 90f, (-535, -340), (-535, 80), (-510, 150), (-510, 340)),

        // Downtown.
        Avenue("Grand Avenue", (-240, 40), (240, 40)),
        Avenue("Meridian Avenue", (0, -340), (0, 330)),
        Road("The Esplanade", 70f, (-240, 40), (-240, 330), (240, 330), (240, -340), (-240, -340), (-240, 40)),
        Road("Kingsway", 70f, (120, 330), (120, -20), (-120, -260), (-120, -340)),
        Road("North Parade", 0f, (-240, 190), (240, 190)),
        Road("Exchange Street", 45f, (-120, 330), (-120, -110), (-240, -110)),
        Road("Foundry Street", 0f, (0, -230), (240, -230)),
        Road("Park Row", 45f, (240, -100), (120, -100), (120, -340)),

        // Harbour.
        Road("Dock Road", 50f, (410, 190), (890, 190), (890, 340), (410, 340), (410, -290), (890, -290), (890, -100),
            (410, -100)),
        Road("Crane Street", 0f, (680, -290), (680, 340)),
        Road("Customs Street", 0f, (410, 40), (680, 40)),
        Road("Chandler Street", 0f, (545, -290), (545, 340)),

        Road("Kings Bridge", 0f, (-410, 40), (-240, 40)) with { IsBridge = true },
        Road("Toll Bridge", 0f, (-410, -220), (-240, -220)) with { IsBridge = true },
        Avenue("Harbour Bridge", (240, 40), (410, 40)) with { IsBridge = true },
        Road("Iron Bridge", 0f, (240, 190), (410, 190)) with { IsBridge = true },
    ];

    /// <summary>The edge of each district's land, clockwise, in the order of <see cref="District"/>.</summary>
    public static readonly Polyline[] Coasts =
    [
        Line(20f, (-ChannelOuter, 0), (-ChannelOuter, -325), (-425, -365), (-815, -365), (TownWallWest, -150),
            (TownWallWest, TownWallNorth), (-ChannelOuter, TownWallNorth), (-ChannelOuter, 0)),
        Line(85f, (ChannelInner, 0), (ChannelInner, -368), (-ChannelInner, -368), (-ChannelInner, 355),
            (ChannelInner, 355), (ChannelInner, 0)),
        Line(4f, (ChannelOuter, 0), (ChannelOuter, 365), (930, 365), (930, 100), (735, 100), (735, -30), (930, -30),
            (930, BeachTop), (ChannelOuter, BeachTop), (ChannelOuter, 0)),
    ];

    /// <summary>
    /// The comparisons are strict, so a point at exactly 325 or -325 counts as Downtown.
    /// </summary>
    public static District DistrictAt(float east) =>
        east < -ChannelMiddle ? District.OldTown : east > ChannelMiddle ? District.Harbour : District.Downtown;

    /// <summary>
    /// At 11 m wide, the building line is 10 m from the centre line.
    /// </summary>
    private static Street Road(string name, float bendRadius, params (float X, float Z)[] corners) =>
        new(name, Street.TwoLanes, Line(bendRadius, corners));

    /// <summary>
    /// Its 16 m just meet the avenue threshold, which gives two lanes each way. Corners stay sharp,
    /// since the radius is 0.
    /// </summary>
    private static Street Avenue(string name, params (float X, float Z)[] corners) =>
        new(name, Street.FourLanes, Line(0f, corners));

    private static Polyline Line(float bendRadius, params (float X, float Z)[] corners) =>
        Polyline.Rounded(bendRadius, [.. corners.Select(corner => new Vector2(corner.X, corner.Z))]);
}
