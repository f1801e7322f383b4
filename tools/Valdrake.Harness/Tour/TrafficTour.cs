using Valdrake.Game.Core;
using Valdrake.Content.City.Layout;
using Valdrake.Content.City;
using Valdrake.Harness.Autopilot;
using Valdrake.Harness.TrafficLock;

namespace Valdrake.Harness.Tour;

public sealed class TrafficTour : ITourTopic
{
    private const float RammingSpeed = 24f;

    public void Visit(Photographer photographer)
    {
        using var game = HeadlessGame.OnPatrol(photographer.NewInstallation());
        game.Press(Key.Q);
        game.ParkAt(CityMap.LaneNear(-60f, 40f, Vector3.Right));
        game.WaitForTraffic();
        game.Run(8f);
        photographer.Shoot("traffic-on-the-avenue");

        var player = VehicleManager.Instance.GetActiveVehicle().Container.Transform;
        game.RunUntil(() => CarAhead(player) is not null, limitSeconds: 120f);
        var car = CarAhead(player)!;
        DrivingPilot pilot = new();
        game.RunUntil(() =>
        {
            pilot.SteerAt(car.Transform.Position + car.SelfRigidbody.Velocity * 0.3f, RammingSpeed);
            return !car.SelfVehicleData.IsOnRoad;
        });
        game.Run(0.25f);
        photographer.Shoot("traffic-rammed");

        // It comes to rest on the ground, and the cars behind it wait for it or pass.
        game.RunUntil(pilot.Stop);
        var waited = 0f;
        game.RunUntil(() => car.SelfRigidbody.Velocity.Length() < 0.3f || (waited += game.FrameSeconds) > 4f);
        var (resting, ahead) = (car.Transform.Position, player.Forward.Flat.Normalized);
        var behind = resting - ahead * 16f;
        game.ParkAt(new Spot(behind with { Y = CityMap.GroundHeight(behind.X, behind.Z) }, ahead.Yaw));
        photographer.Shoot("traffic-knocked-at-rest");
        game.Run(1.5f);
        photographer.Shoot("traffic-behind-the-knocked-car");

        car.OnWeaponAttack(30f);
        game.Run(0.7f);
        photographer.Shoot("traffic-blown-up");

        // A wreck lies where it came to rest; the cars of its lane wait behind it, then drive round it.
        var street = CityMap.Streets.NearestWay(new Vector2(-650f, -20f), Vector2.UnitY);
        game.ParkAt(Parking.Corner(street));
        game.RunUntil(() => CarOnLaneAhead(player) is not null, limitSeconds: 120f);
        var wreck = CarOnLaneAhead(player)!;
        wreck.OnWeaponAttack(30f);
        game.RunUntil(() => wreck.SelfRigidbody.Velocity.Length() < 0.3f, limitSeconds: 20f);
        var way = CityMap.Streets.NearestWay(wreck.Transform.Position.ToPlan(), player.Forward.ToPlan());
        MoveToMiddleOf(game, way, wreck);
        var along = MathF.Max(way.Mouth, way.Line.Project(wreck.Transform.Position.ToPlan()) - 30f);
        var pavement = way.Line.PointAt(along, way.Street.Width / 2f + Street.PavementWidth / 2f);
        game.ParkAt(new Spot(Relief.OnPavement(pavement), way.Line.DirectionAt(along).AtHeight(0f).Yaw));
        game.RunUntil(() => PassingBy(wreck.Transform.Position) is not null, limitSeconds: 90f);
        game.Run(0.3f);
        var lying = wreck.Transform.Position;
        var onward = way.Line.DirectionAt(along).AtHeight(0f);
        ShootFrom(photographer, lying - onward * 20f + Vector3.Up * 16f, lying - onward * 3f,
            "traffic-driving-round-the-wreck");

        ShootTurningRoundAtAWreck(game, photographer, street);

        // Stopped in a lane, the player is driven round once the other side is clear.
        var junction = Parking.Junctions.FindIndex(place => place.Position == new Vector2(0f, 40f));
        game.ParkAt(Parking.SpotFor(ParkingMode.InLane, junction, seed: 1));
        game.RunUntil(() => PassingAhead(player) is not null, limitSeconds: 120f);
        photographer.Shoot("traffic-driving-round-the-player");

        // Stopped across the middle of the junction, the player holds up every way, and no car drives into them.
        game.ParkAt(Parking.SpotFor(ParkingMode.Box, junction, seed: 1));
        game.Run(20f);
        photographer.Shoot("traffic-held-up-in-the-junction");

        ShootRejoinRoundACorner(game, photographer);
        ShootTurnInTheStreet(game, photographer);
    }

