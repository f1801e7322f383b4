/*
 * Checks path finding, sampling and edge search on one small map. The polygons are written in the
 * ground plane, so their second coordinate becomes world Z, and the height function supplies Y as
 * Z / 10. The expected points follow from this: a corner at Z = 10 has height 1. All tests ask the
 * same kind of NavigationSystem, and the path tests reuse one NavPath that each call overwrites.
 */
using NetTopologySuite.IO;

namespace Valdrake.Tests.Engine.Navigation;

public sealed class NavigationTests
{
    // A ring road 10 m wide round an 80 m block, and an island east of it. The ground rises 1 m in 10 northwards.
    private readonly NavigationSystem navigation = new()
    {
        Mesh = new NavMesh(
            new WKTReader().Read("""
                MULTIPOLYGON (((0 0, 50 0, 100 0, 100 50, 100 100, 0 100, 0 0), (10 10, 10 90, 90 90, 90 10, 10 10)),
                              ((150 40, 170 40, 170 60, 150 60, 150 40)))
                """),
            point => point.Y / 10f),
    };

    private readonly NavPath path = new();

    [Fact]
    public void A_path_bends_round_a_block_the_short_way_in_both_directions()
    {
        // South round the block is about 131 m, north about 190 m, so the bends are the two
        // southern corners.
        Vector3[] expected = [new(5f, 3f, 30f), new(10f, 1f, 10f), new(90f, 1f, 10f), new(95f, 4f, 40f)];

        Assert.True(navigation.CalculatePath(expected[0], expected[^1], path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(expected, path.Corners);

        navigation.CalculatePath(expected[^1], expected[0], path);
        Assert.Equal(Enumerable.Reverse(expected), path.Corners);
    }

    [Fact]
    public void A_path_that_starts_on_a_corner_of_the_mesh_runs_straight_down_the_street()
    {
        navigation.CalculatePath(new Vector3(10f, 1f, 10f), new Vector3(97f, 0.5f, 5f), path);

        // The start is itself a corner of the block; it must appear once, with no detour added.
        Assert.Equal([new Vector3(10f, 1f, 10f), new Vector3(97f, 0.5f, 5f)], path.Corners);
    }

    [Fact]
    public void A_path_to_an_island_is_partial_and_one_from_off_the_mesh_invalid()
    {
        Assert.True(navigation.CalculatePath(new Vector3(5f, 0f, 5f), new Vector3(160f, 5f, 45f), path));
        Assert.Equal(NavPathStatus.Partial, path.Status);
        // The island can't be reached, so the path ends at the point of the ring nearest to the
        // goal, on its eastern edge.
        Assert.Equal(0f, Vector3.Distance(new Vector3(100f, 4.5f, 45f), path.Corners[^1]), 0.001f);

        // This start lies in the hole inside the ring.
        Assert.False(navigation.CalculatePath(new Vector3(50f, 5f, 50f), new Vector3(5f, 0f, 5f), path));
        Assert.Equal(NavPathStatus.Invalid, path.Status);
        Assert.Empty(path.Corners);
    }

    /// <summary>
    /// The radius counts height as well: the ground at Z = 50 is 5 m high, so a point at 9 is 4 m
    /// away and one at 11 is 6 m. From the middle of the block, X = 45, the kerb at X = 10 is 35 m
    /// off, between the radii 34 and 36. nearestX is ignored where nothing is found.
    /// </summary>
    [Theory]
    [InlineData(5f, 9f, 50f, 5f, true, 5f)]
    [InlineData(5f, 11f, 50f, 5f, false, 0f)]
    [InlineData(45f, 5f, 50f, 36f, true, 10f)]
    [InlineData(45f, 5f, 50f, 34f, false, 0f)]
    [InlineData(-90f, 5f, 50f, 100f, true, 0f)]
    public void Sampling_finds_the_nearest_point_within_the_radius(float x, float y, float z, float radius,
        bool found, float nearestX)
    {
        Assert.Equal(found, navigation.SamplePosition(new Vector3(x, y, z), radius, out var nearest));
        if (found)
            Assert.Equal(new Vector3(nearestX, 5f, 50f), nearest);
    }

    [Fact]
    public void The_closest_edge_is_the_nearer_kerb()
    {
        // 3 m to the inner kerb at X = 10, against 7 m to the outer one at X = 0.
        Assert.True(navigation.FindClosestEdge(new Vector3(7f, 5f, 50f), out var edge));
        Assert.Equal(new Vector3(10f, 5f, 50f), edge);
    }
}
