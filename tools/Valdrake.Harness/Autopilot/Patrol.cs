/*
 * Steers a DrivingPilot around a closed loop of lane positions, one Drive call per frame.
 */
using Valdrake.Content.City;

namespace Valdrake.Harness.Autopilot;

/// <summary>Drives round and round Old Town, through its traffic.</summary>
public sealed class Patrol
{
    private const float ReachMetres = 40f;
    private const float PassingSpeed = 14f;

    private static readonly Vector3[] Beat =
    [
        CityMap.LaneNear(-650f, -20f).Position, CityMap.LaneNear(-590f, 190f).Position,
        CityMap.LaneNear(-535f, -20f).Position, CityMap.LaneNear(-720f, -220f).Position,
    ];

    private readonly DrivingPilot pilot = new();
    private int next;

    /// <summary>Sets the axes for one frame.</summary>
    public void Drive()
    {
        // The target changes 40 m early, so the car passes through without having to reach the
        // point. After the last point the index wraps to 0.
        if (Vector3.Distance(GameManager.Instance.PlayerPosition, Beat[next]) < ReachMetres)
            next = (next + 1) % Beat.Length;
        pilot.DriveTo(Beat[next], PassingSpeed);
    }
}