    /// <summary>
    /// Puts the wreck halfway along its street, as far across it as it came to rest: just past a junction, the cars
    /// of its lane find no room behind it and rightly take another way out, so none would come to drive round it.
    /// </summary>
    private static void MoveToMiddleOf(HeadlessGame game, Way way, AICarHandler wreck)
    {
        var at = wreck.Transform.Position.ToPlan();
        var along = way.Line.Project(at);
        var across = Vector2.Dot(at - way.Line.PointAt(along), way.Line.PointAt(along, 1f) - way.Line.PointAt(along));
        var middle = (way.Mouth + way.FarMouth) / 2f;
        var place = way.Line.PointAt(middle, across);
        var spot = new Vector3(place.X, CityMap.GroundHeight(place.X, place.Y) + 0.3f, place.Y);
        var turn = way.Line.DirectionAt(middle).AtHeight(0f).Yaw - way.Line.DirectionAt(along).AtHeight(0f).Yaw;
        var traffic = TrafficLaneManager.Instance;
        game.RunUntil(() => traffic.CarObjects.TrueForAll(car => car.CarHandler == wreck
            || Vector3.Distance(car.VehicleObj.Transform.Position, spot) > 9f), limitSeconds: 30f);
        wreck.SelfRigidbody.Teleport(spot, Quaternion.Euler(0f, turn, 0f) * wreck.Transform.Rotation);
        wreck.SelfRigidbody.Velocity = wreck.SelfRigidbody.AngularVelocity = Vector3.Zero;
        game.RunUntil(() => wreck.SelfRigidbody.Velocity.Length() < 0.3f, limitSeconds: 10f);
    }

    /// <summary>
    /// A wreck that lies across the whole street can't be driven round: the cars that it holds up turn round in the
    /// street, one at a time, seen during the first turn and once it is done. It is staged in a city filled afresh,
    /// without the wreck and the knocked cars of before.
    /// </summary>
    private static void ShootTurningRoundAtAWreck(HeadlessGame game, Photographer photographer, Way street)
    {
        var traffic = TrafficLaneManager.Instance;
        var count = traffic.CarObjects.Count;
        traffic.DespawnAllTraffic(() => traffic.SpawnTrafficUpTo(count));
        game.RunUntil(() => !traffic.IsDespawning);
        var player = VehicleManager.Instance.GetActiveVehicle().Container.Transform;
        game.ParkAt(Parking.Corner(street));
        AICarHandler? wreck = null;
        var across = Vector3.Zero;
        game.RunUntil(() =>
        {
            wreck = CarOnLaneAhead(player);
            across = wreck is null ? across : CityMap.MiddleOfStreet(wreck.Transform.Position);
            return wreck is not null && traffic.CarObjects.TrueForAll(car => car.CarHandler == wreck
                || Vector3.Distance(car.VehicleObj.Transform.Position, across) > 9f);
        }, limitSeconds: 120f);

        var way = CityMap.Streets.NearestWay(across.ToPlan(), player.Forward.ToPlan());
        var yaw = way.Line.DirectionAt(way.Line.Project(across.ToPlan())).AtHeight(0f).Yaw + 90f;
        wreck!.OnWeaponAttack(30f);
        game.RunUntil(() => wreck.SelfRigidbody.Velocity.Length() < 0.3f, limitSeconds: 20f);
        // Laid a little ahead of where it burnt out, clear of the cars that have queued up behind it.
        across = CityMap.MiddleOfStreet(across + player.Forward.Flat.Normalized * 6f);
        game.RunUntil(() => traffic.CarObjects.TrueForAll(car => car.CarHandler == wreck
            || Vector3.Distance(car.VehicleObj.Transform.Position, across) > 9f), limitSeconds: 30f);
        wreck.SelfRigidbody.Teleport(across + Vector3.Up * 0.3f, Quaternion.Euler(0f, yaw, 0f));
        wreck.SelfRigidbody.Velocity = wreck.SelfRigidbody.AngularVelocity = Vector3.Zero;
        game.RunUntil(() => TurningRoundBy(across) is not null, limitSeconds: 120f);
        var turning = TurningRoundBy(across)!;
        var (from, at) = (across + new Vector3(16f, 22f, -26f), across - way.Line.DirectionAt(0f).AtHeight(0f) * 8f);
        game.Run(6f);
        ShootFrom(photographer, from, at, "traffic-turning-round-at-the-wreck");
        game.RunUntil(() => !turning.IsTurningInTheStreet, limitSeconds: 60f);
        game.Run(1f);

        // Seen from straight above: back in the lane that runs the other way, and the next car of the queue turning.
        var over = turning.VehicleObj.Transform.Position;
        ShootFrom(photographer, over + new Vector3(0.1f, 30f, 0f), over, "traffic-turned-round-at-the-wreck");
    }

