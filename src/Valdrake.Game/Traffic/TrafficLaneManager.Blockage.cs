using Valdrake.Game.Traffic.Network;

namespace Valdrake.Game.Traffic;

public sealed partial class TrafficLaneManager
{
    private const int LengthAccuracy = 10;

    /// <summary>How finely the lane's own curve is followed when the player is looked for on it, in metres.</summary>
    private const float PlayerStripStepMetres = 1.5f;

    /// <summary>A little before a lane's start, so that a car standing at its very start fills it too.</summary>
    private const float BeforeStart = -1e-4f;

    /// <summary>Room at a junction's exit that a car needs beyond the look-ahead distance.</summary>
    private const float ExitMarginMetres = 1f;

    /// <summary>How long one group of a junction may keep the other waiting.</summary>
    private const float LongestTurnSeconds = 25f;

    /// <summary>Stands for what is no car: a monitored transform, or a car that asks for nobody.</summary>
    private const int NoCar = int.MinValue;

    // Every exit of a junction, with the junction lanes that lead into it.
    private static readonly List<TrafficLaneData> NoFeeders = [];

    private readonly Dictionary<TrafficLaneData, List<TrafficLaneData>> feedersOf = [];
    private readonly Dictionary<TrafficLaneData, List<TrafficLaneData>> approachesOf = [];
    private readonly List<TrafficLaneData> freeSuccessors = [];
    private readonly Dictionary<(TrafficRoadData Road, int Group), (float Since, TrafficLaneData Lane)> waitingSince = [];
    private readonly List<(Vector2 Place, int Car)> monitoredPlaces = [];
    private readonly List<(Vector2 Place, int Car)> knockedCars = [];
    private readonly Dictionary<TrafficLaneData, float> roomBehindStanding = [];
    private MapTrafficData? feedersMap;

    private static float LengthOf(TrafficLaneData lane) => lane.Bezier.GetLength(LengthAccuracy, forceRegen: false);

    /// <summary>The look-ahead distance as progress along the lane.</summary>
    private float LookAhead(TrafficLaneData lane) => DistanceBetweenVehicles / LengthOf(lane);

    /// <summary>
    /// What lies within some look-ahead distances of a place on the lane. Nearer levels see more. A car that asks for
    /// itself gives way to those that stand level with it and joined the lane before it.
    /// </summary>
    private BlockageType IsVehicleInProgress(
        TrafficLaneData lane, float minProgress, int level, float factor, AIVehicleLaneData? asking = null,
        int joining = -1)
    {
        var maxProgress = minProgress + LookAhead(lane) * factor;
        var blockage = GetTrafficBlockState(lane, minProgress, maxProgress, asking);
        var self = asking?.VehicleID ?? joining;
        if (blockage == BlockageType.None && level <= FarLevel
            && (IsAnyAhead(lane, minProgress, maxProgress, knockedCars, self)
                || (!IsPassing(self) && IsAnyAhead(lane, minProgress, maxProgress, wrecks, self))))
        {
            blockage = BlockageType.AI;
        }

        if (blockage == BlockageType.None && level <= FarLevel
            && IsAskedStretchAhead(lane, minProgress, maxProgress, self))
        {
            blockage = BlockageType.AI;
        }

        if (blockage != BlockageType.None || level > MiddleLevel || TrafficMonitoredTransforms.Count == 0)
            return blockage;

        for (var i = 0; maxProgress >= 1f && blockage == BlockageType.None && i < lane.JointLaneCount; i++)
        {
            if (GetLane(lane.JointLanes[i]) is { } next)
                blockage = GetTrafficBlockState(next, -1f, LookAhead(next), asking: null);
        }

        return blockage == BlockageType.None && level == NearLevel && IsAnyAhead(lane, minProgress, maxProgress, monitoredPlaces, NoCar)
            ? BlockageType.Player
            : blockage;
    }

    /// <summary>A car that is held up by the player passes the reason on, so that the whole queue honks.</summary>
    private BlockageType GetTrafficBlockState(
        TrafficLaneData lane, float min, float max, AIVehicleLaneData? asking)
    {
        var joinedLater = asking is null;
        foreach (var other in lane.ActiveAIVehicles)
        {
            // Cars that have come to share a place would otherwise never see each other, and go on as one.
            joinedLater |= other == asking;
            var isInWindow = other.VehicleProgress > min || (other.VehicleProgress == min && !joinedLater);
            if (isInWindow && other.VehicleProgress < max && other != asking
                && (StopForOffRoadCars || CarObjects[other.VehicleID].IsOnRoad) && !IsWreck(other))
            {
                return other.LastBlockageReason == BlockageType.Player ? BlockageType.Player : BlockageType.AI;
            }
        }

        return BlockageType.None;
    }

