namespace Valdrake.Game.Player;

/// <summary>Writes the miles driven into the label on its object, whenever that appears.</summary>
public sealed class DisplayMilesDriven : Component
{
    protected override void OnEnable() => SceneObject.Get<Label>().Text =
        $"{VehicleManager.Instance.TotalDriveDistance:F2}total miles driven\n" +
        $"[sup][FFBB00]{VehicleManager.Instance.TotalDriveDistanceSession:F2} this session";
}
