/*
 * Makes one vehicle after another the active one and photographs it from the same orbit angle,
 * naming the picture by id and model.
 */
using Valdrake.Content.City;

namespace Valdrake.Harness.Tour;

/// <summary>Every police vehicle, on the street.</summary>
public sealed class FleetTour : ITourTopic
{
    public void Visit(Photographer photographer)
    {
        using var game = HeadlessGame.OnPatrol(photographer.NewInstallation());
        game.HoldOrbit(135f);
        game.Run(10f);
        for (int id = 0; id < VehicleManager.Instance.Vehicles.Count; id++)
        {
            VehicleManager.Instance.OnVehicleChanged(id, changePos: true, updateSaveData: false);
            // Comes after the change of vehicle, since it moves the active one. Vehicle 0 aims for
            // Z -200, vehicle 3 for -125.
            game.ParkAt(CityMap.LaneNear(-535f, -200f + 25f * id, Vector3.Forward));
            game.Run(2f);
            string model = VehicleManager.Instance.GetActiveVehicle().ModelName;
            photographer.Shoot($"vehicle-{id}-{model.ToLowerInvariant()}");
        }
    }
}