    /// <summary>
    /// Gathers, once a frame, the places that cars look for in their way besides each other: the monitored transforms,
    /// and the cars that are not where their lane places are: knocked off their lanes, driving round the player, or
    /// still on their way into the lane that they have moved to.
    /// </summary>
    private void GatherObstacles()
    {
        monitoredPlaces.Clear();
        roomBehindStanding.Clear();
        foreach (var monitored in TrafficMonitoredTransforms)
            AddFootprint(monitored);

        knockedCars.Clear();
        wrecks.Clear();
        askedStretches.Clear();
        for (var id = 0; id < CarObjects.Count; id++)
        {
            var car = CarObjects[id];
            if (car.AskedStretch is { } stretch)
                askedStretches.Add((stretch.From, stretch.To, id));
            if (!car.VehicleObj.IsActive)
                continue;
            if (car.CarHandler.IsDestroyed)
                AddFootprint(wrecks, car.VehicleObj.Transform, id);
            else if (!car.IsPlacedByLane || car.IsAllowedOffRoadMovement || IsWellAside(car))
                AddFootprint(knockedCars, car.VehicleObj.Transform, id);
        }
    }

    /// <summary>Whether a car that has moved to another lane is still far from it, its body out in the one it left.</summary>
    private bool IsWellAside(VehicleTrafficData car) =>
        car.IsChangingLane && car.LaneChangePositionOffset.Flat.LengthSquared() > LaneWidth * LaneWidth / 4f;

    /// <summary>
    /// Whether one of the places stands on the lane's own curve, within its half-width, between two places; a stretch
    /// that runs past the lane's end goes on into each lane that follows.
    /// </summary>
    private bool IsAnyAhead(
        TrafficLaneData lane, float from, float to, List<(Vector2 Place, int Car)> places, int asking)
    {
        if (places.Count == 0)
            return false;

        var length = LengthOf(lane);
        if (IsOnCurve(lane.Bezier, length, MathF.Max(from, 0f), MathF.Min(to, 1f), places, asking))
            return true;
        if (to <= 1f)
            return false;

        var beyond = (to - 1f) * length;
        foreach (var joint in lane.JointLanes)
        {
            if (GetLane(joint) is { } next
                && IsOnCurve(next.Bezier, LengthOf(next), 0f, beyond / LengthOf(next), places, asking))
            {
                return true;
            }
        }

        return false;
    }

    private bool IsOnCurve(
        LaneBezierHandler curve, float length, float from, float to, List<(Vector2 Place, int Car)> places, int asking)
    {
        foreach (var (place, car) in places)
        {
            if ((car != asking || car == NoCar) && StepOnCurve(curve, length, from, to, place) > 0f)
                return true;
        }

        return false;
    }

    /// <summary>
    /// How much of a lane lies before the player or a wreck that stands in it, who leave room only behind them; found
    /// once a frame.
    /// </summary>
    private float RoomBehindStanding(TrafficLaneData lane, float length)
    {
        if (!roomBehindStanding.TryGetValue(lane, out var room))
        {
            room = MathF.Min(MetresToFirst(lane, length, monitoredPlaces), MetresToFirst(lane, length, wrecks));
            roomBehindStanding[lane] = room;
        }

        return room;
    }

    /// <summary>How far along a lane the first of the places stands on it, if any does.</summary>
    private float MetresToFirst(TrafficLaneData lane, float length, List<(Vector2 Place, int Car)> places)
    {
        var nearest = float.MaxValue;
        foreach (var (place, _) in places)
        {
            if (StepOnCurve(lane.Bezier, length, 0f, 1f, place) is > 0f and var reached)
                nearest = MathF.Min(nearest, reached - PlayerStripStepMetres);
        }

        return nearest;
    }

    /// <summary>
    /// How far along the curve from a place the piece ends at whose side a point stands, within the half-width; 0 when
    /// it stands beside none between the two places.
    /// </summary>
    private float StepOnCurve(LaneBezierHandler curve, float length, float from, float to, Vector2 place)
    {
        to = MathF.Min(to, 1f);
        if (to <= from)
            return 0f;

        var previous = curve.GetPosition(from, useBezierCurve: true).ToPlan();
        var reach = (to - from) * length + LaneWidth;
        if (Vector2.DistanceSquared(place, previous) > reach * reach)
            return 0f;

        var steps = Math.Max(1, (int)MathF.Ceiling((to - from) * length / PlayerStripStepMetres));
        for (var step = 1; step <= steps; step++)
        {
            var point = curve.GetPosition(from + (to - from) * step / steps, useBezierCurve: true).ToPlan();
            if (Vector2.Distance(Plan.NearestOnSegment(previous, point, place), place) <= LaneWidth
                && IsBeside(previous, point, place, step == 1, step == steps))
            {
                return (to - from) * length * step / steps;
            }

            previous = point;
        }

        return 0f;
    }

