/*
 * Turns a mesh path into waypoints along one side of the road, spreading ray casts and mesh
 * queries over frames by yielding between them. Plan finds start and end on the mesh and asks for
 * a path. SampleAlongPath then cuts that path into samples, and PlaceSamplesInLane moves each from
 * the kerb into the lane. The stages hand over through the path, samples and Waypoints fields, so
 * one plan must finish before the next starts on the same planner.
 */
namespace Valdrake.Game.Traffic.Cars;

/// <summary>
/// Plans a car's way to a point over the navigation mesh, a little each frame. The mesh knows nothing of lanes, so the
/// planner feels for both kerbs and sets each waypoint a quarter of the way across from the left one.
/// </summary>
internal sealed class RejoinPlanner(Transform car)
{
    private const float WaypointMetres = 20f;
    private const int ProbeCount = 12;
    private const float ProbeMetres = 2f;
    private const int CrossingSteps = 4;
    private const float CrossingStepMetres = 5f;
    private const float NarrowestRoadMetres = 5f;

    private static readonly LayerMask Roads = LayerMask.Of(Layers.Road);

    private readonly NavPath path = new();
    private readonly List<Vector3> samples = [];

    /// <summary>The last plan; empty if there was no way.</summary>
    public List<Vector3> Waypoints { get; } = [];

    private static NavigationSystem Navigation => Scene.Current.Navigation;

    /// <summary>
    /// Runs only as the caller enumerates it, and Waypoints fills up on the way, so the list is
    /// complete only when the enumeration ends. If either end has no mesh or no path is found, it
    /// stops with Waypoints empty.
    /// </summary>
    public IEnumerable<Wait> Plan(Vector3 destination)
    {
        Waypoints.Clear();
        if (!FindMeshBelow(car.Position, out var start))
            yield break;
        yield return Wait.Frame;

        if (!FindMeshBelow(destination, out var end))
            yield break;
        yield return Wait.Frame;

        if (!Navigation.CalculatePath(start, end, path))
            yield break;
        yield return Wait.Frame;

        foreach (var wait in SampleAlongPath())
            yield return wait;
        foreach (var wait in PlaceSamplesInLane())
            yield return wait;

        if (FindGround(destination, 3f, 50f, out var ground))
            Waypoints.Add(ground);
        else
            Log.Info("Failed to raycast final point. Final point not added to path list!");
    }

    /// <summary>
    /// Casts down from fromHeight above the point, so ground slightly higher than the point is
    /// still found. The reach counts from that raised start: 5 and 100 look 95 metres below the
    /// point. Use ground only when this returns true.
    /// </summary>
    private static bool FindGround(Vector3 point, float fromHeight, float reach, out Vector3 ground)
    {
        var isFound = Scene.Current.Physics.Raycast(
            point + Vector3.Up * fromHeight, Vector3.Down, reach, LayerMask.Castable.Without(Layers.Canopy), out var hit);
        ground = hit.Point;
        return isFound;
    }

    private static bool FindMeshBelow(Vector3 point, out Vector3 onMesh) =>
        FindGround(point, 5f, 100f, out onMesh) && Navigation.SamplePosition(onMesh, 100f, out onMesh);

    private static bool FindKerb(Vector3 point, out Vector3 kerb) =>
        Navigation.FindClosestEdge(point, out kerb) && Navigation.SamplePosition(kerb, 10f, out kerb);

    /// <summary>
    /// Looks down first and then up, since a straight line between two corners can run above or
    /// below a road that curves over a hill. With no road within 50 metres either way, the point
    /// comes back unchanged.
    /// </summary>
    private static Vector3 OnRoad(Vector3 point)
    {
        var physics = Scene.Current.Physics;
        return physics.Raycast(point, Vector3.Down, 50f, Roads, out var hit)
            || physics.Raycast(point, Vector3.Up, 50f, Roads, out hit) ? hit.Point : point;
    }

