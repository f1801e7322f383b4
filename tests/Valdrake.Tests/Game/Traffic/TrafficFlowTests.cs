/*
 * Runs the city's traffic without a display and checks it through the lane records, the car
 * objects and the manager's counters. Tests open a HeadlessGame, and the static properties read
 * the shared TrafficLaneManager singleton, so they show whichever game is running. The long
 * simulations step one second at a time and look for cars that stand, stray or stack. The others
 * disturb spawning, despawning and the active map, then let things settle. AssertBooksBalance is
 * the common check that lanes, objects and counters still agree.
 */
using Valdrake.Content.City;
using Valdrake.Content.City.Layout;
using Valdrake.Game.Traffic.Network;
using Valdrake.Harness;
using Valdrake.Harness.TrafficLock;

namespace Valdrake.Tests.Game.Traffic;

public class TrafficFlowTests
{
    private static TrafficLaneManager Traffic => TrafficLaneManager.Instance;

    /// <summary>
    /// Covers the lanes of the inactive maps as well, so a record left behind there is seen. The
    /// query is lazy, and enumerating it again reads the state of that moment.
    /// </summary>
    private static IEnumerable<TrafficLaneData> AllLanes =>
        Traffic.TrafficData.SelectMany(map => map.RoadData).SelectMany(road => road.Lanes);

    [Theory]
    [InlineData("Market Square", 0)]
    [InlineData("Founders' Plaza", 1)]
    [InlineData("Customs Yard", 2)]
    public void In_ten_minutes_no_car_leaves_the_road_and_no_junction_locks(string parkingPlace, int map)
    {
        // A side street in the Harbour can wait most of two minutes for a gap in a long stream of cars.
        const int longestWaitSeconds = 200;
        using var game = HeadlessGame.OnPatrol();
        game.ParkAt(CityMap.JobSites.Single(site => site.Name == parkingPlace).Centre);
        game.WaitForTraffic();
        Assert.Equal((map, 170), (Traffic.CachedActiveMap, Traffic.TotalAIVehicles));

        game.FrameSeconds = 1f / 25f;
        // Indexed by VehicleID. AssertBooksBalance proves before each use that the IDs run from 0
        // to the count less one, so 170 cars fit exactly.
        var places = new (TrafficLaneData? Lane, int Since)[170];
        for (var second = 0; second < 600; second++)
        {
            game.Run(1f);
            AssertBooksBalance();
            foreach (var (lane, record) in AllLanes.SelectMany(
                lane => lane.ActiveAIVehicles, (lane, record) => (lane, record)))
            {
                ref var place = ref places[record.VehicleID];
                // The clock restarts when the car's lane changes, so creeping along one lane still
                // counts as waiting. A car first seen on a lane at second 30 fails if it is still
                // there at second 230, since 200 is not below the limit.
                place = place.Lane == lane ? place : (lane, second);
                Assert.True(
                    second - place.Since < longestWaitSeconds, $"Stuck on the lane from {lane.Bezier.GetPoint(0)}.");

                var position = Traffic.CarObjects[record.VehicleID].VehicleObj.Transform.Position;
                // Cars in calculation mode 3 are excused from this check. The others must have a
                // navigable point within 0.2 of where they stand.
                Assert.True(
                    record.CalculationMode == 3 || game.Scene.Navigation.SamplePosition(position, 0.2f, out _),
                    $"Off the road at {position}.");
            }
        }
    }

