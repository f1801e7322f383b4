/*
 * Works out, in plan, which surface covers which piece of ground. Streets become strips, whose
 * rounded union is the Carriageway; Surfaces then grows kerbs and pavements from it and shares out
 * each district's remaining land. Whatever has been handed out is cut from what is left, so the
 * order of the steps decides who gets disputed ground. Coordinates are plan metres, and height is
 * only given as a lift.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Buffer;
using NetTopologySuite.Operation.OverlayNG;
using NetTopologySuite.Simplify;

namespace Valdrake.Content.City.Ground;

/// <summary>
/// The street plan as areas seen from above. Meshes, colliders and the navigation mesh all come from these.
/// </summary>
public static class Areas
{
    private const float KerbWidth = 0.4f;
    private const float PromenadeWidth = 6.5f;
    private const int CornerSegments = 4;

    /// <summary>
    /// Must stay above Carriageway, whose initialiser already uses it through Strip.
    /// </summary>
    private static readonly GeometryFactory Factory = new(new PrecisionModel(), 0);

    /// <summary>Everything between the kerbs.</summary>
    public static readonly Geometry Carriageway = RoundCorners(OverlayNGRobust.Union(StreetPlan.Streets.Select(Strip)));

    /// <summary>Every surface of the land and the bridges, with its height above the carriageway.</summary>
    public static IEnumerable<(Geometry Area, Surface Surface, float Lift)> Surfaces()
    {
        // Both areas still contain the carriageway, so the differences below leave rings: the kerb
        // out to 0.4 m, then the pavement.
        Geometry kerbs = Grow(Carriageway, KerbWidth), pavements = Grow(Carriageway, Street.PavementWidth);
        yield return (Carriageway, Surface.Asphalt, 0f);
        yield return (Without(kerbs, Carriageway), Surface.Kerb, Street.KerbHeight);
        yield return (Without(pavements, kerbs), Surface.Pavement, Street.KerbHeight);

        foreach (var district in Enum.GetValues<District>())
        {
            // The district's number is its index in Coasts, so the two must keep the same order.
            var land = Without(Polygon(StreetPlan.Coasts[(int)district].Points), pavements);
            foreach (var lots in LotPlan.Lots.Where(lot => lot.District == district).GroupBy(SurfaceOf))
            {
                // United first, because neighbouring outlines may overlap and would otherwise be
                // laid twice.
                var plots = OverlayNGRobust.Union(lots.Select(lot => Outline(lot.Plot)));
                yield return (OverlayNGRobust.Overlay(land, plots, OverlayNG.INTERSECTION), lots.Key,
                    Street.KerbHeight);
                land = Without(land, plots);
            }

            if (district != District.Harbour)
            {
                // The coast drawn in by 6.5 m. Land outside it becomes the paved promenade, and
                // the Harbour has none.
                var inland = Grow(Polygon(StreetPlan.Coasts[(int)district].Points), -PromenadeWidth);
                yield return (Without(land, inland), Surface.Flagstones, Street.KerbHeight);
                land = OverlayNGRobust.Overlay(land, inland, OverlayNG.INTERSECTION);
            }

            yield return (land, district == District.Harbour ? Surface.Concrete : Surface.Grass, Street.KerbHeight);
        }
    }

    public static Vector2 ToPoint(Coordinate coordinate) => new((float)coordinate.X, (float)coordinate.Y);

    private static Surface SurfaceOf(Lot lot) => lot.Kind switch
    {
        LotKind.MillPark or LotKind.WheelPark or LotKind.Minster => Surface.Grass,
        LotKind.MarketSquare or LotKind.Plaza or LotKind.Bank or LotKind.Spire => Surface.Flagstones,
        LotKind.Yard when lot.District == District.OldTown => Surface.Flagstones,
        LotKind.BuildingSite => Surface.Sand,
        _ => Surface.Forecourt,
    };

    // It reaches under the pavement, so that no sliver is left in front of a lot on a bend.
    private static Geometry Outline(Plot plot) =>
        Polygon([plot.PointAt(-plot.Width / 2f, -3f), plot.Corners[1], plot.Corners[2],
            plot.PointAt(plot.Width / 2f, -3f)]);

    /// <summary>
    /// Half the width goes to each side, and flat ends stop the strip where its line stops.
    /// </summary>
    private static Geometry Strip(Street street) =>
        Factory.CreateLineString([.. street.Line.Points.Select(ToCoordinate)])
        .Buffer(street.Width / 2f, new BufferParameters(CornerSegments, EndCapStyle.Flat));

    /// <summary>
    /// Growing and then shrinking by the same radius leaves straight edges in place but turns the
    /// inward corners, where streets meet, into arcs. Simplifying then drops points that matter
    /// less than 3 cm.
    /// </summary>
    private static Geometry RoundCorners(Geometry roads) =>
        TopologyPreservingSimplifier.Simplify(Grow(Grow(roads, Street.CornerRadius), -Street.CornerRadius), 0.03);

    private static Geometry Grow(Geometry area, float metres) => area.Buffer(metres, CornerSegments);

    private static Geometry Without(Geometry area, Geometry hole) =>
        OverlayNGRobust.Overlay(area, hole, OverlayNG.DIFFERENCE);

    /// <summary>
    /// A ring must end where it began, so the first corner is repeated: four corners give five
    /// coordinates.
    /// </summary>
    private static Polygon Polygon(Vector2[] corners) =>
        Factory.CreatePolygon([.. corners.Append(corners[0]).Select(ToCoordinate)]);

    private static Coordinate ToCoordinate(Vector2 point) => new(point.X, point.Y);
}
