using Valdrake.Content.City;
using Valdrake.Content.City.Layout;

namespace Valdrake.Harness.TrafficLock;

/// <summary>Where the player waits while the traffic is watched.</summary>
public enum ParkingMode
{
    /// <summary>The car stands on the pavement at a corner, clear of every lane.</summary>
    Corner,

    /// <summary>The officer stands on the pavement at a corner, beside the car.</summary>
    OnFoot,

    /// <summary>The car stands in the kerbside lane 20 m past the junction.</summary>
    InLane,

    /// <summary>The car stands in the middle of the junction, and after the wait drives onto the pavement.</summary>
    Box,

    /// <summary>The car stands in the middle of a job site's lot.</summary>
    Lot,
}

public static class Parking
{
    private const float PastJunctionMetres = 20f;
    private const float CarHalfLength = 2.5f;

    /// <summary>The junctions that traffic crosses: every point where three streets or more meet off the bridges.</summary>
    public static List<Junction> Junctions { get; } =
        [.. CityMap.Streets.Junctions.Where(junction => ExitsOf(junction).Count >= 3)];

    public static int Targets(ParkingMode mode) => mode == ParkingMode.Lot ? CityMap.JobSites.Length : Junctions.Count;

    public static string NameOf(ParkingMode mode, int target) => mode == ParkingMode.Lot
        ? CityMap.JobSites[target].Name
        : $"junction {target} at {Junctions[target].Position}";

    /// <summary>Each seed takes a different street out of the junction.</summary>
    public static Spot SpotFor(ParkingMode mode, int target, int seed)
    {
        if (mode == ParkingMode.Lot)
            return CityMap.JobSites[target].Centre;

        var exits = ExitsOf(Junctions[target]);
        var way = exits[Math.Abs(seed) % exits.Count];
        var heading = way.Line.DirectionAt(0f).AtHeight(0f).Yaw;
        return mode switch
        {
            ParkingMode.Box => new Spot(Relief.OnRoad(Junctions[target].Position), heading),
            ParkingMode.InLane => new Spot(way.LanePoint(0, way.LaneStart + PastJunctionMetres), heading),
            _ => Corner(way),
        };
    }

    /// <summary>Stops the player there, and waits for the traffic of that district. Returns where.</summary>
    public static Spot Stop(HeadlessGame game, ParkingMode mode, int target, int seed)
    {
        var spot = SpotFor(mode, target, seed);
        game.ParkAt(spot);
        game.WaitForTraffic();
        if (mode == ParkingMode.OnFoot)
        {
            game.Press(Key.C);
            game.RunUntil(() => !GameManager.Instance.IsInVehicleMode);
            game.StandAt(spot.Step(-1f, 4f));
        }

        return spot;
    }

    /// <summary>On the pavement on the left, where the kerb has just come out of its rounded corner.</summary>
    public static Spot Corner(Way way)
    {
        var along = way.Mouth + CarHalfLength;
        var point = way.Line.PointAt(along, way.Street.Width / 2f + Street.PavementWidth / 2f);
        return new Spot(Relief.OnPavement(point), way.Line.DirectionAt(along).AtHeight(0f).Yaw);
    }

    private static List<Way> ExitsOf(Junction junction) =>
        [.. junction.Exits.Where(way => !way.Street.IsBridge && way.District == way.Opposite.District)];
}
