using static Valdrake.Game.Traffic.TrafficLaneManager;

namespace Valdrake.Game.Traffic.Cars;

public sealed partial class AICarHandler
{
    private const float DazedSeconds = 2f;
    private const float PathSampleMetres = 150f;

    private SceneTask? planning;

    public AICarVehicleData PathData { get; init; } = new();

    private void DetachVehicleFromRails()
    {
        switch (Manager.TrafficActionWhenHit)
        {
            case ActionWhenHit.NothingIgnoreCollisions:
                break;
            case ActionWhenHit.StopBecomePhysical:
                LeaveRails();
                SetHazardsActive(true);
                Inputs.Stop();
                driver.UpdateWheels();
                break;
            case ActionWhenHit.SmartAIDynamicallyRejoin:
                LeaveRails();
                GenerateRejoinPath();
                break;
            default:
                Log.Error("This TrafficLaneManager action when hit does is not setup on how to handle a collision!");
                break;
        }
    }

    private void LeaveRails()
    {
        // A knocked car that bumps into things as it shuffles about is no nearer its place for it.
        if (SelfVehicleData.IsOnRoad)
            ForgetRest();
        SelfVehicleData.IsOnRoad = false;
        SelfVehicleData.IsAllowedOffRoadMovement = SelfVehicleData.IsChangingLane = false;
        SelfVehicleData.SetPhysical(true);
        SelfRigidbody.DetectCollisions = true;
        SelfRigidbody.Interpolated = true;
    }

    // However often the car is hit, it makes one plan at a time.
    private void GenerateRejoinPath()
    {
        if (planning is not { IsRunning: true })
            planning = StartTask(GeneratePath());
    }

    // The car's place in the lane moves on, so each plan is followed at once by the next.
    private IEnumerable<Wait> GeneratePath()
    {
        yield return Wait.Seconds(DazedSeconds);

        RejoinPlanner planner = new(Transform);
        while (!SelfVehicleData.IsOnRoad && !IsDestroyed)
        {
            foreach (var wait in planner.Plan(SelfVehicleData.LastTargetPosition))
                yield return wait;
            if (planner.Waypoints.Count == 0)
                yield break;

            PathData.GeneratedPath.Clear();
            PathData.GeneratedPath.AddRange(planner.Waypoints);
            PathData.HasPathGenerated = true;
            PathData.CurPathId = FirstWaypointAhead(planner.Waypoints);
            PathData.Path.Clear();
        }
    }

    // A plan takes seconds to make, and the car drives on meanwhile: going to the plan's start would turn it round.
    private int FirstWaypointAhead(List<Vector3> waypoints)
    {
        var position = Transform.Position;
        var nearest = waypoints.IndexOf(waypoints.MinBy(waypoint => Vector3.DistanceSquared(waypoint, position)));
        return Math.Min(nearest + 1, waypoints.Count - 1);
    }

    private void DriveBackToLane()
    {
        if (!PathData.HasPathGenerated)
            return;

        var (path, waypoints) = (PathData.Path, PathData.GeneratedPath);
        if (PathData.HasReachedDestination)
        {
            ReturnToRails();
        }
        else if (!path.Exists)
        {
            PathData.HasReachedDestination = !path.Find(
                Transform.Position, waypoints[PathData.CurPathId], PathSampleMetres);
        }
        else if (path.Status == NavPathStatus.Complete)
        {
            var isLast = PathData.CurPathId == waypoints.Count - 1;
            if (driver.SteerTowards(path.Corner) <= PathData.DistanceToReachWaypoint && !isLast && !path.NextCorner())
                PathData.CurPathId++;
        }
    }

    internal void ReturnToRails()
    {
        SelfVehicleData.IsOnRoad = true;
        SelfVehicleData.SetPhysical(false);
        SetHazardsActive(false);
        TimeSinceLastImpact = LeastSecondsBetweenImpacts;
        EndRejoin();
    }

    private void EndRejoin()
    {
        planning?.Stop();
        PathData.HasPathGenerated = PathData.HasReachedDestination = false;
        driver.Reset();
    }
}
