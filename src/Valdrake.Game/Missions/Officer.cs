namespace Valdrake.Game.Missions;

/// <summary>The player as jobs and suspects see them, at the wheel or on foot.</summary>
public static class Officer
{
    public static bool IsDriving => GameManager.Instance.IsInVehicleMode;

    public static Transform Vehicle => VehicleManager.Instance.GetActiveVehicle().Container.Transform;

    public static bool HasWreckedVehicle => VehicleManager.Instance.GetActiveVehicleSaveData() is { IsDestroyed: true };

    public static Transform Camera => Scene.Current.Graphics.MainCamera!.Transform;

    public static Vector3 Position => GameManager.Instance.PlayerPosition;

    /// <summary>The point that suspects aim at.</summary>
    public static Vector3 Target => IsDriving ? Vehicle.Position + Vehicle.Up : Camera.Position;
}
