namespace Valdrake.Game.Player;

/// <summary>The status display: a picture of each part, coloured by its condition, and four warning lamps.</summary>
public sealed class VehicleStatusUIParts
{
    public required Image FrontBumper { get; init; }
    public required Image Radiator { get; init; }
    public required Image Engine { get; init; }
    public required Image FLWheel { get; init; }
    public required Image FRWheel { get; init; }
    public required Image LeftDoor { get; init; }
    public required Image RightDoor { get; init; }
    public required Image RLWheel { get; init; }
    public required Image RRWheel { get; init; }
    public required Image LeftBumper { get; init; }
    public required Image RightBumper { get; init; }
    public required Image FuelTank { get; init; }
    public required Image Exhaust { get; init; }

    public required WarningLamp TemperatureWarning { get; init; }
    public required WarningLamp FuelWarning { get; init; }
    public required WarningLamp TractionControlWarning { get; init; }
    public required WarningLamp EngineWarning { get; init; }

    /// <summary>White when intact, yellow at 0.75, red at 0.</summary>
    public static Color CalculateDamageColour(float healthAmount) =>
        new(1f, Scalar.Clamp01(healthAmount), Scalar.Clamp01(4f * healthAmount - 3f));

    public void Show(VehicleStatusData car)
    {
        FrontBumper.Color = CalculateDamageColour(car.FrontBumper);
        Radiator.Color = CalculateDamageColour(car.Radiator);
        Engine.Color = CalculateDamageColour(car.Engine);
        FLWheel.Color = CalculateDamageColour(car.FLWheel);
        FRWheel.Color = CalculateDamageColour(car.FRWheel);
        LeftDoor.Color = CalculateDamageColour(car.LeftDoor);
        RightDoor.Color = CalculateDamageColour(car.RightDoor);
        RLWheel.Color = CalculateDamageColour(car.RLWheel);
        RRWheel.Color = CalculateDamageColour(car.RRWheel);
        LeftBumper.Color = CalculateDamageColour(car.LeftBumper);
        RightBumper.Color = CalculateDamageColour(car.RightBumper);
        FuelTank.Color = CalculateDamageColour(car.FuelTank);
        Exhaust.Color = CalculateDamageColour(car.Exhaust);
    }
}
