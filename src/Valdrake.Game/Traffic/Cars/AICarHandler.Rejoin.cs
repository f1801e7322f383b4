using Valdrake.Game.Traffic.Driving;
using static Valdrake.Game.Traffic.TrafficLaneManager;

namespace Valdrake.Game.Traffic.Cars;

public sealed partial class AICarHandler
{
    private const float DazedSeconds = 2f;
    private const float PathSampleMetres = 150f;
    private const float ReverseRoomMetres = 3.5f;

    private SceneTask? planning;

    private static NavigationSystem Navigation => Scene.Current.Navigation;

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

    // A car already off them only takes another knock: what it has got stuck on must not count as a fresh start.
    private void LeaveRails()
    {
        if (!SelfVehicleData.IsOnRoad)
            return;

        SelfVehicleData.IsOnRoad = false;
        SelfVehicleData.IsAllowedOffRoadMovement = SelfVehicleData.IsChangingLane = false;
        SelfVehicleData.AskedStretch = null;
        ForgetRest();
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

    // The car follows the road through the waypoints, not straight at them, so that it keeps off pavements and lawns.
    private void DriveBackToLane()
    {
        if (!PathData.HasPathGenerated)
            return;

        var line = PathData.Path;
        if (PathData.HasReachedDestination)
        {
            ReturnToRails();
        }
        else if (!line.Exists)
        {
            PathData.HasReachedDestination = !Navigation.SamplePosition(Transform.Position, PathSampleMetres, out var start)
                || !line.Build(start, PathData.GeneratedPath, PathData.CurPathId);
        }
        else
        {
            var target = line.Follow(Transform.Position, MathF.Abs(Inputs.Speed) / AIDriver.MphPerMetreASecond);
            driver.SteerTowards(target, line.SafeMetresPerSecond() * AIDriver.MphPerMetreASecond);
            (PathData.CurPathId, PathData.CornerId) = (line.WaypointAhead(PathData.DistanceToReachWaypoint), line.CornerId);
            if (Inputs.WantToReverse && !IsRoadBehind())
                driver.EndReverse();
        }
    }

    // A car backs out of trouble only while the road goes on behind it, unless it is off the road already.
    private bool IsRoadBehind() => !Navigation.IsOverMesh(Transform.Position)
        || Navigation.IsOverMesh(Transform.Position - Transform.Forward * ReverseRoomMetres);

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
