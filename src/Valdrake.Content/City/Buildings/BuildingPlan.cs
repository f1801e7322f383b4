/*
 * Claims ground in a fixed order: streets and named lots first, then rows of buildings along each
 * way, then buildings on a grid over what remains. Every claim is a Plot entered by Take into a
 * grid of cells, and TryBuild accepts a new one only if it clears the plots already there, so
 * whatever comes earlier wins. Line and Infill propose plots, and TryBuild alone adds to
 * Buildings. IsFree and IsBuiltOn answer from the same cells, and give the full picture only once
 * the constructor is done.
 */
namespace Valdrake.Content.City.Buildings;

/// <summary>Divides the land that streets and named lots leave into plots: along the pavements, then behind.</summary>
public sealed class BuildingPlan
{
    private const float CellMetres = 64f;
    private const float InfillStep = 9f;
    private const float QuayMetres = 16f;

    /// <summary>Neighbours may touch, and on a bend overlap by this much at the back.</summary>
    private const float Tolerance = 0.3f;

    private static readonly Parcelling OldTown = new((9f, 15f), (12f, 14f), Gap: 0f, Narrowest: 7f, Yard: 11f);
    private static readonly Parcelling Downtown = new((22f, 36f), (22f, 30f), Gap: 0f, Narrowest: 13f, Yard: 5f);
    private static readonly Parcelling Harbour = new((22f, 38f), (18f, 26f), Gap: 7f, Narrowest: 14f, Yard: 9f);

    /// <summary>
    /// The fixed seed gives the same city on each run. Sizes, turns and building seeds share this
    /// one sequence, so a change to one street alters what is drawn for all that follow.
    /// </summary>
    private readonly Random random = new(1911);
    private readonly Dictionary<(int, int), List<Plot>> taken = [];
    /// <summary>
    /// Marks which of the taken plots are buildings, by instance and not by value, so that streets
    /// and lots are told apart from them.
    /// </summary>
    private readonly HashSet<Plot> built = new(ReferenceEqualityComparer.Instance);

    public BuildingPlan()
    {
        foreach (var way in LotPlan.Streets.Stretches)
            TakeStreet(way);
        foreach (var lot in LotPlan.Lots)
            Take(lot.Plot);
        foreach (var way in LotPlan.Streets.Ways.Where(way => !way.Street.IsBridge))
            Line(way);
        foreach (var coast in StreetPlan.Coasts)
            Infill(coast);
    }

    public List<Building> Buildings { get; } = [];

    /// <summary>Whether no street, lot or building comes within a margin of a point.</summary>
    public bool IsFree(Vector2 point, float margin) =>
        !Near(point).Any(plot => plot.Contains(point, margin));

    public bool IsBuiltOn(Vector2 point) =>
        Near(point).Any(plot => plot.Contains(point) && built.Contains(plot));

    private static Parcelling RulesAt(float east) => StreetPlan.DistrictAt(east) switch
    {
        District.OldTown => OldTown,
        District.Downtown => Downtown,
        _ => Harbour,
    };

    /// <summary>
    /// Rounds down, not towards zero: -10 m falls in cell -1, where a plain cast would put it in
    /// cell 0 together with +10 m.
    /// </summary>
    private static (int, int) CellOf(Vector2 point) =>
        ((int)MathF.Floor(point.X / CellMetres), (int)MathF.Floor(point.Y / CellMetres));

    /// <summary>Whether some edge of the first plot has all of the second more than a gap beyond it.</summary>
    private static bool Clears(Plot plot, Plot other, float gap)
    {
        Vector2 inwards = plot.Front.Forward.ToPlan(), otherInwards = other.Front.Forward.ToPlan();
        return Apart(inwards, plot.Depth) || Apart(Polyline.LeftOf(inwards), plot.Width);

        // Compares the distance between centres along the axis with half the extent of both plots,
        // everything doubled. Two plots in line, each 20 deep and 20 apart, clear at a gap of
        // -0.3, as 40.6 > 40; at a gap of 9 they must be more than 29 apart.
        bool Apart(Vector2 axis, float size) =>
            2f * (MathF.Abs(Vector2.Dot(other.Centre - plot.Centre, axis)) - gap) > size
            + MathF.Abs(Vector2.Dot(otherInwards, axis)) * other.Depth
            + MathF.Abs(Vector2.Dot(Polyline.LeftOf(otherInwards), axis)) * other.Width;
    }

    /// <summary>The waterfronts stay open, so that the streets along them have a view.</summary>
    private static bool IsInland(Vector2 point, Polyline coast)
    {
        // Near the town wall there is no view to keep open, so plots may come closer to the
        // outline than the quay's width, though still inside it.
        var isByWall = point.X < StreetPlan.TownWallWest + QuayMetres
            || (point.Y > StreetPlan.TownWallNorth - QuayMetres && point.X < -StreetPlan.ChannelOuter - QuayMetres);
        return coast.Encloses(point) && (isByWall || coast.DistanceTo(point) > QuayMetres);
    }

