/*
 * Draws a small plan of a vehicle beside a column of warning lamps, inside one clickable tile. The
 * constructor lays down the body, then makes the parts and lamps, whose helpers each add a widget
 * to the plan or the column and return the object that goes into Parts. Code holding Parts can
 * then change those same objects without searching the widget tree.
 */
using Valdrake.Game.Player;

namespace Valdrake.Content.Screens;

/// <summary>The vehicle from above, part by part, beside its warning lamps. A click explains the lamps.</summary>
public sealed class VehicleStatusPanel
{
    private readonly Widget plan = new Widget().Sized(72f, 128f);
    private readonly Widget lamps = Column().Spaced(8f);

    public VehicleStatusPanel()
    {
        plan.Add(
            Plate(Theme.Edge, 14f).Sized(52f, 116f),
            Plate(Theme.Sunken, 7f).Sized(34f, 42f).At(Anchor.Centre, 0f, -2f));
        // The helpers add as they run, so the order here is also the order in which parts are
        // stacked and lamps are listed, from heat to engine.
        Parts = new VehicleStatusUIParts
        {
            FrontBumper = Part(0f, 60f, 48f, 6f),
            Radiator = Part(0f, 50.5f, 30f, 6f),
            Engine = Part(0f, 34f, 26f, 20f),
            FLWheel = Part(-29f, 35f, 10f, 22f),
            FRWheel = Part(29f, 35f, 10f, 22f),
            LeftDoor = Part(-24f, 0f, 6f, 38f),
            RightDoor = Part(24f, 0f, 6f, 38f),
            RLWheel = Part(-29f, -35f, 10f, 22f),
            RRWheel = Part(29f, -35f, 10f, 22f),
            FuelTank = Part(0f, -36f, 28f, 13f),
            Exhaust = Part(0f, -55f, 6f, 17f),
            LeftBumper = Part(-15.5f, -59f, 18f, 6f),
            RightBumper = Part(15.5f, -59f, 18f, 6f),
            TemperatureWarning = Lamp(Icons.Heat, WarningLamp.Red),
            FuelWarning = Lamp(Icons.Fuel, WarningLamp.Orange),
            TractionControlWarning = Lamp(Icons.Skid, WarningLamp.Orange),
            EngineWarning = Lamp(Icons.Engine, WarningLamp.Orange),
        };

        // The colour is set after Tile, which would otherwise leave its own plate colour.
        Root = Tile().Does(ButtonType.AboutStatusWarnings).InRow().Spaced(12f).Padded(14f, 12f).Add(plan, lamps);
        (Root.Color, Root.Navigable) = (Theme.Glass, false);
    }

    public Button Root { get; }
    public VehicleStatusUIParts Parts { get; }

    /// <summary>
    /// Places a part by its centre, measured from the plan's centre, front upwards. The front
    /// bumper at y 60 with height 6 spans 57 to 63, just inside the plan's half height of 64.
    /// </summary>
    private Image Part(float x, float y, float width, float height)
    {
        Image part = Plate(Color.White, 3f).Sized(width, height).At(Anchor.Centre, x, y);
        plan.Add(part);
        return part;
    }

    private WarningLamp Lamp(Sprite icon, Color litColor)
    {
        WarningLamp lamp = new() { LitColor = litColor };
        lamps.Add(Icon(icon, 26f, WarningLamp.Dim).With(lamp));
        return lamp;
    }
}
