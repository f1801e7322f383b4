/*
 * Turns street lines into a network of junctions and one-way stretches, and finds drives through
 * it. The constructor first gathers the junctions, then cuts each street at them, and only then
 * lists both directions, so each step relies on the one before. Making a way also enters it at its
 * junctions, and a way's lane limits depend on the exits there, so they hold only once all streets
 * are cut. A route is a cheapest-first search over the ways, then sampled into points.
 */
using Valdrake.Game.Traffic.Network;

namespace Valdrake.Content.City.Layout;

/// <summary>The streets of a plan, cut at their junctions into ways, with routes along them.</summary>
public sealed class StreetGraph
{
    /// <summary>
    /// In metres. It merges meeting points into one junction, decides whether a street passes
    /// through a junction, and thins out route points.
    /// </summary>
    private const float SamePoint = 0.5f;
    private const float RouteStepMetres = 10f;
    private const int TurnSteps = 5;

    public StreetGraph(Street[] streets)
    {
        foreach (var point in MeetingPoints(streets))
        {
            if (!Junctions.Exists(known => Vector2.Distance(known.Position, point) < SamePoint))
                Junctions.Add(new Junction(point));
        }

        foreach (var street in streets)
            Cut(street);
        Ways = [.. Stretches.SelectMany(way => new[] { way, way.Opposite })];
    }

    public List<Junction> Junctions { get; } = [];

    /// <summary>One direction of every stretch of street.</summary>
    public List<Way> Stretches { get; } = [];

    /// <summary>Both directions of every stretch of street.</summary>
    public Way[] Ways { get; }

    /// <summary>
    /// The way nearest to a point: the direction that agrees with <paramref name="heading"/>, or without one, the
    /// direction on whose side of the street the point lies.
    /// </summary>
    public Way NearestWay(Vector2 point, Vector2? heading = null)
    {
        // The nearest stretch comes first and its direction second. A point on the centre line
        // gives zero, which keeps the stored direction.
        var way = Stretches.MinBy(stretch => stretch.Line.DistanceTo(point))!;
        var along = way.Line.Project(point);
        var direction = way.Line.DirectionAt(along);
        var agreement = heading is { } wanted
            ? Vector2.Dot(direction, wanted)
            : Plan.Side(Vector2.Zero, direction, point - way.Line.PointAt(along));
        return agreement >= 0f ? way : way.Opposite;
    }

    /// <summary>
    /// The shortest drive without a U-turn, as points at most about 10 m apart along the kerbside lanes, from beside
    /// one place to beside another. It sets off with <paramref name="heading"/>, or without one, whichever way is best.
    /// </summary>
    public List<Vector3> Route(Vector3 from, Vector3 to, Vector3? heading = null)
    {
        var first = NearestWay(from.ToPlan(), heading?.ToPlan());
        var ways = ShortestWays(heading is null ? [first, first.Opposite] : [first], from.ToPlan(), to.ToPlan());
        List<Vector3> points = [];
        for (var i = 0; i < ways.Count; i++)
        {
            var (way, isLast) = (ways[i], i == ways.Count - 1);
            var start = i == 0 ? way.Line.Project(from.ToPlan()) : way.LaneStart;
            // On the last way the end never falls behind the start, so a place already passed by
            // the lane's start ends the route there.
            var end = isLast ? MathF.Max(start, way.Line.Project(to.ToPlan())) : way.LaneEnd;
            if (end >= start)
                points.AddRange(Polyline.Stations(start, end, RouteStepMetres).Select(at => way.LanePoint(0, at)));
            if (isLast)
                break;

            var turn = LaneBezierHandler.Through(way.CurveInto(0, ways[i + 1], 0));
            // Steps 1 to 4 give 0.2 to 0.8 of the curve, as the lanes supply both ends. When the
            // start lies beyond the lane's end, the curve begins behind it, so just the point at
            // 0.8 is kept.
            for (var step = end >= start ? 1 : TurnSteps - 1; step < TurnSteps; step++)
                points.Add(turn.GetPosition((float)step / TurnSteps, useBezierCurve: true));
        }

        return [.. points.Where((point, i) => i == 0 || Vector3.Distance(point, points[i - 1]) > SamePoint)];
    }

    private List<Way> ShortestWays(Way[] starts, Vector2 from, Vector2 to)
    {
        var goal = NearestWay(to);
        bool IsGoal(Way way) => way == goal || way == goal.Opposite;
        // A start that already leads past the place needs no search. If the place lies behind, the
        // drive must go round and come back.
        if (Array.Find(starts, way => IsGoal(way) && way.Line.Project(to) >= way.Line.Project(from)) is { } direct)
            return [direct];

        var open = new PriorityQueue<List<Way>, float>();
        HashSet<Way> seen = [];
        // The first way costs only what is left of it: 70 m when setting off 30 m along a 100 m
        // way.
        foreach (var way in starts)
            open.Enqueue([way], way.Line.Length - way.Line.Project(from));

        while (open.TryDequeue(out var trail, out var metres))
        {
            // Tested before the seen check, so a drive may return to the way it started on.
            if (trail.Count > 1 && IsGoal(trail[^1]))
                return trail;
            if (!seen.Add(trail[^1]))
                continue;

            foreach (var next in trail[^1].To.Exits.Where(exit => exit != trail[^1].Opposite))
                open.Enqueue([.. trail, next], metres + (IsGoal(next) ? next.Line.Project(to) : next.Line.Length));
        }

        throw new InvalidOperationException($"No street leads from {from} to {to}.");
    }

    private static IEnumerable<Vector2> MeetingPoints(Street[] streets)
    {
        foreach (var street in streets)
        {
            yield return street.Line.Points[0];
            yield return street.Line.Points[^1];
        }

        var pieces = streets.SelectMany(street => street.Line.Points.Zip(street.Line.Points.Skip(1))).ToArray();
        foreach (var (a, b) in pieces)
        {
            foreach (var (c, d) in pieces)
            {
                float before = Plan.Side(c, d, a), after = Plan.Side(c, d, b);
                // Opposite signs both ways mean the pieces cross. Sides of 30 and -10 put the
                // crossing at 30 / 40, three quarters from a to b. Each crossing turns up twice,
                // and the constructor merges the two.
                if (before * after < -1f && Plan.Side(a, b, c) * Plan.Side(a, b, d) < -1f)
                    yield return Vector2.Lerp(a, b, before / (before - after));
            }
        }
    }

    private void Cut(Street street)
    {
        List<(float Along, Junction Junction)> cuts = [];
        var (points, along) = (street.Line.Points, 0f);
        for (var i = 1; i < points.Length; i++)
        {
            foreach (var junction in Junctions)
            {
                var nearest = Plan.NearestOnSegment(points[i - 1], points[i], junction.Position);
                if (Vector2.Distance(nearest, junction.Position) < SamePoint)
                    cuts.Add((along + Vector2.Distance(points[i - 1], nearest), junction));
            }

            along += Vector2.Distance(points[i - 1], points[i]);
        }

        cuts.Sort((a, b) => a.Along.CompareTo(b.Along));
        // A junction at a bend is found on both adjoining pieces, so cuts A, B, B, C yield A-B and
        // B-C while the pair B-B is dropped.
        foreach (var (from, to) in cuts.Zip(cuts.Skip(1)).Where(pair => pair.First.Junction != pair.Second.Junction))
            Stretches.Add(new Way(street, street.Line.Slice(from.Along, to.Along), from.Junction, to.Junction));
    }
}
