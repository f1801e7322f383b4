namespace Valdrake.Game.Core;

// Driving and walking.
public sealed partial class GameManager
{
    public List<SceneObject> VehicleModeUI { get; init; } = [];
    public List<SceneObject> WalkingModeUI { get; init; } = [];

    public bool IsInVehicleMode { get; private set; }
}
