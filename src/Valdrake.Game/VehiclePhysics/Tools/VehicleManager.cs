/*
 * Keeps one vehicle of the list active and the others inactive. Start-up and the keys both go
 * through Select, which wraps the index and then, if allowed, hands the chosen vehicle to
 * whichever shared components are set.
 */
namespace Kestrom.Tools;

/// <summary>Switches between a test scene's vehicles with Page Up, Page Down and Tab.</summary>
public sealed class VehicleManager : Component
{
    public required IReadOnlyList<VehicleController> vehicles { get; init; }

    public int defaultVehicle { get; init; }

    /// <summary>Points the shared input, telemetry and camera at the chosen vehicle.</summary>
    public bool overrideVehicleComponents { get; init; } = true;

    public VehicleStandardInput? Input { get; init; }

    public VehicleTelemetry? Telemetry { get; init; }

    public VehicleCameraController? Camera { get; init; }

    public int Selected { get; private set; }

    public void Select(int index)
    {
        // The remainder below would divide by zero on an empty list.
        if (vehicles.Count == 0)
            return;

        // The remainder of a negative number is negative in C#, hence the added count: of 3
        // vehicles, -1 gives 2, and 3 gives 0.
        Selected = (index % vehicles.Count + vehicles.Count) % vehicles.Count;
        for (var i = 0; i < vehicles.Count; i++)
            vehicles[i].SceneObject.SetActive(i == Selected);
        if (!overrideVehicleComponents)
            return;

        Input?.target = vehicles[Selected];
        Telemetry?.target = vehicles[Selected];
        Camera?.target = vehicles[Selected].Transform;
    }

    protected override void OnStart() => Select(defaultVehicle);

    protected override void OnFrame()
    {
        var input = Scene.Current.Input;
        if (input.WentDown(Key.PageUp))
            Select(Selected - 1);
        else if (input.WentDown(Key.PageDown) || input.WentDown(Key.Tab))
            Select(Selected + 1);
    }
}