    /// <summary>A picture taken from a camera held still at a chosen place, the follow camera let go meanwhile.</summary>
    private static void ShootFrom(Photographer photographer, Vector3 from, Vector3 at, string name)
    {
        var cameras = CameraManager.Instance;
        cameras.Enabled = false;
        cameras.MainCamera.Transform.Position = from;
        cameras.MainCamera.Transform.LookAt(at);
        photographer.Shoot(name);
        cameras.Enabled = true;
    }

    /// <summary>
    /// A knocked car left across the street north of Market Street, which is narrower than its turning circle, turns
    /// round in moves between the kerbs, seen from above.
    /// </summary>
    private static void ShootTurnInTheStreet(HeadlessGame game, Photographer photographer)
    {
        var car = LoneCarNorthOfMarketStreet(game);
        game.ParkAt(CityMap.LaneNear(-650f, -170f, -Vector3.Forward));
        game.Run(0.5f);
        var lane = car.VehicleObj.Transform;
        var watcher = game.Scene.Add(new SceneObject("Watcher")).Transform;
        watcher.Position = lane.Position with { Y = lane.Position.Y + 40f };
        TrafficLaneManager.Instance.AddMonitoredTransform(watcher);
        var (start, yaw) = (lane.Position + lane.Right.Flat.Normalized * 2f, lane.Forward.Yaw);
        game.RunUntil(() =>
        {
            car.CarHandler.DebugBringOffRoad();
            return !car.IsOnRoad;
        });
        car.VehicleRigidbody.Teleport(start + Vector3.Up * 0.3f, Quaternion.Euler(0f, yaw + 100f, 0f));
        car.VehicleRigidbody.Velocity = car.VehicleRigidbody.AngularVelocity = Vector3.Zero;

        var cameras = CameraManager.Instance;
        cameras.Enabled = false;
        var above = start with { Y = CityMap.GroundHeight(start.X, start.Z) };
        cameras.MainCamera.Transform.Position = above + new Vector3(-10f, 24f, -12f);
        cameras.MainCamera.Transform.LookAt(above);
        foreach (var (name, seconds) in (ReadOnlySpan<(string, float)>)
            [("traffic-turn-in-the-street-forward", 4f), ("traffic-turn-in-the-street-back", 3.5f),
                ("traffic-turn-in-the-street-away", 4f)])
        {
            game.Run(seconds);
            photographer.Shoot(name);
        }

        cameras.Enabled = true;
        TrafficLaneManager.Instance.TrafficMonitoredTransforms.Remove(watcher);
    }

    /// <summary>Empties the city but for one car, which has just left Market Street northwards.</summary>
    private static VehicleTrafficData LoneCarNorthOfMarketStreet(HeadlessGame game)
    {
        var traffic = TrafficLaneManager.Instance;
        game.ParkAt(CityMap.MainSpawn);
        game.WaitForTraffic();
        traffic.DespawnAllTraffic();
        game.RunUntil(() => !traffic.IsDespawning);
        var start = CityMap.LaneNear(-650f, -63f, Vector3.Forward).Position;
        var lane = traffic.ActiveMapTrafficData.RoadData.Where(road => road.IntersectionID < 0)
            .Select(road => road.Lanes[0]).MinBy(lane => Vector3.Distance(lane.Bezier.GetPoint(0), start))!;
        for (var tries = 0; lane.TotalActiveAIVehicles == 0 && tries < 100; tries++)
            traffic.SpawnRandomTrafficVehicle(lane.RoadID, 0);
        lane.ActiveAIVehicles[^1].VehicleProgress = 0f;
        return traffic.CarObjects[lane.ActiveAIVehicles[^1].VehicleID];
    }