    /// <summary>Whether a point lies across a piece of the curve, or past a rounded end that isn't the strip's end.</summary>
    private static bool IsBeside(Vector2 a, Vector2 b, Vector2 point, bool isFirst, bool isLast)
    {
        var along = Vector2.Dot(point - a, b - a);
        return (along >= 0f || !isFirst) && (along <= (b - a).LengthSquared() || !isLast);
    }

    /// <summary>The ways that a car may take from the end of its lane now.</summary>
    private void FindFreeSuccessors(TrafficLaneData lane, AIVehicleLaneData record, List<TrafficLaneData> free)
    {
        free.Clear();
        foreach (var joint in lane.JointLanes)
        {
            if (GetLane(joint) is { } next && CanJoinLane(next, record.VehicleID, record.StandingSince ?? Time.Now))
                free.Add(next);
        }
    }

    /// <param name="joining">The car that would join, which does not stand in its own way.</param>
    /// <param name="since">When it came to stand at its lane's end.</param>
    /// <param name="givesWay">Whether it lets a car that has stood longer take the room beyond a junction first.</param>
    private bool CanJoinLane(TrafficLaneData newLane, int joining, float since, bool givesWay = true)
    {
        var road = ActiveMapTrafficData.RoadData[newLane.RoadID];
        if (road.RoadClosed)
            return false;
        if (road.IntersectionID < 0)
            return IsVehicleInProgress(newLane, BeforeStart, NearLevel, 1f, joining: joining) == BlockageType.None;

        if (IsHeldByOtherGroup(road, newLane) || IsOtherGroupsTurn(road, newLane))
            return false;

        return GetTrafficBlockState(newLane, BeforeStart, LookAhead(newLane), asking: null) == BlockageType.None
            && (IsPassing(joining) || !IsAnyAhead(newLane, 0f, 1f, wrecks, joining)) && HasRoomBeyond(newLane)
            && !(givesWay && IsRoomOwed(newLane, joining, since));
    }

    /// <summary>
    /// Whether a car that has stood longer at the end of another lane could take the room beyond this junction lane now:
    /// it goes first. Otherwise the street whose cars happen to be moved first in each frame takes every gap that opens
    /// in a full exit, and keeps another waiting for as long as its own cars keep coming.
    /// </summary>
    private bool IsRoomOwed(TrafficLaneData junctionLane, int joining, float since)
    {
        foreach (var joint in junctionLane.JointLanes)
        {
            if (GetLane(joint) is not { } exit)
                continue;

            foreach (var feeder in FeedersOf(exit))
            {
                if (feeder == junctionLane)
                    continue;

                foreach (var approach in ApproachesOf(feeder))
                {
                    if (WaitingAtEnd(approach) is { StandingSince: { } theirs } other && theirs < since
                        && other.VehicleID != joining && CanJoinLane(feeder, other.VehicleID, theirs, givesWay: false))
                    {
                        return true;
                    }
                }
            }
        }

        return false;
    }

    /// <summary>The car on its rails that waits at the lane's end, if one does: a wreck's place there never moves on.</summary>
    private AIVehicleLaneData? WaitingAtEnd(TrafficLaneData lane)
    {
        foreach (var record in lane.ActiveAIVehicles)
        {
            if (record.VehicleProgress >= 1f && CarObjects[record.VehicleID] is { IsOnRoad: true } car
                && !car.CarHandler.IsDestroyed)
            {
                return record;
            }
        }

        return null;
    }

    private bool IsHeldByOtherGroup(TrafficRoadData road, TrafficLaneData newLane)
    {
        foreach (var other in road.Lanes)
        {
            var mustGiveWay = newLane.WaitForClearIntersection
                ? other != newLane && !other.DontWaitForThisLane
                : !newLane.DontWaitForThisLane && other.WaitForClearIntersection;
            if (mustGiveWay && CarsHoldingPlaces(other) > 0)
                return true;
        }

        return false;
    }

    /// <summary>
    /// The two groups of a junction take turns as if at lights: once a car of one has waited long for the other to
    /// empty, no more cars of the other enter. Without this, a busy street keeps a side street waiting for good.
    /// </summary>
    private bool IsOtherGroupsTurn(TrafficRoadData road, TrafficLaneData newLane)
    {
        if (GroupOf(newLane) is not { } group || !waitingSince.TryGetValue((road, 1 - group), out var theirs))
            return false;

        // A wait whose lane no longer has a car at its end, gone another way, knocked or wrecked, is over.
        var hasOwnWaited = waitingSince.TryGetValue((road, group), out var ours);
        return Time.Now - theirs.Since > LongestTurnSeconds && (!hasOwnWaited || theirs.Since < ours.Since)
            && WaitingAtEnd(theirs.Lane) is not null;
    }