    private float Between((float Least, float Most) range) => float.Lerp(range.Least, range.Most, random.NextSingle());

    private List<Plot> Near(Vector2 point) => taken.GetValueOrDefault(CellOf(point)) ?? [];

    private void TakeStreet(Way way)
    {
        var points = way.Line.Points;
        for (var i = 1; i < points.Length; i++)
        {
            var along = points[i] - points[i - 1];
            var start = new Spot(points[i - 1].AtHeight(0f), along.AtHeight(0f).Yaw);
            // Each straight piece becomes a plot with the street's length as its depth. It is 0.3
            // narrower on either side than the building lines, which leaves room for fronts that
            // stand on them.
            Take(new Plot(start, way.Street.BuildingLine * 2f - 0.6f, along.Length()));
        }
    }

    /// <summary>Enters a plot in every cell from which a building could reach it.</summary>
    private void Take(Plot plot)
    {
        // TryBuild looks only in the cell of the new plot's centre, so half a cell, 32 m, must
        // cover the reach of any building and its yard. The widest infill in the harbour needs 42
        // / 2 + 9 = 30 m; larger rules would call for larger cells.
        var reach = new Vector2(CellMetres / 2f);
        var (west, south) = CellOf(plot.Corners.Aggregate(Vector2.Min) - reach);
        var (east, north) = CellOf(plot.Corners.Aggregate(Vector2.Max) + reach);
        for (var x = west; x <= east; x++)
        {
            for (var y = south; y <= north; y++)
            {
                taken.TryAdd((x, y), []);
                taken[(x, y)].Add(plot);
            }
        }
    }

    private bool TryBuild(Plot plot, float gap, bool onStreet)
    {
        // The district's number is the index of its coast, so the two must keep the same order.
        var coast = StreetPlan.Coasts[(int)StreetPlan.DistrictAt(plot.Centre.X)];
        // Clears tries only the edges of its first plot, so it is asked both ways round; for plots
        // turned against each other, either may have the edge that parts them.
        if (!Near(plot.Centre).TrueForAll(other => Clears(plot, other, gap) || Clears(other, plot, gap))
            || !plot.Corners.All(corner => IsInland(corner, coast)))
            return false;

        Take(plot);
        built.Add(plot);
        Buildings.Add(new Building(plot, onStreet, random.Next()));
        return true;
    }

    private void Line(Way way)
    {
        var rules = RulesAt(way.Line.PointAt(way.Line.Length / 2f).X);
        for (var along = 0f; along < way.Line.Length - rules.Narrowest;)
        {
            var used = 1f;
            var (widest, depth) = (MathF.Min(Between(rules.Width), way.Line.Length - along), Between(rules.Depth));
            // Shrinks the plot by 13% at a time until it fits: 30 m downtown is followed by 26.1,
            // 22.7, 19.8, 17.2, 15.0 and 13.0. Depth shrinks in step, but not below 11 m. If none
            // fits, the search moves on by 1 m and draws a new size.
            for (var width = widest; width >= rules.Narrowest; width *= 0.87f)
            {
                var plot = Plot.Beside(way, along + width / 2f, width, MathF.Max(depth * width / widest, 11f));
                if (plot.Width < rules.Narrowest || !TryBuild(plot, -Tolerance, onStreet: true))
                    continue;

                used = width + rules.Gap;
                break;
            }

            along += used;
        }
    }

    private void Infill(Polyline coast)
    {
        Vector2 min = coast.Points.Aggregate(Vector2.Min), max = coast.Points.Aggregate(Vector2.Max);
        var rules = RulesAt((min.X + max.X) / 2f);
        for (var x = min.X; x < max.X; x += InfillStep)
        {
            for (var y = min.Y; y < max.Y; y += InfillStep)
            {
                var point = new Vector2(x, y);
                // A cheap test of the middle of the front, before anything is drawn at random. The
                // grid covers the coast's bounding box, so points may lie in the water; TryBuild
                // turns those down by their corners.
                if (!IsFree(point, rules.Yard))
                    continue;

                var front = new Spot(Relief.OnPavement(point), random.Next(4) * 90f);
                TryBuild(new Plot(front, Between(rules.Width) + 4f, Between(rules.Depth)), rules.Yard, onStreet: false);
            }
        }
    }

    /// <param name="Gap">Between neighbours along a street.</param>
    /// <param name="Yard">What is left free round a building in the middle of a block.</param>
    private sealed record Parcelling(
        (float Least, float Most) Width, (float Least, float Most) Depth, float Gap, float Narrowest, float Yard);
}