    /// <summary>
    /// A car thrown into the side street west of the junction at the north end of Market Street finds its way back
    /// to its lane round the corner, seen from above as it comes and as it turns.
    /// </summary>
    private static void ShootRejoinRoundACorner(HeadlessGame game, Photographer photographer)
    {
        var traffic = TrafficLaneManager.Instance;
        var car = LoneCarNorthOfMarketStreet(game);
        game.ParkAt(CityMap.LaneNear(-650f, -170f, -Vector3.Forward));
        var junction = CityMap.Streets.NearestWay(new Vector2(-650f, -40f), Vector2.UnitY).From;
        var watcher = game.Scene.Add(new SceneObject("Watcher")).Transform;
        watcher.Position = junction.Position.AtHeight(40f);
        traffic.AddMonitoredTransform(watcher);
        game.Run(0.5f);

        var street = junction.Exits.MinBy(way => way.Line.DirectionAt(0f).X)!;
        var from = street.Line.PointAt(30f);
        var spot = CityMap.LaneNear(from.X, from.Y, -street.Line.DirectionAt(30f).AtHeight(0f));
        game.RunUntil(() =>
        {
            car.CarHandler.DebugBringOffRoad();
            return !car.IsOnRoad;
        });
        car.VehicleRigidbody.Teleport(spot.Position + Vector3.Up * 0.3f, spot.Rotation);
        car.VehicleRigidbody.Velocity = car.VehicleRigidbody.AngularVelocity = Vector3.Zero;

        var cameras = CameraManager.Instance;
        cameras.Enabled = false;
        var above = junction.Position.AtHeight(CityMap.GroundHeight(junction.Position.X, junction.Position.Y));
        cameras.MainCamera.Transform.Position = above + new Vector3(-14f, 32f, -22f);
        cameras.MainCamera.Transform.LookAt(above + new Vector3(-8f, 0f, 2f));
        foreach (var (name, seconds) in (ReadOnlySpan<(string, float)>)
            [("traffic-rejoin-coming", 4.5f), ("traffic-rejoin-turning", 2f)])
        {
            game.Run(seconds);
            photographer.Shoot(name);
        }

        cameras.Enabled = true;
        TrafficLaneManager.Instance.TrafficMonitoredTransforms.Remove(watcher);
    }

    private static VehicleTrafficData? PassingAhead(Transform player) => TrafficLaneManager.Instance.CarObjects
        .FirstOrDefault(car => car is { IsAllowedOffRoadMovement: true, PassingMetres: >= 3.9f }
            && player.InverseTransformPoint(car.VehicleObj.Transform.Position) is { Z: > 2f and < 6f });

    private static VehicleTrafficData? TurningRoundBy(Vector3 place) => TrafficLaneManager.Instance.CarObjects
        .FirstOrDefault(car => car.IsTurningInTheStreet
            && Vector3.Distance(car.VehicleObj.Transform.Position, place) < 20f);

    private static VehicleTrafficData? PassingBy(Vector3 place) => TrafficLaneManager.Instance.CarObjects
        .FirstOrDefault(car => car is { IsAllowedOffRoadMovement: true, PassingMetres: >= 3.9f }
            && Vector3.Distance(car.VehicleObj.Transform.Position, place) < 9f);

    private static AICarHandler? CarOnLaneAhead(Transform player) => TrafficLaneManager.Instance.CarObjects
        .Select(car => car.CarHandler)
        .FirstOrDefault(car => car.IsRunning && car.SelfVehicleData.IsOnRoad
            && Vector3.Dot(car.Transform.Forward, player.Forward) > 0.9f
            && player.InverseTransformPoint(car.Transform.Position) is { Z: > 30f and < 40f, X: > 2f and < 8f });

    private static AICarHandler? CarAhead(Transform player) => TrafficLaneManager.Instance.CarObjects
        .Select(car => car.CarHandler)
        .FirstOrDefault(car => car.IsRunning && Vector3.Dot(car.Transform.Forward, player.Forward) < -0.9f
            && player.InverseTransformPoint(car.Transform.Position) is { Z: > 45f and < 60f, X: > 0f and < 14f });
}
