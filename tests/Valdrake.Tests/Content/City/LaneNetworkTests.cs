/*
 * Tests the traffic lanes of each district, first as a graph and then as shapes lying in the built
 * city. The graph needs only a bare scene, while the other tests start a game, because
 * IsOnCarriageway casts rays at the ground and samples the navigation mesh. The last test leaves
 * the lanes and follows the mesh and the street routes from the main spawn.
 */
using Valdrake.Content.City;
using Valdrake.Content.City.Layout;
using Valdrake.Game.Traffic.Network;
using Valdrake.Harness;

namespace Valdrake.Tests.Content.City;

public sealed class LaneNetworkTests
{
    [Theory]
    [InlineData(District.OldTown)]
    [InlineData(District.Downtown)]
    [InlineData(District.Harbour)]
    public void Lanes_join_end_to_start_and_each_can_be_reached_from_every_other(District district)
    {
        using TestScene scene = new();
        var map = TrafficNetwork.Of(district);
        var lanes = LanesOf(map).ToList();
        var joins = lanes.SelectMany(lane => lane.JointLanes.Select(joint => (From: lane, To: map.GetLane(joint)!)))
            .ToList();

        Assert.All(joins, join =>
        {
            // Points 0 and 3 are the two ends of a cubic curve. The headings are flattened before
            // they are compared, so a change of slope at a joint doesn't count as a bend.
            Near.Equal(join.From.Bezier.GetPoint(3), join.To.Bezier.GetPoint(0), 0.01f);
            Assert.InRange(
                Vector3.Angle(join.From.Bezier.GetVelocity(1f).Flat, join.To.Bezier.GetVelocity(0f).Flat), 0f, 8f);
        });
        // Following the joins forwards shows that the first lane leads to all others, and
        // following them backwards that all others lead to it. Together they give a way from any
        // lane to any other, by way of the first.
        Assert.Empty(Unreached(lanes, joins.ToLookup(join => join.From, join => join.To)));
        Assert.Empty(Unreached(lanes, joins.ToLookup(join => join.To, join => join.From)));
    }

    [Fact]
    public void Lanes_lie_on_the_left_of_the_road_and_on_the_navigation_mesh_in_their_own_district()
    {
        using var game = HeadlessGame.AtMenu();
        List<string> faults = [];
        foreach (var district in Enum.GetValues<District>())
        {
            var map = TrafficNetwork.Of(district);
            foreach (var lane in LanesOf(map))
            {
                var (middle, heading) =
                    (lane.Bezier.GetPosition(0.5f, true).ToPlan(), lane.Bezier.GetVelocity(0.5f).ToPlan());
                // Lanes that belong to an intersection are exempt, since a turn may cross the
                // centre line.
                if (map.RoadData[lane.RoadID].IntersectionID < 0 && !IsLeftOfCentreLine(middle, heading))
                    faults.Add($"A lane keeps right at {middle}");

                foreach (var point in Polyline.Stations(0f, 1f, 0.1f).Select(t => lane.Bezier.GetPosition(t, true)))
                {
                    if (CityMap.DistrictAt(point) != district || !IsOnCarriageway(point))
                        faults.Add($"A lane of {district} leaves its roads at {point}");
                }
            }
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void The_navigation_mesh_and_the_streets_lead_from_the_station_to_every_job_site()
    {
        using var game = HeadlessGame.AtMenu();
        var start = CityMap.LaneNear(CityMap.MainSpawn.Position.X, CityMap.MainSpawn.Position.Z);
        NavPath path = new();

        Assert.All(CityMap.Streets.Junctions, junction =>
        {
            Scene.Current.Navigation.CalculatePath(start.Position, Relief.OnRoad(junction.Position), path);
            Assert.Equal(NavPathStatus.Complete, path.Status);
        });
        Assert.All(CityMap.JobSites, site =>
        {
            var route = CityMap.Streets.Route(start.Position, site.RoadAccess.Position, start.Forward);
            Near.Equal(start.Position, route[0], 0.1f);
            Near.Equal(site.RoadAccess.Position, route[^1], Street.FourLanes);
            // Pairing the route with itself less its first point gives its legs: A, B, C becomes
            // A-B and B-C. The middle of a leg leaves the road if the route cuts a corner.
            Assert.All(route.Zip(route.Skip(1)), leg =>
                Assert.True(IsOnCarriageway((leg.First + leg.Second) / 2f), $"Off the road after {leg.First}"));
        });
    }

    private static IEnumerable<TrafficLaneData> LanesOf(MapTrafficData map) =>
        map.RoadData.SelectMany(road => road.Lanes);

    /// <summary>The starts of the lanes that can't be reached from the first.</summary>
    private static IEnumerable<Vector3> Unreached(
        List<TrafficLaneData> lanes, ILookup<TrafficLaneData, TrafficLaneData> next)
    {
        // The first lane isn't put in the set at the start, so it counts as reached only if some
        // join leads back to it. With a single join from lane 0 to lane 1, lane 0 is reported.
        HashSet<TrafficLaneData> reached = [];
        for (Stack<TrafficLaneData> open = new([lanes[0]]); open.TryPop(out var lane);)
        {
            // Add both marks a lane and filters out those already met, so loops in the network
            // end. A lane without joins gives an empty sequence from the lookup.
            foreach (var successor in next[lane].Where(reached.Add))
                open.Push(successor);
        }

        return lanes.Except(reached).Select(lane => lane.Bezier.GetPoint(0));
    }

    private static bool IsLeftOfCentreLine(Vector2 point, Vector2 heading)
    {
        // The angle runs from the heading to the offset from the nearest point of the centre line.
        // For a car heading north, a lane to the west of the line gives -90, and one to the east
        // 90.
        var line = CityMap.Streets.NearestWay(point).Line;
        return Vector3.SignedAngle(
            heading.AtHeight(0f), (point - line.PointAt(line.Project(point))).AtHeight(0f), Vector3.Up) < 0f;
    }

    /// <summary>Cars take their height from a ray, so a lane's own height only has to be near the road's.</summary>
    private static bool IsOnCarriageway(Vector3 point) =>
        GroundProbe.Under(point) is { Collider.SceneObject.Layer: Layers.Road } hit
        && MathF.Abs(hit.Point.Y - point.Y) < 3f
        && Scene.Current.Navigation.SamplePosition(hit.Point, 0.02f, out _);
}
