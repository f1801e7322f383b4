/*
 * Sets the height, heading and tilt of cars as they move along a lane's curve. AlignToRoad stores
 * the target from which TryPlace later positions the car, and takes its height from FollowGround,
 * which casts a ray when IsRaycastDue allows one and otherwise extends the last slope found. The
 * rays share one count, so ResetRaycastBudget must run before a frame's cars are aligned.
 */
using Valdrake.Game.Traffic.Network;

namespace Valdrake.Game.Traffic;

// Keeps cars on the road's surface with a budget of downward rays for each frame.
public sealed partial class TrafficLaneManager
{
    private const float RayStartMetres = 10f;
    private const float RayMetres = 30f;
    private const float ClimbSpeed = 200f;
    private const float TurnRate = 10f;

    public int RaycastsThisFrame { get; private set; }

    public int MaxRaycastsPerFrame { get; private set; }

    private void ResetRaycastBudget()
    {
        var shown = CalcMode0Count + CalcMode1Count + CalcMode2Count;
        RaycastsThisFrame = 0;
        // With 45 shown cars this gives 8 rays on tier 0 (7.875 rounded up) and 9 on the others.
        MaxRaycastsPerFrame = (int)MathF.Ceiling(shown / 10f * (CachedGraphicsTier == 0 ? 1.75f : 2f));
    }

    private void AlignToRoad(
        VehicleTrafficData car, TrafficLaneData lane, AIVehicleLaneData record, Vector3 wanted, float dt,
        bool forceRaycast)
    {
        // Must come before LastTargetPosition is overwritten below, as FollowGround measures the
        // car's move from it.
        var height = NeverRaycast ? wanted.Y : FollowGround(car, record, wanted, dt, forceRaycast);
        var heading = lane.Bezier.GetDirection(record.VehicleProgress) * Vector3.Forward;
        (car.LastTargetPosition, car.LastTargetHeading) = (wanted with { Y = height }, heading.Flat.Normalized);

        if (car.IsOnRoad)
        {
            var transform = car.VehicleObj.Transform;
            var yaw = Scalar.LerpAngle(transform.Forward.Yaw, heading.Yaw, dt * TurnRate);
            var up = car.RaycastUpVector;
            // Crossing the car's right with the road's normal gives a forward that lies in the
            // road's plane, so the car pitches with the slope.
            transform.Rotation = Quaternion.LookRotation(Vector3.Cross(Vector3.FromYaw(yaw + 90f), up), up);
        }

        var spin = Quaternion.Euler(dt * 360f * record.VehicleSpeed, 0f, 0f);
        foreach (var wheel in car.Wheels)
            wheel.LocalRotation *= spin;
    }

    private float FollowGround(VehicleTrafficData car, AIVehicleLaneData record, Vector3 wanted, float dt, bool force)
    {
        if ((force || IsRaycastDue(car, record.CalculationMode, dt)) && FindRoadBelow(wanted, out var road))
        {
            car.TimeSinceLastValidRaycast = 0f;
            car.RaycastUpVector = road.Normal;
            car.RaycastYPoint = road.Point.Y;
        }
        else
        {
            // Between rays the car follows the slope that it last found, or it would go down a hill in steps.
            var (move, up) = ((wanted - car.LastTargetPosition).Flat, car.RaycastUpVector);
            car.TimeSinceLastValidRaycast += dt;
            // Solves the road's plane for height: with a normal of (0.6, 0.8, 0), a metre along x
            // lowers the car by 0.75.
            car.RaycastYPoint -= Vector3.Dot(move, up) / up.Y;
        }

        return car.LastYPoint = force
            ? car.RaycastYPoint
            : Scalar.MoveTowards(car.LastYPoint, car.RaycastYPoint, dt * ClimbSpeed);
    }

    private bool IsRaycastDue(VehicleTrafficData car, int level, float dt)
    {
        var waited = car.TimeSinceLastValidRaycast;
        var budget = MaxRaycastsPerFrame * (level == NearLevel ? 2 : 1);
        // A car over budget still gets its ray after more than six frames' wait; the limit of five
        // matters only when the budget is zero.
        return !OnlyRaycastWhenActivated
            && waited >= (level + 1) * dt
            && (RaycastsThisFrame < budget || waited > (RaycastsThisFrame == 0 ? 5f : 6f) * dt);
    }

    private bool FindRoadBelow(Vector3 position, out RayHit road)
    {
        // Counted before the result is known, so a miss uses up budget too.
        RaycastsThisFrame++;
        return Scene.Current.Physics.Raycast(
            position + Vector3.Up * RayStartMetres, Vector3.Down, RayMetres, RoadLayer, out road);
    }
}
