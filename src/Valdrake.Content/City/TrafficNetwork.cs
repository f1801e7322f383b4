using Valdrake.Game.Traffic.Network;

namespace Valdrake.Content.City;

/// <summary>
/// Derives a district's lanes from the street plan. A junction works like one with signals: its lanes fall into two
/// groups that take turns, each flowing until it has emptied. Turns that would cross their own group are left out.
/// </summary>
public sealed class TrafficNetwork
{
    private const float StraightDegrees = 30f;
    private const float ShortestPieceMetres = 22f;
    private const float LongestPieceMetres = 120f;
    private const float ToleranceMetres = 0.3f;

    /// <summary>
    /// A T-junction can have only one of its two right turns. These have the one into the side street, and the others
    /// the one out of it. They are chosen so that cars which turn at random spread evenly over their district.
    /// </summary>
    private static readonly Vector2[] RightTurnsIn =
    [
        new(-410, 40), new(-410, -220), new(-650, -340), new(-900, 190), new(-510, 340), new(-650, 190),
        new(-240, 190), new(-120, 330), new(120, 330), new(240, 190), new(240, -230), new(120, -340), new(-120, -340),
        new(-240, -110), new(680, 340), new(410, 40), new(545, -290), new(680, 40),
    ];

    private readonly MapTrafficData map = new();

    // The first and the last road of each way; a way that bends is a chain of several.
    private readonly Dictionary<Way, (int First, int Last)> roadsOf = [];

    private TrafficNetwork(District district)
    {
        foreach (var way in LotPlan.Streets.Ways.Where(way => !way.Street.IsBridge && way.District == district))
            AddWay(way);
        foreach (var junction in roadsOf.Keys.Select(way => way.To).Distinct())
            AddJunction(junction);
    }

    public static MapTrafficData Of(District district) => new TrafficNetwork(district).map;

    private static int IdOf(Junction junction) => LotPlan.Streets.Junctions.IndexOf(junction);

    private static int LanesOf(Way way) => way.Street.LaneOffsets.Length;

    private static Vector3[] Curve(Way way, int lane, float from, float to)
    {
        Vector3 start = way.LanePoint(lane, from), end = way.LanePoint(lane, to);
        Vector2 into = way.Line.DirectionAt(from), away = way.Line.DirectionAt(to);
        return Vector2.Dot(into, away) > 0.9999f ? [start, end] : Way.SmoothCurve(start, into, end, away);
    }

    /// <summary>The distances along a way at which its lanes must be cut for each piece to be one curve.</summary>
    private static IEnumerable<float> Cuts(Way way, float from, float to)
    {
        var curve = LaneBezierHandler.Through(Curve(way, 0, from, to));
        var fits = to - from <= LongestPieceMetres && Polyline.Stations(0f, 1f, 0.125f)
            .Select(t => way.Line.DistanceTo(curve.GetPosition(t, useBezierCurve: true).ToPlan()))
            .All(offset => MathF.Abs(offset - way.Street.LaneOffsets[0]) < ToleranceMetres);
        var middle = (from + to) / 2f;
        return fits || middle - from < ShortestPieceMetres
            ? [to]
            : [.. Cuts(way, from, middle), .. Cuts(way, middle, to)];
    }

    private static bool GoesStraightOn(Way way, Way next) => MathF.Abs(way.TurnInto(next)) <= StraightDegrees;

    /// <summary>A turn at any other angle would cut across the kerb.</summary>
    private static bool TurnsSquarely(Way way, Way next) => MathF.Abs(way.TurnInto(next)) is > 60f and < 120f;

    private static bool TurnsRight(Way way, Way next) => way.TurnInto(next) > StraightDegrees;

    /// <summary>Traffic keeps left: left turns start from the kerbside lane, and right turns from the middle.</summary>
    private static IEnumerable<(int From, int To)> LanePairs(Way way, Way next) => GoesStraightOn(way, next)
        ? Enumerable.Range(0, Math.Max(LanesOf(way), LanesOf(next)))
            .Select(lane => (Math.Min(lane, LanesOf(way) - 1), Math.Min(lane, LanesOf(next) - 1)))
        : Enumerable.Range(0, LanesOf(next)).Select(lane => (TurnsRight(way, next) ? LanesOf(way) - 1 : 0, lane));

    private void AddWay(Way way)
    {
        var (first, start) = (map.RoadCount, way.LaneStart);
        foreach (var end in Cuts(way, start, way.LaneEnd))
        {
            var roadID = map.RoadCount;
            TrafficRoadData road = new();
            map.RoadData.Add(road);
            for (var lane = 0; lane < LanesOf(way); lane++)
            {
                road.Lanes.Add(
                    new() { RoadID = roadID, Bezier = LaneBezierHandler.Through(Curve(way, lane, start, end)) });
                if (roadID > first)
                    map.RoadData[roadID - 1].Lanes[lane].JointLanes.Add(new(roadID, lane));
            }

            start = end;
        }

        roadsOf[way] = (first, map.RoadCount - 1);
    }

    private void AddJunction(Junction junction)
    {
        var roadID = map.RoadCount;
        TrafficRoadData road = new() { IntersectionID = IdOf(junction) };
        map.RoadData.Add(road);

        var exits = junction.Exits.Where(roadsOf.ContainsKey).ToList();
        var through = exits.Find(exit => exits.Exists(next => GoesStraightOn(exit.Opposite, next)))!;
        var turnsInRight = Array.Exists(RightTurnsIn, point => Vector2.Distance(point, junction.Position) < 1f);
        foreach (var way in exits.Select(exit => exit.Opposite))
        {
            var isThrough = way.Opposite == through || GoesStraightOn(way, through);
            var nexts = exits.FindAll(next => (GoesStraightOn(way, next) || TurnsSquarely(way, next))
                && (!TurnsRight(way, next) || (exits.Count == 3 && isThrough == turnsInRight)));
            var takesSecondTurn = !isThrough || nexts.Exists(next => TurnsRight(way, next));
            foreach (var next in nexts)
            {
                foreach (var (lane, nextLane) in LanePairs(way, next))
                {
                    map.RoadData[roadsOf[way].Last].Lanes[lane].JointLanes.Add(new(roadID, road.LaneCount));
                    road.Lanes.Add(new()
                    {
                        RoadID = roadID,
                        Bezier = LaneBezierHandler.Through(way.CurveInto(lane, next, nextLane)),
                        WaitForClearIntersection = takesSecondTurn && !(isThrough && GoesStraightOn(way, next)),
                        DontWaitForThisLane = takesSecondTurn,
                        JointLanes = [new(roadsOf[next].First, nextLane)],
                    });
                }
            }
        }
    }
}
