/*
 * Checks the curves that traffic drives along: the Bezier length, the three-point lanes and the
 * chained path. Expected positions and headings can be worked out by hand from the points given.
 * The constructor collects log messages, because bad input is reported there while the call
 * returns zero or leaves the point alone.
 */
using Valdrake.Game.Traffic.Network;

namespace Valdrake.Tests.Game.Traffic;

public sealed class CurveTests : IDisposable
{
    private readonly Scene scene = new();
    private readonly List<string> logged = [];

    public CurveTests() => Log.Written += entry => logged.Add(entry.Message);

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_sampled_length_stops_one_step_short_and_needs_two_samples()
    {
        Vector3 middle = new(5f, 0f, 0f), end = new(10f, 0f, 0f);

        // Ten samples run from 0 to 0.9 of the way, so a line of 10 measures 9.
        Assert.Equal(9f, Bezier.GetLength(Vector3.Zero, middle, end, 10), 0.001f);
        Assert.Equal(0f, Bezier.GetLength(Vector3.Zero, middle, end, 1));
        Assert.Equal(["GetLength accuracy must be higher than 1!"], logged);
    }

    [Fact]
    public void A_bent_lane_gives_its_curve_its_chord_and_the_nearest_heading()
    {
        var lane = LaneBezierHandler.Through(new(10f, 0f, 0f), new(10f, 0f, 8f), new(18f, 0f, 8f));

        // Half-way, the curve weighs its points 1/4, 1/2, 1/4: X is 2.5 + 5 + 4.5 = 12. The chord
        // gives the plain midpoint.
        Assert.Equal(new Vector3(12f, 0f, 6f), lane.GetPosition(0.5f, useBezierCurve: true));
        Assert.Equal(new Vector3(14f, 0f, 4f), lane.GetPosition(0.5f, useBezierCurve: false));
        // Headings are kept in steps of 0.2, and the nearest is used: 0.29 reads the one at 0.2,
        // 0.31 the one at 0.4. Beyond 1 the last one counts.
        Assert.Equal(14.04f, lane.GetDirection(0.29f).EulerAngles.Y, 0.01f);
        Assert.Equal(33.69f, lane.GetDirection(0.31f).EulerAngles.Y, 0.01f);
        Assert.Equal(90f, lane.GetDirection(7f).EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void A_reshaped_lane_keeps_its_length_until_asked_to_measure_again()
    {
        var lane = LaneBezierHandler.Through(Vector3.Zero, new(0f, 0f, 30f));
        Assert.Equal(30f, lane.GetLength(10, forceRegen: false));

        lane.SetPoint(3, new Vector3(40f, 0f, 30f));
        lane.SwapStartAndEndPositions();
        lane.UpdateCachedPoints();

        // Updating the points leaves the stored length alone. The new ends are 40 and 30 apart, so
        // measuring again gives 50.
        Assert.Equal(30f, lane.GetLength(10, forceRegen: false));
        Assert.Equal(50f, lane.GetLength(10, forceRegen: true));
        Assert.Equal(new Vector3(-40f, 0f, -30f), lane.GetVelocity(0.5f));
    }

    [Fact]
    public void Snapping_drops_the_points_that_have_a_road_under_them()
    {
        scene.Add(new SceneObject("Road", new BoxCollider { Size = new(10f, 2f, 10f) }) { Layer = Layers.Road });
        // Runs a frame so that the road is in place before the lane looks for it.
        scene.RunFrame(0.02f);
        var lane = LaneBezierHandler.Through(new(0f, 4f, 0f), new(0f, 4f, 30f));

        lane.SnapPointsToRoadSurface();

        // The road's top is at 1, under the start; the end, at Z 30, lies beyond its edge.
        Near.Equal(Vector3.Up, lane.Transform.Position);
        Assert.Equal(
            ["Lane snapped to road surface!", "Could not find any valid surfaces below End to snap to!"], logged);
    }

    [Fact]
    public void A_chained_curve_knows_its_jumps_and_refuses_a_missing_segment()
    {
        var curve = new BezierCurve
        {
            Points = [default, new(0f, 0f, 1f), new(0f, 0f, 2f), new(0f, 0f, 3f), default, default, Vector3.One],
        };
        scene.Add(new SceneObject("Path", curve).At(Vector3.Up));

        Assert.Equal(new Vector3(0f, 1f, 1.5f), curve.GetPoint(0.5f, 0, inWorldSpace: true));
        Assert.False(curve.IsTeleportPoint(0));
        Assert.True(curve.IsTeleportPoint(1));
        // Segment n needs points 3n to 3n + 3. Seven points make two segments, so segment 2 yields
        // zero, without the object's offset, and a message.
        Assert.Equal(Vector3.Zero, curve.GetPoint(0.5f, 2, inWorldSpace: true));
        Assert.Equal(["Invalid wanted point, there isn't enough points available!"], logged);
    }
}
