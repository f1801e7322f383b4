using Valdrake.Game.Traffic.Network;

namespace Valdrake.Game.Traffic;

public sealed partial class TrafficLaneManager
{
    private const int LengthAccuracy = 10;

    private static float LengthOf(TrafficLaneData lane) => lane.Bezier.GetLength(LengthAccuracy, forceRegen: false);

    /// <summary>The look-ahead distance as progress along the lane.</summary>
    private float LookAhead(TrafficLaneData lane) => DistanceBetweenVehicles / LengthOf(lane);

    /// <summary>What lies within some look-ahead distances of a place on the lane. Nearer levels see more.</summary>
    private BlockageType IsVehicleInProgress(TrafficLaneData lane, float minProgress, int level, float factor)
    {
        var maxProgress = minProgress + LookAhead(lane) * factor;
        var blockage = GetTrafficBlockState(lane, minProgress, maxProgress);
        if (blockage != BlockageType.None || level > MiddleLevel || TrafficMonitoredTransforms.Count == 0)
            return blockage;

        for (var i = 0; maxProgress >= 1f && blockage == BlockageType.None && i < lane.JointLaneCount; i++)
        {
            if (GetLane(lane.JointLanes[i]) is { } next)
                blockage = GetTrafficBlockState(next, -1f, LookAhead(next));
        }

        return blockage == BlockageType.None && level == NearLevel
            && IsPlayerInStrip(lane.Bezier, minProgress, maxProgress)
            ? BlockageType.Player
            : blockage;
    }

    /// <summary>A car that is held up by the player passes the reason on, so that the whole queue honks.</summary>
    private BlockageType GetTrafficBlockState(TrafficLaneData lane, float min, float max)
    {
        foreach (var other in lane.ActiveAIVehicles)
        {
            if (other.VehicleProgress > min && other.VehicleProgress < max
                && (StopForOffRoadCars || CarObjects[other.VehicleID].IsOnRoad))
            {
                return other.LastBlockageReason == BlockageType.Player ? BlockageType.Player : BlockageType.AI;
            }
        }

        return BlockageType.None;
    }

    private bool IsPlayerInStrip(LaneBezierHandler curve, float from, float to)
    {
        var (start, startHeading) = (curve.GetPosition(from, useBezierCurve: true), curve.GetDirection(from));
        var (end, endHeading) = (curve.GetPosition(to, useBezierCurve: true), curve.GetDirection(to));
        foreach (var monitored in TrafficMonitoredTransforms)
        {
            var fromStart = startHeading.Inverted * (monitored.Position - start).Flat;
            var fromEnd = endHeading.Inverted * (monitored.Position - end).Flat;
            if (fromStart.Z >= 0f && fromEnd.Z <= 0f
                && MathF.Min(MathF.Abs(fromStart.X), MathF.Abs(fromEnd.X)) <= LaneWidth)
                return true;
        }

        return false;
    }

    /// <summary>A car chooses its way only once it could take any of them.</summary>
    private bool AreAllSuccessorsFree(TrafficLaneData lane)
    {
        var isFree = false;
        foreach (var joint in lane.JointLanes)
        {
            var next = GetLane(joint);
            if (next is not null && !CanJoinLane(next))
                return false;
            isFree = next is not null;
        }

        return isFree;
    }

    private bool CanJoinLane(TrafficLaneData newLane)
    {
        var road = ActiveMapTrafficData.RoadData[newLane.RoadID];
        if (road.RoadClosed)
            return false;
        if (road.IntersectionID < 0)
            return IsVehicleInProgress(newLane, 0f, NearLevel, factor: 1f) == BlockageType.None;

        foreach (var other in road.Lanes)
        {
            var mustGiveWay = newLane.WaitForClearIntersection
                ? other != newLane && !other.DontWaitForThisLane
                : !newLane.DontWaitForThisLane && other.WaitForClearIntersection;
            if (mustGiveWay && other.TotalActiveAIVehicles > 0)
                return false;
        }

        return true;
    }
}
