namespace Valdrake.Game.Traffic.Network;

/// <summary>A car's place on a lane. A car that moves to another lane gets a new record there.</summary>
public sealed class AIVehicleLaneData(int vehicleID, float progress, float speed, int calculationMode)
{
    /// <summary>The car's index among the traffic manager's cars.</summary>
    public int VehicleID { get; } = vehicleID;

    /// <summary>From 0 at the lane's start to 1 at its end.</summary>
    public float VehicleProgress { get; set; } = progress;

    /// <summary>A fraction of full lane speed.</summary>
    public float VehicleSpeed { get; set; } = speed;

    /// <summary>The level of detail: 0 nearest to 3 parked, and 4 until one is assigned.</summary>
    public int CalculationMode { get; set; } = calculationMode;

    public float TimeUntilNextProgressCheck { get; set; }
    public float TimeUntilNextDistanceCheck { get; set; }
    public float TimeUntilHornCanBeUsedAgain { get; set; }

    /// <summary>How long the player, or a wreck, has stood in the car's way, until it drives round.</summary>
    public float SecondsHeldUp { get; set; }

    /// <summary>When the car last came to a stand in this lane; none while it moves.</summary>
    public float? StandingSince { get; set; }
    public TrafficLaneManager.BlockageType LastBlockageReason { get; set; } = TrafficLaneManager.BlockageType.None;
}
