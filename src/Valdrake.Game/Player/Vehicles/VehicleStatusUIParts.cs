/*
 * Shows the condition of a vehicle's parts as coloured images and passes warnings on to the lamps.
 * Show repaints one section from the given status data, and Paint turns each health value into a
 * colour. Nothing here watches the data, so a changed part keeps its old colour until Show is
 * called for a section that contains it.
 */
using static Valdrake.Game.Player.VehicleManager;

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

    /// <summary>
    /// Setting a warning only sets a flag; the lamp flashes in its own OnFrame. Setting true again
    /// while it is lit doesn't restart the flash, which is brightest after 0.25 s and dim again at
    /// 0.5 s.
    /// </summary>
    public bool TemperatureWarningEnabled { get => TemperatureWarning.IsLit; set => TemperatureWarning.IsLit = value; }
    public bool FuelWarningEnabled { get => FuelWarning.IsLit; set => FuelWarning.IsLit = value; }
    public bool EngineWarningEnabled { get => EngineWarning.IsLit; set => EngineWarning.IsLit = value; }

    public bool TractionControlWarningEnabled
    {
        get => TractionControlWarning.IsLit;
        set => TractionControlWarning.IsLit = value;
    }

    /// <summary>White when intact, yellow at 0.75, red at 0.</summary>
    public static Color CalculateDamageColour(float healthAmount) =>
        new(1f, Scalar.Clamp01(healthAmount), Scalar.Clamp01(4f * healthAmount - 3f));

    /// <summary>
    /// Each wheel belongs to two sections, so damage on either side of a corner updates it. Each
    /// section also has parts that no other paints, so a full refresh takes all four; any other
    /// value paints nothing.
    /// </summary>
    public void Show(VehicleStatusData car, DamageSections section)
    {
        switch (section)
        {
            case DamageSections.Front:
                Paint(FrontBumper, car.FrontBumper);
                Paint(Radiator, car.Radiator);
                Paint(Engine, car.Engine);
                Paint(FLWheel, car.FLWheel);
                Paint(FRWheel, car.FRWheel);
                break;
            case DamageSections.Left:
                Paint(FLWheel, car.FLWheel);
                Paint(LeftDoor, car.LeftDoor);
                Paint(RLWheel, car.RLWheel);
                break;
            case DamageSections.Rear:
                Paint(RLWheel, car.RLWheel);
                Paint(LeftBumper, car.LeftBumper);
                Paint(Exhaust, car.Exhaust);
                Paint(FuelTank, car.FuelTank);
                Paint(RightBumper, car.RightBumper);
                Paint(RRWheel, car.RRWheel);
                break;
            case DamageSections.Right:
                Paint(FRWheel, car.FRWheel);
                Paint(RightDoor, car.RightDoor);
                Paint(RRWheel, car.RRWheel);
                break;
        }
    }

    /// <summary>
    /// Blue fades out first, then green: health 0.9 gives green 0.9 and blue 0.6, while 0.5 gives
    /// green 0.5 and no blue, which is orange.
    /// </summary>
    private static void Paint(Image part, float health) => part.Color = CalculateDamageColour(health);
}
