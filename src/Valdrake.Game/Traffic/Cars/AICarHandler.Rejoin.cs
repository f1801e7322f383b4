using Valdrake.Game.Traffic.Driving;
using static Valdrake.Game.Traffic.TrafficLaneManager;

namespace Valdrake.Game.Traffic.Cars;

public sealed partial class AICarHandler
{
    private const float DazedSeconds = 2f;
    private const float PathSampleMetres = 150f;
    private const float ReverseRoomMetres = 3.5f;
    private const float HalfWidthMetres = 1f;
    private const float ReverseAstrayMetres = 3f;
    private const float SharpTurnDegrees = 45f;
    private const float TurningMetresPerSecond = 3f;
    private const float FacingAwayDegrees = 110f;
    private const float FacingDegrees = 50f;
    private const float TurnRoundMph = 6f;
    private const float WaitForPlaceMetres = 25f;
    private const float PlaceMovedMetres = 2f;
    private const float BrakeStraightMph = 12f;
    private const float BrakingSteer = 0.3f;
    private const float AlongLaneCosine = 0.7f;

    private SceneTask? planning;
    private bool isBackingRound;
    private readonly List<Vector3> wayToPlace = [];
    private Vector3 lastPlace;
    private Vector3 placeHeading;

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

        SelfVehicleData.IsOnRoad = SelfVehicleData.IsTurningInTheStreet = false;
        SelfVehicleData.IsAllowedOffRoadMovement = SelfVehicleData.IsChangingLane = false;
        SelfVehicleData.AskedStretch = null;
        ForgetRest();
        SelfVehicleData.SetPhysical(true);
        SelfRigidbody.DetectCollisions = true;
        SelfRigidbody.Interpolated = true;
    }

    /// <summary>
    /// Leaves the rails to turn round in the street as a knocked car does, in moves between the kerbs, and drives to its
    /// place in the lane that runs the other way.
    /// </summary>
    internal void TurnRoundInTheStreet()
    {
        LeaveRails();
        SelfVehicleData.IsTurningInTheStreet = true;
        planning?.Stop();
        planning = StartTask(GeneratePath(dazedSeconds: 0f));
    }

    // However often the car is hit, it makes one plan at a time.
    private void GenerateRejoinPath()
    {
        if (planning is not { IsRunning: true })
            planning = StartTask(GeneratePath(DazedSeconds));
    }

    // The car's place in the lane moves on, so each plan is followed at once by the next. A car that turns round of its
    // own accord is not dazed, but its place is set in the same frame, after it has left the rails.
    private IEnumerable<Wait> GeneratePath(float dazedSeconds)
    {
        yield return dazedSeconds > 0f ? Wait.Seconds(dazedSeconds) : Wait.Frame;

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

    // A plan takes seconds to make, and the car drives on meanwhile: going to the plan's start, or to a waypoint that it
    // has already drawn level with, would turn it round.
    private int FirstWaypointAhead(List<Vector3> waypoints)
    {
        var (position, forward) = (Transform.Position, Transform.Forward.Flat);
        var nearest = waypoints.IndexOf(waypoints.MinBy(waypoint => Vector3.DistanceSquared(waypoint, position)));
        var first = Math.Min(nearest + 1, waypoints.Count - 1);
        while (first < waypoints.Count - 1 && Vector3.Dot((waypoints[first] - position).Flat, forward) < 0f)
            first++;
        return first;
    }

    // The lane place has moved on while the plan was made, and a fast car may have passed the plan's last waypoints:
    // the way leads through the waypoints still ahead, and on to where the place is now.
    private List<Vector3> WaypointsToPlace()
    {
        var (waypoints, place) = (PathData.GeneratedPath, SelfVehicleData.LastTargetPosition);
        var (position, forward) = (Transform.Position, Transform.Forward.Flat);
        wayToPlace.Clear();

        for (var i = PathData.CurPathId; i < waypoints.Count; i++)
        {
            if (Vector3.Dot((waypoints[i] - position).Flat, forward) > 0f)
                wayToPlace.Add(waypoints[i]);
        }

        if (wayToPlace.Count == 0 || Vector3.Distance(wayToPlace[^1], place) > PlaceMovedMetres)
            wayToPlace.Add(place);
        return wayToPlace;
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
                || !line.Build(start, WaypointsToPlace(), 0);
        }
        else
        {
            var target = line.Follow(Transform.Position, MathF.Abs(Inputs.Speed) / AIDriver.MphPerMetreASecond);
            var bearing = MathF.Abs(Scalar.DeltaAngle(Transform.Forward.Yaw, (target - Transform.Position).Yaw));
            var isPastPlace = IsPastItsPlace();
            var isTurningInTheRoad = TurnRoundInTheRoad(target, isPastPlace ? 0f : bearing);
            (PathData.CurPathId, PathData.CornerId) = (line.WaypointAhead(PathData.DistanceToReachWaypoint), line.CornerId);
            if (isTurningInTheRoad)
                return;

            var safe = isPastPlace ? 0f
                : bearing > SharpTurnDegrees ? MathF.Min(line.SafeMetresPerSecond(), TurningMetresPerSecond)
                : line.SafeMetresPerSecond();
            driver.SteerTowards(target, safe * AIDriver.MphPerMetreASecond);

            // Braking hard with the wheels on full lock would slide the car off the road: it brakes nearly straight.
            if (Inputs.Speed > BrakeStraightMph && bearing > SharpTurnDegrees)
                Inputs.InputHorizontal = Scalar.Clamp(Inputs.InputHorizontal, -BrakingSteer, BrakingSteer);
            TurnRound(isPastPlace ? 0f : bearing, line.Astray);
        }
    }

    /// <summary>
    /// Whether the car has come back into its lane ahead of its place there: then it waits for its place to come by
    /// rather than turn round in the road to go back to it. It waits with all four wheels on the road, not on the kerb.
    /// </summary>
    private bool IsPastItsPlace()
    {
        var place = SelfVehicleData.LastTargetPosition;
        var moved = (place - lastPlace).Flat;
        if (moved.LengthSquared() > 0.01f)
            (placeHeading, lastPlace) = (moved.Normalized, place);

        var toPlace = (place - Transform.Position).Flat;
        return toPlace.LengthSquared() < WaitForPlaceMetres * WaitForPlaceMetres
            && Vector3.Dot(toPlace, placeHeading) < 0f
            && Vector3.Dot(Transform.Forward.Flat.Normalized, placeHeading) > AlongLaneCosine
            && IsWhollyOnRoad();
    }

    /// <summary>
    /// A car that has ended up off the road facing away from its way backs round towards it, while its way is near.
    /// </summary>
    private void TurnRound(float bearing, float astray)
    {
        if (Inputs.WantToReverse)
        {
            if (!IsRoadBehind() || astray > ReverseAstrayMetres || isBackingRound && bearing < FacingDegrees)
                driver.EndReverse();
        }
        else if ((bearing > FacingAwayDegrees || bearing > SharpTurnDegrees && !IsRoadAhead())
            && Inputs.Speed < TurnRoundMph && IsRoadBehind() && astray <= ReverseAstrayMetres)
        {
            driver.StartReverse();
            isBackingRound = true;
        }

        isBackingRound &= Inputs.WantToReverse;
    }

    // A car backs out of trouble only while the road goes on behind it, unless it is off the road already.
    private bool IsRoadBehind() => !Navigation.IsOverMesh(Transform.Position) || IsRoadAt(-ReverseRoomMetres);

    private bool IsRoadAhead() => IsRoadAt(ReverseRoomMetres);

    // Both corners, as a turning car sweeps wider than its middle.
    private bool IsRoadAt(float metresAhead)
    {
        var (ahead, side) = (Transform.Position + Transform.Forward.Flat * metresAhead, Transform.Right.Flat);
        return IsRoadEitherSide(ahead, side * HalfWidthMetres);
    }

    private static bool IsRoadEitherSide(Vector3 middle, Vector3 halfAcross) =>
        Navigation.IsOverMesh(middle + halfAcross) && Navigation.IsOverMesh(middle - halfAcross);

    internal void ReturnToRails()
    {
        SelfVehicleData.IsOnRoad = true;
        SelfVehicleData.IsTurningInTheStreet = false;
        SelfVehicleData.SetPhysical(false);
        SetHazardsActive(false);
        TimeSinceLastImpact = LeastSecondsBetweenImpacts;
        EndRejoin();
    }

    private void EndRejoin()
    {
        planning?.Stop();
        PathData.HasPathGenerated = PathData.HasReachedDestination = false;
        (turnMove, turnMoves) = (0, 0);
        driver.Reset();
    }
}
