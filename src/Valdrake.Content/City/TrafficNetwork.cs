using Valdrake.Content.City.Layout;
using Valdrake.Game.Traffic.Network;

namespace Valdrake.Content.City;

/// <summary>
/// Derives a district's lanes from the street plan. At each junction the through street flows freely, and whoever joins it or
/// turns across it waits until the junction is empty. At a crossroads it has no right turn, which would hold it up.
/// </summary>
public sealed class TrafficNetwork
{
    private const float StraightDegrees = 30f;
    private const float ShortestPieceMetres = 22f;
    private const float LongestPieceMetres = 120f;
    private const float ToleranceMetres = 0.3f;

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
        return fits || middle - from < ShortestPieceMetres ? [to] : [.. Cuts(way, from, middle), .. Cuts(way, middle, to)];
    }

    /// <summary>Traffic keeps left: left turns use the kerbside lane, and right turns the one by the centre line.</summary>
    private static IEnumerable<(int From, int To)> LanePairs(Way way, Way next) => way.TurnInto(next) switch
    {
        < -StraightDegrees => [(0, 0)],
        > StraightDegrees => [(LanesOf(way) - 1, LanesOf(next) - 1)],
        _ => Enumerable.Range(0, Math.Max(LanesOf(way), LanesOf(next)))
            .Select(lane => (Math.Min(lane, LanesOf(way) - 1), Math.Min(lane, LanesOf(next) - 1))),
    };

    private void AddWay(Way way)
    {
        var (first, start) = (map.RoadCount, way.LaneStart);
        foreach (var end in Cuts(way, way.LaneStart, way.LaneEnd))
        {
            var (road, roadID) = (new TrafficRoadData(), map.RoadCount);
            map.RoadData.Add(road);
            for (var lane = 0; lane < LanesOf(way); lane++)
            {
                road.Lanes.Add(new() { RoadID = roadID, Bezier = LaneBezierHandler.Through(Curve(way, lane, start, end)) });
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
        TrafficRoadData road = new() { IntersectionID = LotPlan.Streets.Junctions.IndexOf(junction) };
        map.RoadData.Add(road);

        var exits = junction.Exits.Where(roadsOf.ContainsKey).ToList();
        bool GoesStraightOn(Way way, Way next) => MathF.Abs(way.TurnInto(next)) <= StraightDegrees;
        var through = exits.Find(exit => exits.Exists(next => GoesStraightOn(exit.Opposite, next)));
        foreach (var way in exits.Select(exit => exit.Opposite))
        {
            var hasPriority = through is not null && (way.Opposite == through || GoesStraightOn(way, through));
            foreach (var next in exits.Where(exit => exit != way.Opposite))
            {
                var turnsRight = way.TurnInto(next) > StraightDegrees;
                if (hasPriority && turnsRight && exits.Count > 3)
                    continue;

                foreach (var (lane, nextLane) in LanePairs(way, next))
                {
                    map.RoadData[roadsOf[way].Last].Lanes[lane].JointLanes.Add(new(roadID, road.LaneCount));
                    road.Lanes.Add(new()
                    {
                        RoadID = roadID,
                        Bezier = LaneBezierHandler.Through(way.CurveInto(lane, next, nextLane)),
                        WaitForClearIntersection = !hasPriority || turnsRight,
                        JointLanes = [new(roadsOf[next].First, nextLane)],
                    });
                }
            }
        }
    }
}