    [Theory]
    [InlineData(ParkingMode.Corner, 120f, -230f, 240)]
    [InlineData(ParkingMode.OnFoot, -120f, 190f, 240)]
    [InlineData(ParkingMode.InLane, 0f, 40f, 240)]
    [InlineData(ParkingMode.InLane, 240f, -100f, 400)]
    public void Wherever_the_player_stops_the_traffic_flows_and_no_two_cars_share_a_place(
        ParkingMode mode, float east, float north, int seconds)
    {
        // These locked their districts within minutes while cars waited for a player who stood beside a curve, held
        // junctions while they looked into full exits, or piled onto one point of a lane. In the last, the queue
        // behind the player reaches back through the junction before, where a street whose cars were moved later in
        // each frame lost every gap in the full exit to a street moved earlier, for minutes.
        using var game = HeadlessGame.OnPatrol();
        // Finding the junction by its place keeps the cases independent of the order of the list.
        var junction = Parking.Junctions.FindIndex(place => Vector2.Distance(place.Position, new(east, north)) < 1f);
        Parking.Stop(game, mode, junction, seed: 1);
        game.FrameSeconds = 1f / 30f;

        // Created after the player has stopped, so waits are counted from the start of the
        // blockage.
        TrafficWatch watch = new();
        for (var second = 0; second < seconds; second++)
        {
            game.Run(1f);
            watch.Sample(second);
        }

        Assert.True(watch.LongestWaitSeconds < 150f, $"A car stood {watch.LongestWaitSeconds} s at {watch.LongestWaitPlace}");
        Assert.Equal(0, watch.StackedPairsMost);
        // Some queue behind a parked player is expected, so 15 cars standing at once pass and 16
        // fail.
        Assert.InRange(watch.MostStillAtOnce, 0, 15);
    }

    [Fact]
    public void A_jam_in_a_junctions_box_clears_within_a_minute_of_the_player_driving_out()
    {
        // Cars drove into the nose and tail of the player's car, and tangled there for good as they made their way back.
        using var game = HeadlessGame.OnPatrol(new Installation { Seed = 2 });
        var junction = Parking.Junctions.FindIndex(place => Vector2.Distance(place.Position, new(680f, 40f)) < 1f);
        var box = Parking.Stop(game, ParkingMode.Box, junction, seed: 2);
        game.FrameSeconds = 1f / 30f;
        // Gives the jam time to build up around the player's car before it leaves.
        game.Run(150f);

        game.ParkAt(Parking.Corner(CityMap.Streets.NearestWay(box.Position.ToPlan(), box.Forward.ToPlan())));
        // A new watch leaves out the waits of the jam itself. It runs to second 90, well past the
        // limit of 60, so a car that stays stuck has time to exceed it.
        TrafficWatch watch = new();
        for (var second = 0; second <= 90; second++)
        {
            game.Run(1f);
            watch.Sample(second);
        }

        Assert.True(watch.LongestWaitSeconds < 60f, $"A car stood {watch.LongestWaitSeconds} s at {watch.LongestWaitPlace}");
        Assert.Equal(0, watch.StackedPairsMost);
    }

    [Fact]
    public void Spawning_and_despawning_may_overlap_in_any_way()
    {
        using var game = HeadlessGame.OnPatrol();
        // The fixed seed repeats the same sequence of moves in each run. The map number is drawn
        // when its move is called, so adding or reordering moves changes everything that follows.
        Random random = new(7);
        for (var i = 0; i < 60; i++)
        {
            Action[] moves =
            [
                GameManager.Instance.SpawnAITraffic,
                () => Traffic.SpawnRandomTrafficVehicle(),
                () => Traffic.DespawnAllTraffic(() => Traffic.SpawnTrafficUpTo(50)),
                () => Traffic.SetActiveMap(random.Next(3), GameManager.Instance.SpawnAITraffic),
            ];
            moves[random.Next(moves.Length)]();
            // Runs 0 to 7 frames. With 0, the next move arrives before the last one has had a
            // frame to work in, which is the overlap wanted here.
            game.RunFrames(random.Next(8));
            // The books may disagree halfway through a despawn, so they are compared outside one.
            if (!Traffic.IsDespawning)
                AssertBooksBalance();
        }

        game.Run(1f);
        // Asking twice in a row must still end at 170 cars, not at twice that.
        GameManager.Instance.SpawnAITraffic();
        GameManager.Instance.SpawnAITraffic();
        game.WaitForTraffic();

        Assert.Equal(170, Traffic.TotalAIVehicles);
        AssertBooksBalance();
    }

