/*
 * Drives traffic cars through a headless game and checks how they queue, pass, turn round, get
 * knocked off their lane and go back to it. Most tests empty the city and fill one lane through
 * CarsOnHighStreet or FillLane, upset the scene by knocking, wrecking or teleporting a car, then
 * run game time and assert on positions, speed and IsOnRoad. IsOnRoad tells a car that follows its
 * lane from one that has been knocked loose as a physical body. Lane places are stored as
 * VehicleProgress, a fraction of the lane's length, so metres are divided by that length
 * throughout. North is +Z, and plan vectors hold Z as their Y.
 */
using Valdrake.Content.City;
using Valdrake.Content.City.Layout;
using Valdrake.Content.Vehicles.Bodies;
using Valdrake.Content.Weapons;
using Valdrake.Game.Traffic.Network;
using Valdrake.Harness;
using Valdrake.Harness.Autopilot;
using Valdrake.Harness.Verges;
using static Valdrake.Game.Traffic.TrafficLaneManager;

namespace Valdrake.Tests.Game.Traffic;

public sealed class TrafficCarTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets a game of its
    /// own, ended by Dispose.
    /// </summary>
    private readonly HeadlessGame game = HeadlessGame.OnPatrol();

    /// <summary>
    /// Read afresh on each use: a static field would carry the manager of the first test's game
    /// over into later ones.
    /// </summary>
    private static TrafficLaneManager Traffic => TrafficLaneManager.Instance;

    private static Transform Player => VehicleManager.Instance.GetActiveVehicle().Container.Transform;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(UpdateModes.OnFrame)]
    [InlineData(UpdateModes.OnPhysicsStep)]
    public void A_car_stops_short_of_the_player_and_honks(UpdateModes mode)
    {
        // Set before the car is spawned, so the whole approach and stop run in the one mode.
        Traffic.UpdateMovementOn = Traffic.UpdateCalculationsOn = mode;
        // The lane starts near Z = -63 and the player stands at -15, which leaves the car some 48
        // m to run before it has to stop.
        var car = LoneCarOnHighStreet(playerHeading: Vector3.Forward, playerNorth: -15f);

        game.RunUntil(() => car.HornAudio.IsPlaying);
        // The horn may sound before the car is at rest; the extra seconds let its speed reach
        // exactly 0, which the assertion below compares without tolerance.
        game.Run(3f);

        // The look-ahead distance short of the tail of the player's car.
        Assert.Equal((0f, true), (car.Speed, car.IsOnRoad));
        Assert.InRange(Vector3.Distance(car.VehicleObj.Transform.Position, Player.Position), 10f, 14f);
    }

    [Fact]
    public void A_car_stops_short_of_the_nose_of_a_player_car_that_stands_across_its_lane()
    {
        // The middle of the player's car stands in the other lane, well clear of this one; only its nose reaches in.
        var car = LoneCarOnHighStreet(playerHeading: Vector3.Forward, playerNorth: -15f);
        // Replaces the parking spot the helper chose. Traffic keeps left, so 3.3 m to the right is
        // the oncoming lane, and the quarter turn points the nose back across this one.
        game.ParkAt(CityMap.LaneNear(-650f, -15f, Vector3.Forward).Step(3.3f, 0f, turn: -90f));

        game.Run(8f);

        Assert.Equal((0f, true), (car.Speed, car.IsOnRoad));
        // Measured along the street only, since the player's sideways offset would lengthen a
        // straight-line distance.
        Assert.InRange(Player.Position.Z - car.VehicleObj.Transform.Position.Z, 6f, 12f);
    }

    [Fact]
    public void A_rammed_car_is_thrown_aside_and_then_drives_on_in_a_left_hand_lane()
    {
        var car = LoneCarOnHighStreet(playerHeading: Vector3.Forward, playerNorth: -170f);
        var body = car.VehicleRigidbody;
        // The way that runs north here ends at the junction ahead. Closing that junction keeps the
        // car from driving on out of the street before it is rammed.
        var junctionAhead = CityMap.Streets.NearestWay(new Vector2(-650f, 0f), Vector2.UnitY).To;
        Traffic.CloseIntersection(CityMap.Streets.Junctions.IndexOf(junctionAhead));
        game.Run(10f);
        // The 0.8 m offset makes the blow land off centre, so that the car is pushed aside rather
        // than straight ahead.
        game.ParkAt(CityMap.LaneNear(-650f, -50f, Vector3.Forward).Step(0.8f, 0f));

        var speed = 0f;
        game.Input.Press(Key.W);
        // The condition also records the speed. Once the car is knocked off, || skips the second
        // half, so speed keeps its last value from before the blow. Being thrown backwards faster
        // than 1 m/s ends the wait too.
        game.RunUntil(() => !car.IsOnRoad || (speed = DrivingPilot.Speed) < -1f);
        game.Run(0.4f);
        game.Input.Release(Key.W);
        // The player must hit at over 12 m/s and still have more than 70 % of that 0.4 s later:
        // from 20 m/s, more than 14.
        Assert.True(speed > 12f && DrivingPilot.Speed > speed * 0.7f, $"From {speed} to {DrivingPilot.Speed} m/s.");
        Assert.True(body.Velocity.Length() > speed * 0.5f && car.CarHandler.VehicleHealth < 0.9f);

        // Watched from above, the car stays in detail and has the road to itself.
        Traffic.ResetAllClosedRoads();
        // As a child of the car, the watcher moves along with it, so the car stays watched while
        // the player is parked far away at the main spawn.
        Traffic.AddMonitoredTransform(car.VehicleObj.AddChild("Watcher", new Vector3(0f, 40f, 0f)).Transform);
        game.ParkAt(CityMap.MainSpawn);
        game.Run(20f);
        // Each sample runs the game for a second, so ToList matters: left lazy, Count and the
        // failure message below would each run another 30 s. Five misses are allowed, as a sample
        // also fails when the car is slower than 3 m/s.
        var samples = Enumerable.Range(0, 30).Select(_ => { game.Run(1f); return IsDrivingOnTheLeft(body); }).ToList();

        Assert.False(car.IsOnRoad);
        Assert.True(samples.Count(isLeft => isLeft) >= 25, string.Concat(samples.Select(isLeft => isLeft ? 'L' : '-')));
    }

    [Fact]
    public void A_car_waits_behind_a_knocked_car_where_it_lies_until_that_goes_back_to_its_lane()
    {
        // With this reaction a knocked car stays where it lies instead of driving off by itself.
        Traffic.TrafficActionWhenHit = ActionWhenHit.StopBecomePhysical;
        // The cars come back in the order of the metres, so the one 70 m along is first. The
        // player faces south and so stands in the other lane, out of their way.
        var (knocked, behind) = CarsOnHighStreet([70f, 0f], playerHeading: -Vector3.Forward, playerNorth: 0f) switch
        {
            [var first, var second] => (first, second),
            _ => throw new InvalidOperationException(),
        };
        game.Run(0.5f);
        // 40 m back from some 70 m along puts it about 30 m along, still ahead of the car that
        // started at 0.
        var lying = knocked.VehicleObj.Transform.Position - Vector3.Forward * 40f;
        knocked.CarHandler.DebugBringOffRoad();
        knocked.VehicleRigidbody.Teleport(lying + Vector3.Up * 0.3f, knocked.VehicleObj.Transform.Rotation);
        knocked.VehicleRigidbody.Velocity = Vector3.Zero;

        game.Run(8f);
        // Read again, because the car was dropped from 0.3 m and may have shifted while it
        // settled.
        lying = knocked.VehicleObj.Transform.Position;
        Assert.False(knocked.IsOnRoad);
        Assert.InRange(lying.Z - behind.VehicleObj.Transform.Position.Z, 5f, 14f);

        // Stuck where it lies, it is soon put back on its lane, and the way is clear.
        game.Run(16f);
        Assert.True(knocked.IsOnRoad);
        // Getting 5 m beyond where the knocked car lay shows that the lane is really free, not
        // just that the car crept forward.
        Assert.True(behind.VehicleObj.Transform.Position.Z > lying.Z + 5f);
    }

    [Fact]
    public void A_car_held_up_by_the_player_gets_round_a_stream_that_never_gaps_and_the_stream_waits_for_it()
    {
        // The oncoming lane is fed without end, cars 14 m apart: no gap ever opens beside the player by itself.
        var oncoming = LaneThrough(CityMap.LaneNear(-650f, -30f, -Vector3.Forward));
        // VehicleProgress times this length gives metres along the lane.
        var length = oncoming.Bezier.GetLength(10, forceRegen: false);
        var held = CarsOnHighStreet([0f], Vector3.Forward, playerNorth: -40f, alsoFill: () =>
        {
            // A spawn may add no car, so the count is read back and the same place tried again. A
            // 100 m lane gets 7 cars, at 0, 14, 28 m and so on up to 84. The oncoming lane must be
            // lane 0 of its road, or its count would not rise and the loop would not end.
            for (var spaced = 0; spaced < (int)(length / 14f); spaced = oncoming.TotalActiveAIVehicles)
            {
                Traffic.SpawnRandomTrafficVehicle(oncoming.RoadID, 0);
                if (oncoming.TotalActiveAIVehicles > spaced)
                    oncoming.ActiveAIVehicles[^1].VehicleProgress = spaced * 14f / length;
            }
        })[0];
        // Keeps the stream endless: a car past 95 % of the lane jumps back to its start, but only
        // when the first 14 m are free, so it does not land on another car.
        game.BeforeFrame += () =>
        {
            var isStartFree = oncoming.ActiveAIVehicles.TrueForAll(record => record.VehicleProgress * length > 14f);
            if (oncoming.ActiveAIVehicles.Find(record => record.VehicleProgress > 0.95f) is { } last && isStartFree)
                last.VehicleProgress = 0f;
        };

        var (nearest, seconds) = (float.MaxValue, 0f);
        // Taken once, up front, so a car that leaves the lane later is still checked for
        // closeness.
        var stream = oncoming.ActiveAIVehicles.Select(record => Traffic.CarObjects[record.VehicleID]).ToList();
        // Stops once the car is 8 m past the player. Running out the 60 s fails the range check
        // below.
        for (; seconds < 60f && held.VehicleObj.Transform.Position.Z < Player.Position.Z + 8f; seconds += 0.1f)
        {
            game.Run(0.1f);
            foreach (var car in stream.Where(car => car.IsOnRoad))
                nearest = MathF.Min(nearest, Vector3.Distance(car.VehicleObj.Transform.Position, held.VehicleObj.Transform.Position));
        }

        // Under 5 s it would hardly have waited behind the player at all; over 25 s it would have
        // been stuck too long.
        Assert.InRange(seconds, 5f, 25f);
        Assert.True(nearest > 4.5f, $"Came within {nearest} m of a car coming the other way.");
        var movedOn = oncoming.ActiveAIVehicles.Sum(record => record.VehicleProgress);
        game.Run(5f);
        // Compared with != rather than >, because a car sent back to the start of the lane lowers
        // the sum even though the stream is moving.
        Assert.True(oncoming.ActiveAIVehicles.Sum(record => record.VehicleProgress) != movedOn, "The stream waits on.");
    }

    [Fact]
    public void A_car_knocked_while_it_drives_round_the_stopped_player_goes_back_to_its_lane_clear_of_their_car()
    {
        var car = LoneCarOnHighStreet(playerHeading: Vector3.Forward, playerNorth: -15f);
        // First waits until the car is well out of its lane on its way round, then until it is
        // almost level with the player, so that the knock comes where the two are closest side by
        // side.
        game.RunUntil(() => car.IsAllowedOffRoadMovement && car.PassingMetres >= 4f, limitSeconds: 30f);
        game.RunUntil(() => car.VehicleObj.Transform.Position.Z > Player.Position.Z - 1f, limitSeconds: 10f);
        // Taken before the knock, so that any shove from it shows up in moved.
        var stood = Player.Position;

        car.CarHandler.DebugBringOffRoad();
        var (moved, nearest) = (0f, float.MaxValue);
        for (var seconds = 0f; seconds < 40f; seconds += 0.1f)
        {
            game.Run(0.1f);
            moved = MathF.Max(moved, Vector3.Distance(Player.Position.Flat, stood.Flat));
            // Distance counts only once the car is back on its lane: what matters is that it is
            // not put back into the player's car.
            if (car.IsOnRoad)
                nearest = MathF.Min(nearest, Vector3.Distance(car.VehicleObj.Transform.Position.Flat, stood.Flat));
        }

        Assert.True(moved < 0.3f, $"The player's car was shoved {moved} m.");
        // If the car never got back, nearest would still be float.MaxValue and pass, so IsOnRoad
        // has to be checked along with it.
        Assert.True(car.IsOnRoad && nearest > 3f, $"Back on its lane: {car.IsOnRoad}, {nearest} m from the player.");
    }

    [Fact]
    public void A_car_waits_behind_a_wreck_where_it_lies_then_drives_round_it_and_on_past_its_place()
    {
        var (wreck, behind) = CarsOnHighStreet([70f, 0f], playerHeading: -Vector3.Forward, playerNorth: 0f) switch
        {
            [var first, var second] => (first, second),
            _ => throw new InvalidOperationException(),
        };
        game.Run(0.5f);
        // A hit of 30 destroys the car at once. The teleport and the zeroed velocity below then
        // cancel whatever throw the blast gave it.
        wreck.CarHandler.OnWeaponAttack(30f);
        var lying = wreck.VehicleObj.Transform.Position - Vector3.Forward * 40f;
        wreck.VehicleRigidbody.Teleport(lying + Vector3.Up * 0.3f, wreck.VehicleObj.Transform.Rotation);
        wreck.VehicleRigidbody.Velocity = Vector3.Zero;
        Assert.True(wreck.CarHandler.IsDestroyed);

        var (nearest, stood, seconds) = (float.MaxValue, false, 0f);
        // The wreck lies 40 m short of its place in the lane, so going 45 m past it takes the car
        // beyond that empty place as well: from some 30 m along to about 75.
        for (; seconds < 40f && behind.VehicleObj.Transform.Position.Z < lying.Z + 45f; seconds += 0.1f)
        {
            game.Run(0.1f);
            var gap = Vector3.Distance(behind.VehicleObj.Transform.Position, wreck.VehicleObj.Transform.Position);
            nearest = MathF.Min(nearest, gap);
            // Latches once the car has stood still within 14 m of the wreck; a stop further off,
            // for some other reason, does not count.
            stood |= behind.Speed == 0f && gap < 14f;
        }

        Assert.True(stood && nearest > 3f, $"Came within {nearest} m of the wreck, and stood: {stood}.");
        // Less than 8 s would mean it went round with hardly a wait; the loop's limit of 40 s
        // falls outside the range and so fails as well.
        Assert.InRange(seconds, 8f, 30f);
    }

    [Fact]
    public void A_wreck_across_the_whole_street_turns_the_cars_behind_it_round()
    {
        // The player stands on the pavement just past the wreck, so it lies there for good.
        var cars = CarsOnHighStreet([70f, 10f, 0f], playerHeading: Vector3.Forward, playerNorth: -10f);
        // Moves the player 5 m left of the lane where the helper parked them, to leave the road to
        // the wreck alone.
        game.ParkAt(CityMap.LaneNear(-650f, -10f, Vector3.Forward).Step(-5f, 0f));
        var (wreck, behind) = (cars[0], cars[1..]);
        game.Run(0.5f);
        wreck.CarHandler.OnWeaponAttack(30f);
        // 45 m back from 70 m leaves the wreck some 25 m along, ahead of the cars at 10 and 0 m.
        // Centred and turned by 90 degrees, it blocks both lanes.
        var across = CityMap.MiddleOfStreet(wreck.VehicleObj.Transform.Position - Vector3.Forward * 45f);
        wreck.VehicleRigidbody.Teleport(across + Vector3.Up * 0.3f, Quaternion.Euler(0f, 90f, 0f));
        wreck.VehicleRigidbody.Velocity = Vector3.Zero;
        var starts = behind.Select(car => car.VehicleObj.Transform.Position.Z).ToList();
        // One at a time: the first may have gone on round the block by the time the last has turned.
        var goneBack = behind.Select(_ => false).ToList();
        // Has side effects: each call latches the cars that are at that moment 10 m behind their
        // start and on a lane. It must therefore be called after every step, which the loop
        // condition does.
        bool HaveGoneBack()
        {
            for (var i = 0; i < behind.Count; i++)
                goneBack[i] |= behind[i].VehicleObj.Transform.Position.Z < starts[i] - 10f && behind[i].IsOnRoad;
            return goneBack.TrueForAll(isBack => isBack);
        }

        // A car turns as it drives, never more sharply than its full lock allows, and never inside another car.
        var (nearest, closest, seconds) = (float.MaxValue, float.MaxValue, 0f);
        // For each car, its last heading, and for each 0.1 s step the degrees turned and the
        // metres driven.
        var (yaws, paths) = (behind.Select(Yaw).ToList(), behind.Select(_ => new List<(float Turned, float Driven)>()).ToList());
        var sharpest = (Turned: 0f, Driven: 0f);
        for (; seconds < 90f && !HaveGoneBack(); seconds += 0.1f)
        {
            // Positions before the step, from which the metres driven during it are worked out.
            var was = behind.Select(car => car.VehicleObj.Transform.Position).ToList();
            game.Run(0.1f);
            var gap = behind.Min(car => Vector3.Distance(car.VehicleObj.Transform.Position, across));
            nearest = MathF.Min(nearest, gap);
            closest = MathF.Min(closest, Vector3.Distance(
                behind[0].VehicleObj.Transform.Position.Flat, behind[1].VehicleObj.Transform.Position.Flat));
            for (var i = 0; i < behind.Count; i++)
            {
                var yaw = Yaw(behind[i]);
                // DeltaAngle takes the short way round, so going from 179 to -179 degrees counts
                // as 2, not 358.
                paths[i].Add((MathF.Abs(Scalar.DeltaAngle(yaws[i], yaw)),
                    Vector3.Distance(was[i].Flat, behind[i].VehicleObj.Transform.Position.Flat)));
                yaws[i] = yaw;
                // Ten steps of 0.1 s make a sliding window of one second.
                if (paths[i].Count >= 10)
                {
                    var second = (paths[i][^10..].Sum(step => step.Turned), paths[i][^10..].Sum(step => step.Driven));
                    // Keeps the window that goes furthest over 25 degrees per metre. 40 degrees in
                    // 1 m scores 15 and beats 60 degrees in 2 m, which scores 10. If none scores
                    // above 0, the initial zeros stay and the check below passes.
                    sharpest = second.Item1 - 25f * second.Item2 > sharpest.Turned - 25f * sharpest.Driven ? second : sharpest;
                }
            }
        }

        Assert.True(nearest > 4f, $"Came within {nearest} m of the wreck.");
        var places = string.Join(", ", behind.Select(car => car.VehicleObj.Transform.Position));
        Assert.True(HaveGoneBack(), $"Still at {places}");
        // The cars must first wait behind the wreck; turning back sooner than this would mean they
        // gave up too early.
        Assert.True(seconds > 15f, $"Went back after {seconds} s.");
        // The 10 degrees are slack for small swings. Over 2 m a car may turn 60 degrees, but one
        // that spins on the spot fails as soon as it passes 10.
        Assert.True(sharpest.Turned <= 10f + 25f * sharpest.Driven,
            $"Turned {sharpest.Turned} degrees in a second over {sharpest.Driven} m.");
        Assert.True(closest > 2.5f, $"The two cars came within {closest} m of each other.");
    }

    private static float Yaw(VehicleTrafficData car) => car.VehicleObj.Transform.Forward.Yaw;

    /// <summary>
    /// With -1 the car starts in the street to the west and has to turn left to go north; with 1 it
    /// starts in the east and has to turn right.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void A_knocked_car_drives_back_round_a_corner_to_its_lane_and_keeps_off_the_pavements(float side)
    {
        var car = LoneCarOnHighStreet(playerHeading: -Vector3.Forward, playerNorth: -170f);
        // The way runs north, so its From end is the junction at the south end of the street.
        var junction = CityMap.Streets.NearestWay(new Vector2(-650f, -40f), Vector2.UnitY).From;
        // Multiplying by side lets one MaxBy pick either the most easterly or the most westerly
        // exit.
        var street = junction.Exits.MaxBy(way => way.Line.DirectionAt(0f).X * side)!;
        // 30 m out along that exit, in the lane that leads back to the junction, hence the negated
        // direction.
        var start = CityMap.LaneNear(street.Line.PointAt(30f).X, street.Line.PointAt(30f).Y,
            -street.Line.DirectionAt(30f).AtHeight(0f));
        Traffic.AddMonitoredTransform(car.VehicleObj.AddChild("Watcher", new Vector3(0f, 40f, 0f)).Transform);
        game.Run(0.5f);
        car.CarHandler.DebugBringOffRoad();
        car.VehicleRigidbody.Teleport(start.Position + Vector3.Up * 0.3f, start.Rotation);
        car.VehicleRigidbody.Velocity = car.VehicleRigidbody.AngularVelocity = Vector3.Zero;

        List<Vector3> offRoad = [];
        // Steps frame by frame rather than by seconds, so that a wheel that touches the pavement
        // for a single frame is still caught. Each wheel counts separately, which gives the
        // wheel-frames in the message.
        for (var frame = 0; frame < Scalar.RoundToInt(20f / game.FrameSeconds) && !car.IsOnRoad; frame++)
        {
            game.RunFrames();
            offRoad.AddRange(car.Wheels.Select(wheel => wheel.Position).Where(at => !VergeWatch.IsOnCarriageway(at)));
        }

        Assert.True(offRoad.Count == 0, $"{offRoad.Count} wheel-frames off the road, first at {offRoad.FirstOrDefault()}");
        // Its place in the lane has run on up the street, and the car follows it there.
        var (position, heading) = (car.VehicleObj.Transform.Position, car.VehicleObj.Transform.Forward);
        // The plan's Y is the world's Z. A heading above 0.9 along Z is within about 26 degrees of
        // due north.
        Assert.True(position.Z > junction.Position.Y + 30f && heading.Z > 0.9f, $"At {position}, heading {heading}");
    }

    /// <summary>
    /// The street is narrower than a car's turning circle: a knocked car left facing the wrong way, or across it,
    /// turns round in moves between the kerbs and drives off after its place.
    /// </summary>
    [Theory]
    [InlineData(180f, 3f)]
    [InlineData(90f, 2f)]
    [InlineData(-90f, 2f)]
    [InlineData(-135f, 6f)]
    [InlineData(45f, -1.5f)]
    public void A_knocked_car_turns_round_in_a_narrow_street_without_a_wheel_over_the_kerb(float turned, float right)
    {
        var car = LoneCarOnHighStreet(playerHeading: -Vector3.Forward, playerNorth: -170f);
        Traffic.AddMonitoredTransform(car.VehicleObj.AddChild("Watcher", new Vector3(0f, 40f, 0f)).Transform);
        game.Run(0.5f);
        var lane = car.VehicleObj.Transform;
        // Read before the knock, while the car still follows its lane, so yaw is the lane's own
        // heading. A positive right moves the car towards the oncoming lane, a negative one
        // towards the near kerb.
        var (start, yaw) = (lane.Position + lane.Right.Flat.Normalized * right, lane.Forward.Yaw);
        car.CarHandler.DebugBringOffRoad();
        // The turn is relative to the lane: 180 faces the car against its traffic, 90 and -90 set
        // it across the street.
        car.VehicleRigidbody.Teleport(start + Vector3.Up * 0.3f, Quaternion.Euler(0f, yaw + turned, 0f));
        car.VehicleRigidbody.Velocity = car.VehicleRigidbody.AngularVelocity = Vector3.Zero;

        List<Vector3> offRoad = [];
        var (isFacingItsWay, frames) = (false, Scalar.RoundToInt(25f / game.FrameSeconds));
        for (var frame = 0; frame < frames && !car.IsOnRoad && !isFacingItsWay; frame++)
        {
            game.RunFrames();
            offRoad.AddRange(car.Wheels.Select(wheel => wheel.Position).Where(at => !VergeWatch.IsOnCarriageway(at)));
            // Heading alone is not enough, as a car may swing through the right direction in the
            // middle of a move; it must also be driving forwards at speed.
            isFacingItsWay = Scalar.DeltaAngle(yaw, car.VehicleObj.Transform.Forward.Yaw) is > -30f and < 30f
                && car.CarHandler.Inputs.Speed > 5f;
        }

        Assert.True(offRoad.Count == 0, $"{offRoad.Count} wheel-frames off the road, first at {offRoad.FirstOrDefault()}");
        Assert.True(car.IsOnRoad || isFacingItsWay, $"Heading {car.VehicleObj.Transform.Forward} after 25 s");
    }

    [Fact]
    public void A_car_that_has_stood_long_in_a_queue_moves_into_the_free_lane_beside_it_and_drives_on()
    {
        // The middle lane of the avenue is held by a car that never moves on; the kerbside lane beside it is empty.
        game.ParkAt(CityMap.LaneNear(-250f, 190f));
        game.WaitForTraffic();
        var kerbside = LaneThrough(CityMap.LaneNear(-60f, 40f, Vector3.Right));
        // The kerbside lane is found first only to learn which road this is; lane 1 of that road
        // is the one beside it.
        var middle = Traffic.ActiveMapTrafficData.RoadData[kerbside.RoadID].Lanes[1];
        var length = middle.Bezier.GetLength(10, forceRegen: false);
        // The stopper stands 40 m along and the other car 12 m behind it, at 28 m.
        var (stopper, queued) = FillLane(middle, [40f, 28f], alsoFill: null) switch
        {
            [var first, var second] => (first, second),
            _ => throw new InvalidOperationException(),
        };
        // FillLane leaves the player where they were, so they are brought near here, 30 m before
        // the start of the lane and out of the cars' way.
        game.ParkAt(CityMap.LaneNear(middle.Bezier.GetPoint(0).X - 30f, 40f, Vector3.Right));
        var held = middle.ActiveAIVehicles[0];
        // Set again before each frame, since the traffic would otherwise move the car on from its
        // place.
        game.BeforeFrame += () => (held.VehicleProgress, held.VehicleSpeed) = (40f / length, 0f);

        game.Run(25f);
        // After 25 s the car must still be queuing, so that it does not change lanes at the first
        // hold-up. By 40 s it must have left this lane and got 10 m past the stopper.
        Assert.Contains(middle.ActiveAIVehicles, record => Traffic.CarObjects[record.VehicleID] == queued);

        game.Run(15f);
        Assert.DoesNotContain(middle.ActiveAIVehicles, record => Traffic.CarObjects[record.VehicleID] == queued);
        Assert.True(queued.VehicleObj.Transform.Position.X > stopper.VehicleObj.Transform.Position.X + 10f);
    }

    /// <summary>
    /// The first case drops the car upright from above the player's car; the second lands it on its
    /// roof where it drove.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.6f)]
    [InlineData(180f, 0f)]
    public void A_knocked_car_comes_to_rest_on_its_wheels_on_the_ground(float roll, float onPlayerAt)
    {
        var car = LoneCarOnHighStreet(playerHeading: Vector3.Forward, playerNorth: -15f);
        game.Run(0.5f);
        car.CarHandler.DebugBringOffRoad();
        // A height of 0 stands for the car's own place rather than the player's.
        var place = onPlayerAt > 0f ? Player.Position + Vector3.Up * onPlayerAt : car.VehicleObj.Transform.Position;
        car.VehicleRigidbody.Teleport(place + Vector3.Up * 0.3f, Quaternion.Euler(0f, 0f, roll));

        game.Run(10f);

        var position = car.VehicleObj.Transform.Position;
        // A car already put back on its lane passes as well; otherwise its top must point within
        // about 26 degrees of straight up.
        Assert.True(car.IsOnRoad || car.VehicleObj.Transform.Up.Y > 0.9f, $"Lies with its top at {car.VehicleObj.Transform.Up}");
        Assert.InRange(position.Y - CityMap.GroundHeight(position.X, position.Z), -0.3f, 0.5f);
        Assert.True(Vector3.Distance(position.Flat, Player.Position.Flat) > 2.5f, $"Rests on the player at {position}");
    }

    /// <summary>
    /// Covers traffic cars, whole and wrecked, and parked cars, which are props of the scene and
    /// not part of the traffic.
    /// </summary>
    [Theory]
    [InlineData("wreck", "player")]
    [InlineData("knocked car", "parked car")]
    [InlineData("parked car", "player")]
    public void Nothing_thrown_onto_a_car_rests_on_it(string thrown, string onto)
    {
        var car = LoneCarOnHighStreet(playerHeading: Vector3.Forward, playerNorth: -15f);
        // A parked car is told from other loose props by its alarm. The one nearest the main spawn
        // is taken, so the choice does not depend on the order of the scene.
        var parked = Scene.Current.Root.FindAllInChildren<UnfreezeOnCollision>()
            .Where(prop => prop.SceneObject.Find<CarAlarmOnCollision>() is not null)
            .MinBy(prop => Vector3.Distance(prop.Transform.Position, CityMap.MainSpawn.Position))!;
        // Stands the player 8 m beside the parked car, near enough to bring it in but clear of
        // whatever falls on it.
        game.ParkAt(new Spot(parked.Transform.Position + Vector3.Right * 8f, 0f));
        game.RunUntil(() => parked.SceneObject.IsActive);
        game.Run(0.5f);

        // A parked car is shaken loose by a shot; a traffic car by a hit of 30, which wrecks it,
        // or of 1, which only knocks it.
        var body = thrown == "parked car" ? parked.SceneObject.Get<RigidBody>() : car.VehicleRigidbody;
        if (thrown == "parked car")
            parked.OnShot(parked.Transform.Position);
        else
            car.CarHandler.OnWeaponAttack(thrown == "wreck" ? 30f : 1f);
        var below = onto == "player" ? Player : parked.Transform;
        // Dropped from above the roof and turned by 30 degrees, so that the two cars do not line
        // up and balance.
        body.Teleport(below.Position + Vector3.Up * 2.2f, Quaternion.Euler(0f, 30f, 0f));
        body.Velocity = body.AngularVelocity = Vector3.Zero;

        game.Run(10f);

        var position = body.Transform.Position;
        Assert.InRange(position.Y - CityMap.GroundHeight(position.X, position.Z), -0.3f, 0.5f);
        // Being low is not enough: the bodies must also lie clear of each other seen from above.
        Assert.True(Vector3.Distance(position.Flat, below.Position.Flat) > 2.5f, $"Rests on the {onto} at {position}");
    }

    [Fact]
    public void A_knocked_car_that_shuffles_to_and_fro_and_gets_no_nearer_its_place_is_put_back_on_its_lane()
    {
        // So knocked cars that hem each other in do: they never stand still long, and they bump into each other.
        var (car, place) = KnockedWhereItStood();

        var seconds = 0f;
        for (var step = 0; seconds < 30f && !car.IsOnRoad; step++, seconds += 0.5f)
        {
            // Even steps start 5 m behind its place and roll back, odd ones start 10 m behind and
            // roll forward to about 9. It thus gets no nearer than the 5 m it began with.
            var back = step % 2 == 0 ? 5f : 10f;
            car.VehicleRigidbody.Teleport(place - Vector3.Forward * back + Vector3.Up * 0.3f, Quaternion.Identity);
            car.VehicleRigidbody.Velocity = Vector3.Forward * (step % 2 == 0 ? -2f : 2f);
            // Stands for another bump. Such repeated knocks must not start the wait for the lane
            // afresh.
            car.CarHandler.DebugBringOffRoad();
            game.Run(0.5f);
        }

        Assert.True(car.IsOnRoad, "Still knocked after 30 s.");
        // It should be put back after about 20 s of no progress; a car still knocked after 30 s
        // falls outside the range too.
        Assert.InRange(seconds, 19f, 23f);
    }

    [Fact]
    public void A_car_lying_on_its_roof_goes_back_to_its_lane_only_once_the_player_has_left_its_place_there()
    {
        var (car, place) = KnockedWhereItStood();
        // On its roof and 5 m to the right, so it cannot drive back and has to be put back, while
        // its place stays free for the player.
        car.VehicleRigidbody.Teleport(place + new Vector3(5f, 0.5f, 0f), Quaternion.Euler(0f, 0f, 180f));
        game.ParkAt(new Spot(place, 0f));
        var stood = Player.Position;

        game.Run(15f);
        Assert.False(car.IsOnRoad);
        Assert.True(Vector3.Distance(Player.Position.Flat, stood.Flat) < 0.3f, $"Shoved to {Player.Position}");

        // 20 m ahead frees the place. The car has waited long enough by now, so one second must
        // do.
        game.ParkAt(new Spot(place, 0f).Step(0f, 20f));
        game.Run(1f);
        Assert.True(car.IsOnRoad);
    }

    /// <summary>
    /// Knocked cars that lie each on the next one's place in the lane, and the last on the first one's, would each
    /// wait for its place to clear, for good; one goes back a little further along, and the others' places clear.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Knocked_cars_that_lie_on_each_others_places_all_go_back_to_their_lane_apart(int ring)
    {
        Traffic.TrafficActionWhenHit = ActionWhenHit.StopBecomePhysical;
        // Front car first, 15 m apart: a ring of 3 gives 75, 60 and 45 m.
        float[] metres = [.. Enumerable.Range(0, ring).Select(i => 75f - 15f * i)];
        var cars = CarsOnHighStreet(metres, playerHeading: -Vector3.Forward, playerNorth: -40f);
        game.Run(0.5f);
        // Noted for all the cars before any is moved, as the loop below would otherwise read
        // places that have already changed.
        var places = cars.Select(car => car.VehicleObj.Transform.Position).ToList();
        for (var i = 0; i < ring; i++)
        {
            cars[i].CarHandler.DebugBringOffRoad();
            // The remainder closes the ring: with three cars, 0 lies on the place of 1, 1 on that
            // of 2, and 2 on that of 0.
            LayDown(cars[i], places[(i + 1) % ring], turn: 0f);
        }

        AssertBackApart(cars);
    }

    /// <summary>
    /// A car on its lane that stands on a knocked car's place, held up by the knocked car lying just ahead of it, and
    /// the knocked car that waits for its place to clear, would wait for each other for good.
    /// </summary>
    [Fact]
    public void A_knocked_car_whose_place_a_car_waiting_for_it_stands_on_goes_back_to_its_lane_apart()
    {
        Traffic.TrafficActionWhenHit = ActionWhenHit.StopBecomePhysical;
        var cars = CarsOnHighStreet([60f, 40f], playerHeading: -Vector3.Forward, playerNorth: -40f);
        game.Run(0.5f);
        var (knocked, waiting) = (cars[0], cars[1]);
        knocked.CarHandler.DebugBringOffRoad();
        // Laid across the lane where it was, so that the car behind has to pull up; the 5 s give
        // it time to stop.
        LayDown(knocked, knocked.VehicleObj.Transform.Position, turn: 90f);
        game.Run(5f);

        // A knocked car keeps its record in the lane while it is off the road; that record is its
        // place.
        var lane = Traffic.ActiveMapTrafficData.RoadData.SelectMany(road => road.Lanes)
            .First(lane => lane.ActiveAIVehicles.Exists(record => Traffic.CarObjects[record.VehicleID] == knocked));
        // Records stand in the order in which they were spawned: the knocked car first, the
        // waiting one second.
        var (place, behind) = (lane.ActiveAIVehicles[0], lane.ActiveAIVehicles[1]);
        Assert.Equal(0f, behind.VehicleSpeed);
        // The place is held twice, as progress in the lane and as a position in the world, so both
        // are moved onto the waiting car to close the deadlock.
        place.VehicleProgress = behind.VehicleProgress;
        knocked.LastTargetPosition = waiting.LastTargetPosition;

        AssertBackApart(cars);
    }

    private static void LayDown(VehicleTrafficData car, Vector3 at, float turn)
    {
        // Keeps only the heading, plus the turn; pitch and roll become 0, so the car lands level
        // from 0.3 m up.
        var rotation = Quaternion.Euler(0f, car.VehicleObj.Transform.Forward.Yaw + turn, 0f);
        car.VehicleRigidbody.Teleport(at + Vector3.Up * 0.3f, rotation);
        car.VehicleRigidbody.Velocity = car.VehicleRigidbody.AngularVelocity = Vector3.Zero;
    }

    /// <summary>
    /// Every car goes back on its lane within 40 s, and none is ever put inside another nor given another's place in
    /// the lane.
    /// </summary>
    private void AssertBackApart(List<VehicleTrafficData> cars)
    {
        var nearest = float.MaxValue;
        // Ends as soon as every car is back, so closeness is checked up to the moment the last one
        // returns.
        for (var seconds = 0f; seconds < 40f && !cars.TrueForAll(car => car.IsOnRoad); seconds += 0.1f)
        {
            game.Run(0.1f);
            foreach (var (car, i) in cars.Select((car, i) => (car, i)))
            {
                // Skipping the cars up to this one compares each pair once: for three cars, 0-1,
                // 0-2 and 1-2.
                foreach (var other in cars.Skip(i + 1))
                {
                    nearest = MathF.Min(nearest, Vector3.Distance(
                        car.VehicleObj.Transform.Position.Flat, other.VehicleObj.Transform.Position.Flat));
                }
            }
        }

        var where = string.Join(", ", cars.Select(car => $"{car.VehicleObj.Transform.Position} {car.IsOnRoad}"));
        Assert.True(cars.TrueForAll(car => car.IsOnRoad), $"Still knocked after 40 s: {where}");
        Assert.True(nearest > 3f, $"Came within {nearest} m of each other: {where}");
        // Bodies apart do not prove places apart, so the records are checked too, lane by lane.
        foreach (var lane in Traffic.ActiveMapTrafficData.RoadData.SelectMany(road => road.Lanes))
        {
            var length = lane.Bezier.GetLength(10, forceRegen: false);
            List<float> along = [.. lane.ActiveAIVehicles.Where(record => cars.Contains(Traffic.CarObjects[record.VehicleID]))
                .Select(record => record.VehicleProgress * length).Order()];
            // Pairs each place with the next one up the lane. A lane with one of the cars, or
            // none, yields no pairs and passes.
            Assert.True(along.Zip(along.Skip(1)).All(pair => pair.Second - pair.First > 4f), string.Join(", ", along));
        }
    }

    [Fact]
    public void A_shot_car_smokes_burns_and_explodes_and_is_whole_again_once_left_behind()
    {
        var car = LoneCarOnHighStreet(playerHeading: -Vector3.Forward, playerNorth: -15f).CarHandler;
        // Keeps the car in detail however far off the player is, until the watch is lifted below.
        Traffic.AddMonitoredTransform(car.Transform);
        game.Run(1f);

        car.OnWeaponAttack(10f);
        // The first hit of 10 only makes it smoke; the second sets it on fire.
        Assert.Equal((1f, null), (car.SmokeParticles!.EmissionRate, car.FireParticles));
        car.OnWeaponAttack(10f);
        Assert.True(car.BurningAudioSource.IsPlaying && car.FireParticles is not null);

        // RunUntil returns the seconds it took: a burning car explodes 10 s after it catches fire.
        Assert.Equal(10f, game.RunUntil(() => car.IsDestroyed), 0.1f);
        Assert.Same(VehicleModel.Burnt, car.VehicleBodyRenderer!.Material);

        // Thrown by its own blast, the wreck may slide a while; then it stays where it lies.
        game.RunUntil(() => car.SelfRigidbody.Velocity.Length() < 0.1f, limitSeconds: 15f);
        game.Run(2f);
        Assert.True(car.SelfRigidbody.Velocity.Length() < 0.1f);

        // The watch has to go before the player leaves, or the car would still count as near and
        // not be reset.
        Traffic.RemoveMonitoredTransform(car.Transform);
        game.ParkAt(CityMap.LaneNear(-850f, -250f));
        game.RunUntil(() => car.SelfVehicleData.IsOnRoad);
        Assert.Equal((1f, false, null), (car.VehicleHealth, car.IsDestroyed, car.FireParticles));
    }

    [Fact]
    public void The_officers_shots_hurt_a_car_and_knock_it_off_its_lane()
    {
        var car = LoneCarOnHighStreet(playerHeading: Vector3.Forward, playerNorth: -15f);
        // Once it honks, the car has pulled up close to the player, a near and steady target.
        game.RunUntil(() => car.HornAudio.IsPlaying);
        game.Press(Key.C);
        game.Arm(WeaponCatalogue.PistolId);
        // Aims 0.7 m above the car's origin, at its body rather than at the ground under it.
        PlayerHandler.Instance.Transform.LookAt(car.VehicleObj.Transform.Position + Vector3.Up * 0.7f);
        // Gives the new aim and the weapon time to take effect before the shot.
        game.RunFrames(2);

        game.Press(Key.MouseLeft);

        // One pistol shot costs a twentieth of full health, and even so small a hit knocks the car
        // off its lane.
        Assert.Equal(0.95f, car.CarHandler.VehicleHealth, 1e-4f);
        Assert.False(car.IsOnRoad);
    }

    [Theory]
    [InlineData(ActionWhenHit.NothingIgnoreCollisions, true)]
    [InlineData(ActionWhenHit.StopBecomePhysical, false)]
    public void The_simpler_reactions_carry_on_or_stop_with_hazard_lights(ActionWhenHit reaction, bool carriesOn)
    {
        Traffic.TrafficActionWhenHit = reaction;
        var car = LoneCarOnHighStreet(playerHeading: -Vector3.Forward, playerNorth: -15f);
        game.Run(1f);

        // A hit of 1 is far too weak to wreck the car, so only the chosen reaction decides what it
        // does.
        car.CarHandler.OnWeaponAttack(1f);
        game.Run(3f);

        Assert.Equal((carriesOn, !carriesOn), (car.IsOnRoad, car.CarHandler.IsHazardsActive));
        Assert.Equal(carriesOn, car.VehicleRigidbody.Velocity.Length() > 1f);
    }

    private static bool IsDrivingOnTheLeft(RigidBody car)
    {
        var (point, velocity) = (car.Transform.Position.ToPlan(), car.Velocity.ToPlan());
        // The first lookup goes by position alone, the second only by ways that suit the car's
        // direction. They agree when the car is on the side of the street that runs its way:
        // northbound on the southbound side, they differ. Below 3 m/s the direction says too
        // little, so that counts as no.
        return velocity.Length() > 3f
            && CityMap.Streets.NearestWay(point) == CityMap.Streets.NearestWay(point, velocity);
    }

    /// <summary>The lone car, knocked off its lane a few seconds up the street, where its place then stays.</summary>
    private (VehicleTrafficData Car, Vector3 Place) KnockedWhereItStood()
    {
        Traffic.TrafficActionWhenHit = ActionWhenHit.StopBecomePhysical;
        var car = LoneCarOnHighStreet(playerHeading: -Vector3.Forward, playerNorth: 0f);
        game.Run(3f);
        // Taken just before the knock, while the car is still exactly on its place.
        var place = car.VehicleObj.Transform.Position;
        car.CarHandler.DebugBringOffRoad();
        return (car, place);
    }

    /// <summary>Empties the city but for one car, which has just left Market Street northwards.</summary>
    private VehicleTrafficData LoneCarOnHighStreet(Vector3 playerHeading, float playerNorth) =>
        CarsOnHighStreet([0f], playerHeading, playerNorth)[0];

    /// <summary>Empties the city but for cars so many metres along the lane north out of Market Street.</summary>
    private List<VehicleTrafficData> CarsOnHighStreet(
        float[] metres, Vector3 playerHeading, float playerNorth, Action? alsoFill = null)
    {
        // Only lane 0 of plain roads, those with a negative IntersectionID, is considered, and the
        // one that starts nearest this spot is taken.
        var start = CityMap.LaneNear(-650f, -63f, Vector3.Forward).Position;
        var lane = Traffic.ActiveMapTrafficData.RoadData.Where(road => road.IntersectionID < 0)
            .Select(road => road.Lanes[0])
            .MinBy(lane => Vector3.Distance(lane.Bezier.GetPoint(0), start))!;
        var cars = FillLane(lane, metres, alsoFill);
        // Parked last, because FillLane runs the game while it waits; the cars are then still at
        // the metres asked for when the player appears.
        game.ParkAt(CityMap.LaneNear(-650f, playerNorth, playerHeading));
        return cars;
    }

    /// <summary>Empties the city but for cars so many metres along a lane.</summary>
    private List<VehicleTrafficData> FillLane(TrafficLaneData lane, float[] metres, Action? alsoFill)
    {
        game.WaitForTraffic();
        Traffic.DespawnAllTraffic();
        // Clearing the city takes several frames, and cars spawned before it ends could be swept
        // away with the rest.
        game.RunUntil(() => !Traffic.IsDespawning);

        var laneID = Traffic.ActiveMapTrafficData.RoadData[lane.RoadID].Lanes.IndexOf(lane);
        // Counts what is in the lane rather than the calls made, as a spawn may add nothing.
        while (lane.TotalActiveAIVehicles < metres.Length)
            Traffic.SpawnRandomTrafficVehicle(lane.RoadID, laneID);
        var length = lane.Bezier.GetLength(10, forceRegen: false);
        // Pairs records and metres in order of spawning, so the list returned follows the order of
        // metres, which callers rely on to tell their cars apart.
        foreach (var (record, at) in lane.ActiveAIVehicles.Zip(metres))
            record.VehicleProgress = at / length;
        // Runs once this lane's cars are in place, and before the player is parked.
        alsoFill?.Invoke();
        return [.. lane.ActiveAIVehicles.Select(record => Traffic.CarObjects[record.VehicleID])];
    }

    /// <summary>The lane of a plain road that runs through a spot in its direction.</summary>
    private static TrafficLaneData LaneThrough(Spot spot) => Traffic.ActiveMapTrafficData.RoadData
        .Where(road => road.IntersectionID < 0).SelectMany(road => road.Lanes)
        .Where(lane => Vector3.Dot(lane.Bezier.GetPoint(3) - lane.Bezier.GetPoint(0), spot.Forward) > 0f)
        .MinBy(lane => Vector2.Distance(
            Plan.NearestOnSegment(lane.Bezier.GetPoint(0).ToPlan(), lane.Bezier.GetPoint(3).ToPlan(), spot.Position.ToPlan()),
            spot.Position.ToPlan()))!;

    private static float MetresAlong(VehicleTrafficData car)
    {
        // First throws if the car has no record in any lane.
        var lane = Traffic.ActiveMapTrafficData.RoadData.SelectMany(road => road.Lanes)
            .First(lane => lane.ActiveAIVehicles.Exists(record => Traffic.CarObjects[record.VehicleID] == car));
        var record = lane.ActiveAIVehicles.Find(record => Traffic.CarObjects[record.VehicleID] == car)!;
        // Progress is a fraction: 0.25 of a 200 m lane is 50 m.
        return record.VehicleProgress * lane.Bezier.GetLength(10, forceRegen: false);
    }
}
