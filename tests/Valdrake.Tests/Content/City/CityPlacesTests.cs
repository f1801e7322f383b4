/*
 * Samples points from the city's plan and asks the built scene about them: GroundProbe gives the
 * ground's height by a ray from above, and the physics world tells what fills the space. xUnit
 * makes a new instance for each test, so each has its own game, which must exist before
 * Scene.Current is used. The larger surveys gather the offending places in a query and assert that
 * it is empty, so that a failure names places instead of stopping at a bare false.
 */
using Valdrake.Content.City;
using Valdrake.Content.City.Layout;
using Valdrake.Harness;

namespace Valdrake.Tests.Content.City;

public sealed class CityPlacesTests : IDisposable
{
    /// <summary>
    /// Road and Terrain are left out, so a sphere that dips into sloping ground doesn't count as
    /// blocked.
    /// </summary>
    private static readonly LayerMask Fixed = LayerMask.Of(Layers.Default, Layers.Trees);
    private static readonly Vector2[] Steps = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    private readonly HeadlessGame game = HeadlessGame.AtMenu();

    private static PhysicsWorld Physics => Scene.Current.Physics;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Nothing_stands_between_the_kerbs_of_any_street()
    {
        // The sphere's radius is 0.95 and its centre is lifted by 1, so it clears a flat road by 5
        // cm and only things that stand on the road can touch it.
        var blocked =
            from way in CityMap.Streets.Ways
            from along in Polyline.Stations(0f, way.Line.Length, 1.5f)
            from left in Polyline.Stations(1f, way.Street.Width / 2f - 1f, 1.5f)
            let point = Relief.OnRoad(way.Line.PointAt(along, left), lift: 1f)
            where Physics.CheckSphere(point, 0.95f, Fixed)
            select $"{way.Street.Name} at {point}";

        Assert.Empty(blocked);
    }

    [Fact]
    public void Spawn_points_and_pickups_lie_on_the_ground_and_can_be_walked_to_from_the_street()
    {
        Vector3[] places =
        [
            CityMap.MainSpawn.Position, CityMap.HospitalVehicleSpawn.Position, CityMap.HospitalPlayerSpawn.Position,
            CityMap.FreeWrench, .. CityMap.PaidWrenches, .. CityMap.FuelCans,
            .. CityMap.Medikits, .. CityMap.Gems, .. CityMap.JobSites.SelectMany(site => site.Entries),
        ];

        Assert.All(places, place =>
        {
            Assert.Equal(GroundProbe.HeightUnder(place), place.Y, 0.05f);
            Assert.True(CanWalkToStreet(place));
        });
    }

    [Fact]
    public void Job_sites_are_level_and_empty()
    {
        var faults =
            from site in CityMap.JobSites
            from right in Polyline.Stations(-JobSite.Width / 2f, JobSite.Width / 2f, 1f)
            from ahead in Polyline.Stations(-JobSite.Depth / 2f, JobSite.Depth / 2f, 1f)
            let point = site.Centre.Step(right, ahead).Position
            where !IsRoomToStand(point) || MathF.Abs(GroundProbe.HeightUnder(point) - point.Y) > 0.05f
            select $"{site.Name} at {right}, {ahead}";

        Assert.Empty(faults);
    }

    [Fact]
    public void Every_building_and_tree_stands_on_dry_ground()
    {
        var city = GameManager.Instance.MapObjects[0];
        // Corners with y = -1 pick the underside of a box: one centred at height 3 and 6 high has
        // its feet at 0. The ground may rise above a foot, as on a slope, but may lie at most 5 cm
        // below it, and never below 0, where the water is.
        var faults =
            from box in new[] { "Buildings", "Trees" }.SelectMany(name =>
                city.FindChild(name)!.FindAllInChildren<BoxCollider>())
            where box.SceneObject.Layer != Layers.Canopy // an awning hangs from its wall
            from corner in new Vector3[] { new(-1f, -1f, -1f), new(1f, -1f, -1f), new(1f, -1f, 1f), new(-1f, -1f, 1f) }
            let foot = box.Transform.TransformPoint(box.Center + corner * box.Size / 2f)
            where GroundProbe.HeightUnder(foot) < MathF.Max(foot.Y - 0.05f, 0f)
            select $"{box.SceneObject} at {foot}";

        Assert.Empty(faults);
    }

    [Fact]
    public void Hundreds_of_props_stand_on_the_ground_clear_of_the_roads_of_walls_and_of_each_other()
    {
        var feet = UnfreezeManager.Instance.UnfreezeRigidbodies.Select(prop => prop.Transform).ToList();
        // The navigation mesh covers the carriageway, so finding it within 0.8 m means that the
        // prop is too near a road.
        var faults =
            from foot in feet
            let point = foot.Position
            where MathF.Abs(GroundProbe.HeightUnder(point) - point.Y) > 0.1f
                || Scene.Current.Navigation.SamplePosition(point, 0.8f, out _)
                || Physics.CheckSphere(point + Vector3.Up * 0.7f, 0.45f, Fixed)
                || feet.Exists(other => other != foot && Vector3.Distance(other.Position, point) < 1.2f)
            select $"{foot.SceneObject} at {point}";

        // Without a least count, an empty list of props would pass the check below.
        Assert.InRange(feet.Count, 300, int.MaxValue);
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData(-325f, -100f, -20f, -8f, Layers.Terrain)] // The channel is deep,
    [InlineData(600f, -360f, -1.5f, 0f, Layers.Terrain)] // the water off the beach shallow,
    [InlineData(600f, -320f, 0f, 3f, Layers.Terrain)] // the sand soft,
    [InlineData(-325f, 40f, 5f, 6f, Layers.Road)] // and a bridge hard and high.
    public void Water_and_ground_are_where_the_plan_has_them(
        float east, float north, float lowest, float highest, int layer)
    {
        var hit = GroundProbe.Under(new Vector3(east, 0f, north));

        Assert.InRange(hit.Point.Y, lowest, highest);
        Assert.Equal(layer, hit.Collider.SceneObject.Layer);
    }

    /// <summary>
    /// The sphere spans 0.4 to 1.8 m above the point, so a kerb lower than that is no obstacle.
    /// </summary>
    private static bool IsRoomToStand(Vector3 point) => !Physics.CheckSphere(point + Vector3.Up * 1.1f, 0.7f, Fixed);

    /// <summary>Floods outwards in steps of a metre, over dry ground, until it meets the carriageway.</summary>
    private static bool CanWalkToStreet(Vector3 start)
    {
        // An offset is queued only when Add finds it new, so stepping east and then west again
        // adds nothing. The flood ends when the queue is empty, which means that the start is
        // walled in.
        HashSet<Vector2> seen = [Vector2.Zero];
        for (Queue<Vector2> open = new(seen); open.TryDequeue(out var offset);)
        {
            var point = start + offset.AtHeight(0f);
            point.Y = GroundProbe.HeightUnder(point);
            // A wet or blocked point is dropped before its neighbours are queued, so the flood
            // can't pass through it.
            if (point.Y < 0f || !IsRoomToStand(point))
                continue;
            if (Scene.Current.Navigation.SamplePosition(point, 0.1f, out _))
                return true;

            foreach (var next in Steps.Select(step => offset + step).Where(seen.Add))
                open.Enqueue(next);
        }

        return false;
    }
}