    [Fact]
    public void Emptying_the_city_calls_off_the_cars_that_were_still_to_come()
    {
        using var game = HeadlessGame.OnPatrol();
        Traffic.DespawnAllTraffic(afterEnd: GameManager.Instance.SpawnAITraffic);
        // This second call has no follow-up, and must also cancel the refill that the first one
        // promised.
        Traffic.DespawnAllTraffic();
        game.Run(1f);
        Assert.Empty(Traffic.CarObjects);

        // Four orders with no frame between them. The last one decides, so the count ends at 50
        // and not at 170 or 100.
        Traffic.SpawnTrafficUpTo(170);
        Traffic.DespawnAllTraffic(afterEnd: () => Traffic.SpawnTrafficUpTo(50));
        Traffic.SpawnTrafficUpTo(170);
        Traffic.DespawnAllTraffic(afterEnd: () => Traffic.SpawnTrafficUpTo(50));
        game.Run(3f);
        Assert.Equal(50, Traffic.TotalAIVehicles);
    }

    [Fact]
    public void A_target_that_the_roads_can_not_hold_is_given_up()
    {
        using var game = HeadlessGame.AtMenu();
        game.WaitForTraffic();
        foreach (var lane in AllLanes)
            Traffic.AddMonitoredTransform(lane.Bezier.Transform);
        Traffic.AddMonitoredTransform(CameraManager.Instance.MainCamera.Transform);
        Time.Scale = 0f;

        // One more than the 170 cars already there. The fill has to end by itself with the count
        // unchanged, instead of trying for ever.
        Traffic.SpawnTrafficUpTo(171);

        game.RunUntil(() => !Traffic.IsFilling, limitSeconds: 10f);
        Assert.Equal(170, Traffic.TotalAIVehicles);
    }

    [Fact]
    public void The_traffic_is_always_that_of_the_district_the_player_is_in()
    {
        using var game = HeadlessGame.OnPatrol();
        game.WaitForTraffic();

        // Onto the border and back, across it, and a jump over a whole district.
        foreach (var (east, map) in new[] { (-322f, 0), (-360f, 0), (-290f, 1), (-328f, 1), (500f, 2), (-500f, 0) })
        {
            // Near the border the answer depends on where the player came from: -322 gives map 0,
            // yet -328, reached from -290, gives map 1. A single dividing line could not satisfy
            // both.
            game.ParkAt(new Spot(new Vector3(east, CityMap.GroundHeight(east, 40f), 40f), 90f));
            game.WaitForTraffic();
            Assert.Equal((map, 170), (Traffic.CachedActiveMap, Traffic.TotalAIVehicles));
            AssertBooksBalance();
        }
    }

    private static void AssertBooksBalance()
    {
        var onActiveMap = Traffic.ActiveMapTrafficData.RoadData.SelectMany(road => road.Lanes)
            .SelectMany(lane => lane.ActiveAIVehicles).Select(record => record.VehicleID);
        var count = Traffic.TotalAIVehicles;
        // Sorted, the IDs must be exactly 0 to count less one, which rules out gaps and a car
        // recorded on two lanes.
        Assert.Equal(Enumerable.Range(0, count), onActiveMap.Order());
        // Summed over all maps, so a car still counted on an inactive map breaks the balance.
        Assert.Equal(count, AllLanes.Sum(lane => lane.TotalActiveAIVehicles));
        Assert.Equal(count, Traffic.CarObjects.Count(car => car.VehicleObj.Exists()));
        Assert.Equal(
            count, Traffic.CalcMode0Count + Traffic.CalcMode1Count + Traffic.CalcMode2Count + Traffic.CalcMode3Count);
    }
}
