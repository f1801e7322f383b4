using Valdrake.Game.Traffic;
using Valdrake.Game.Traffic.Cars;

namespace Valdrake.Harness.Verges;

/// <summary>
/// Counts the time that traffic cars spend with a wheel off the carriageway: on a pavement, a lawn or anywhere else
/// beyond the kerbs. A car thrown off the road by a knock is let off until it has driven back onto it; the time that
/// takes is kept apart.
/// </summary>
public sealed class VergeWatch
{
    /// <summary>A wheel this far beyond the kerb's edge, seen from above, stands off the road.</summary>
    private const float KerbSlackMetres = 0.15f;

    /// <summary>Off-road places closer together than this are counted as one.</summary>
    private const float PlaceMetres = 10f;

    private readonly Dictionary<VehicleTrafficData, Knock> knocks = [];
    private readonly Dictionary<(int, int), (Vector3 Place, float Seconds, string Kind)> places = [];

    /// <summary>Seconds off the road of cars that follow their lanes.</summary>
    public float LaneSeconds { get; private set; }

    /// <summary>Seconds off the road of cars that drive round the player, aside from their lanes.</summary>
    public float PassingSeconds { get; private set; }

    /// <summary>Seconds off the road of knocked cars that had already driven back onto it.</summary>
    public float RejoinSeconds { get; private set; }

    /// <summary>The part of <see cref="RejoinSeconds"/> in which the middle of the car, not only a wheel, was off.</summary>
    public float RejoinAcrossSeconds { get; private set; }

    /// <summary>The longest a knocked car took, under its own power, to get all four wheels back on the road.</summary>
    public float RegainSecondsMost { get; private set; }

    public int Knocks { get; private set; }

    /// <summary>The game time watched: a pause stops the clock.</summary>
    public float Seconds { get; private set; }

    private static TrafficLaneManager Traffic => TrafficLaneManager.Instance;

    /// <summary>Whether a point lies between the kerbs, seen from above: the navigation mesh is the carriageway.</summary>
    public static bool IsOnCarriageway(Vector3 point) =>
        Scene.Current.Navigation.SamplePosition(point, 50f, out var nearest)
        && Vector2.Distance(nearest.ToPlan(), point.ToPlan()) <= KerbSlackMetres;

    /// <param name="dt">The game time since the last sample.</param>
    public void Sample(float dt)
    {
        if (dt <= 0f)
            return;

        Seconds += dt;
        foreach (var car in Traffic.CarObjects)
        {
            if (!car.VehicleObj.IsActive || car.CarHandler.IsDestroyed
                || car.VehicleObj.Transform.Position == Traffic.DespawnCarPosition)
            {
                knocks.Remove(car);
                continue;
            }

            var isOff = Array.Exists(car.Wheels, wheel => !IsOnCarriageway(wheel.Position));
            if (car.IsOnRoad)
            {
                knocks.Remove(car);
                if (isOff && car.IsAllowedOffRoadMovement)
                    PassingSeconds += Count(car, dt, "passing");
                else if (isOff)
                    LaneSeconds += Count(car, dt, "lane");
                continue;
            }

            if (!knocks.TryGetValue(car, out var knock))
            {
                knocks[car] = knock = new Knock();
                Knocks++;
            }

            if (!knock.IsDriving)
            {
                knock.IsDriving = car.CarHandler is { PathData.HasPathGenerated: true, Inputs.InputAcceleration: not 0f };
            }
            else if (!knock.HasRegained)
            {
                knock.HasRegained = !isOff;
                knock.Seconds += dt;
                RegainSecondsMost = MathF.Max(RegainSecondsMost, knock.Seconds);
            }
            else if (isOff)
            {
                RejoinSeconds += Count(car, dt, "rejoin");
                if (!IsOnCarriageway(car.VehicleObj.Transform.Position))
                    RejoinAcrossSeconds += dt;
            }
        }
    }

    /// <summary>The places where cars stood off the road longest, for whoever has to find out why.</summary>
    public IEnumerable<string> WorstPlaces(int count) => places.Values.OrderByDescending(place => place.Seconds)
        .Take(count).Select(place => $"{place.Kind} {place.Seconds:F1} s at {place.Place:F0}");

    /// <summary>Notes where the car stands off the road, and returns the time to add.</summary>
    private float Count(VehicleTrafficData car, float dt, string kind)
    {
        var position = car.VehicleObj.Transform.Position;
        var cell = ((int)MathF.Floor(position.X / PlaceMetres), (int)MathF.Floor(position.Z / PlaceMetres));
        var seen = places.GetValueOrDefault(cell, (Place: position, Seconds: 0f, Kind: kind));
        places[cell] = (seen.Place, seen.Seconds + dt, seen.Kind);
        return dt;
    }

    private sealed class Knock
    {
        public bool IsDriving { get; set; }
        public bool HasRegained { get; set; }
        public float Seconds { get; set; }
    }
}