    private IEnumerable<Wait> SampleAlongPath()
    {
        samples.Clear();
        for (var leg = 1; leg < path.Corners.Count; leg++)
        {
            var (from, to) = (path.Corners[leg - 1], path.Corners[leg]);
            // A 50 metre leg gives 3 pieces, sampled at 0, 1/3 and 2/3. Its end is left to the
            // next leg as that one's start, and the last corner to Plan, which adds the
            // destination itself.
            var pieces = (int)MathF.Ceiling(Vector3.Distance(from, to) / WaypointMetres);
            var height = from.Y;
            for (var piece = 0; piece < pieces; piece++)
            {
                var point = Vector3.Lerp(from, to, (float)piece / pieces) with { Y = height };
                if (Navigation.SamplePosition(OnRoad(point), 50f, out var sample))
                {
                    samples.Add(sample);
                    // The next point starts from this height, so the search follows the slope of
                    // the road rather than the straight leg.
                    height = sample.Y;
                }
                else
                {
                    Log.Error("Failed to SamplePosition D:");
                }

                yield return Wait.Frame;
            }
        }
    }

    private IEnumerable<Wait> PlaceSamplesInLane()
    {
        foreach (var sample in samples)
        {
            if (!FindKerb(sample, out var kerb))
                continue;

            // Turning clockwise from behind, the first half of the circle lies on the left.
            var behind = (Waypoints is [.., var previous] ? previous - kerb : -car.Forward).Yaw;
            // Probes in a ring around the kerb, with no mesh within a metre of the ground they
            // hit, count as off the road. Their mean position and mean angle tell where the
            // roadside lies.
            var (offRoadSum, angleSum, offRoadCount) = (Vector3.Zero, 0f, 0);
            for (var angle = 0f; angle < 360f; angle += 360f / ProbeCount)
            {
                if (!FindGround(kerb + Vector3.FromYaw(behind + angle) * ProbeMetres, 5f, 50f, out var ground))
                    Log.Info("Failed to hit ground alignment raycast!");
                else if (!Navigation.SamplePosition(ground, 1f, out _))
                    (offRoadSum, angleSum, offRoadCount) = (offRoadSum + ground, angleSum + angle, offRoadCount + 1);
                yield return Wait.Frame;
            }

            // With no probe off the road there is no telling which way the road lies, and the
            // means below would divide by zero, so the sample is dropped.
            if (offRoadCount == 0)
                continue;

            // Points from the middle of the off-road probes to the kerb, and so on across the
            // road.
            var across = (kerb - offRoadSum / offRoadCount).Flat.Normalized;
            // Off-road probes at 60, 90 and 120 degrees average 90, so this is the left kerb and
            // the lane is a quarter across from it. An average of 270 means the right kerb, and
            // three quarters.
            var share = angleSum / offRoadCount < 180f ? 0.25f : 0.75f;
            // On a 12 metre road the probe at 5 metres is still nearest to the starting kerb and
            // fails, while the one at 10 finds the far kerb.
            for (var step = 1; step <= CrossingSteps; step++)
            {
                var isAcross = TryPlaceWaypoint(kerb, kerb + across * (step * CrossingStepMetres), share);
                yield return Wait.Frame;
                if (isAcross)
                    break;
            }
        }
    }

    /// <summary>Says whether the kerb nearest to the probe is the far one.</summary>
    private bool TryPlaceWaypoint(Vector3 kerb, Vector3 probe, float share)
    {
        if (!Navigation.SamplePosition(probe, CrossingStepMetres, out probe)
            || !FindKerb(probe, out var farKerb)
            || Vector3.Distance(kerb, farKerb) < NarrowestRoadMetres)
        {
            return false;
        }

        var waypoint = Vector3.Lerp(kerb, farKerb, share);
        if (Navigation.SamplePosition(waypoint, 15f, out _))
            Waypoints.Add(waypoint);
        // True even if no mesh lay near the waypoint and none was added, because the far kerb is
        // known and further steps would not help.
        return true;
    }
}