    /// <summary>0 for the lanes that give way to the waiting lanes, 1 for the waiting lanes; none for the rest.</summary>
    private static int? GroupOf(TrafficLaneData lane) => lane switch
    {
        { WaitForClearIntersection: true } => 1,
        { DontWaitForThisLane: false } => 0,
        _ => null,
    };

    /// <summary>
    /// Notes when the car that has stood longest of those of a group that wait for the other began to stand, and at the end
    /// of which lane; the wait is over once a car from that lane goes. A car of the same group from another lane, bound
    /// elsewhere, ends nobody's wait: a side street's car would otherwise wait afresh each time one did.
    /// </summary>
    private void NoteWaiting(TrafficLaneData lane, AIVehicleLaneData record, TrafficLaneData? joined)
    {
        if (joined is not null)
        {
            var junction = ActiveMapTrafficData.RoadData[joined.RoadID];
            for (var group = 0; group < 2; group++)
            {
                if (waitingSince.TryGetValue((junction, group), out var wait) && wait.Lane == lane)
                    waitingSince.Remove((junction, group));
            }

            return;
        }

        var since = record.StandingSince ?? Time.Now;
        foreach (var next in lane.JointLanes.Select(GetLane).OfType<TrafficLaneData>())
        {
            var road = ActiveMapTrafficData.RoadData[next.RoadID];
            if (road.IntersectionID < 0 || GroupOf(next) is not { } group)
                continue;

            var key = (road, group);
            var isNoted = waitingSince.TryGetValue(key, out var wait);
            if (IsHeldByOtherGroup(road, next))
            {
                if (!isNoted || (wait.Lane != lane && since < wait.Since))
                    waitingSince[key] = (since, lane);
            }
            else if (isNoted && wait.Lane == lane)
            {
                // A car that waits for room beyond the junction, and not for the other group, holds nobody up.
                waitingSince.Remove(key);
            }
        }
    }

    /// <summary>
    /// Whether a car that enters a junction lane can leave the junction at its other end: the exit must have room
    /// behind its last car for this one and for every car already on its way there, so none waits inside.
    /// </summary>
    private bool HasRoomBeyond(TrafficLaneData junctionLane)
    {
        foreach (var joint in junctionLane.JointLanes)
        {
            if (GetLane(joint) is not { } exit || ActiveMapTrafficData.RoadData[exit.RoadID].IntersectionID >= 0)
                continue;

            var length = LengthOf(exit);
            var room = MathF.Max(length, DistanceBetweenVehicles + ExitMarginMetres);
            foreach (var record in exit.ActiveAIVehicles)
                room = IsWreck(record) ? room : MathF.Min(room, record.VehicleProgress * length);

            room = MathF.Min(room, RoomBehindStanding(exit, length));

            var onTheirWay = 1;
            foreach (var feeder in FeedersOf(exit))
                onTheirWay += CarsHoldingPlaces(feeder);
            if (room < onTheirWay * DistanceBetweenVehicles + ExitMarginMetres)
                return false;
        }

        return true;
    }

    /// <summary>The junction lanes that lead into a lane.</summary>
    private List<TrafficLaneData> FeedersOf(TrafficLaneData exit)
    {
        MapJunctions();
        return feedersOf.TryGetValue(exit, out var found) ? found : NoFeeders;
    }

    /// <summary>The lanes of plain roads that lead into a junction lane.</summary>
    private List<TrafficLaneData> ApproachesOf(TrafficLaneData junctionLane)
    {
        MapJunctions();
        return approachesOf.TryGetValue(junctionLane, out var found) ? found : NoFeeders;
    }

    private void MapJunctions()
    {
        if (feedersMap == ActiveMapTrafficData)
            return;

        feedersMap = ActiveMapTrafficData;
        feedersOf.Clear();
        approachesOf.Clear();
        foreach (var road in ActiveMapTrafficData.RoadData)
        {
            var isJunction = road.IntersectionID >= 0;
            var into = isJunction ? feedersOf : approachesOf;
            foreach (var lane in road.Lanes)
            {
                foreach (var next in lane.JointLanes.Select(GetLane).OfType<TrafficLaneData>())
                {
                    if (!isJunction && ActiveMapTrafficData.RoadData[next.RoadID].IntersectionID < 0)
                        continue;

                    if (!into.TryGetValue(next, out var leading))
                        into[next] = leading = [];
                    leading.Add(lane);
                }
            }
        }
    }
}
