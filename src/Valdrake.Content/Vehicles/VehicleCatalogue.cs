using static Valdrake.Content.Vehicles.Bodies.PoliceDesigns;
using static Valdrake.Content.Vehicles.Make;

namespace Valdrake.Content.Vehicles;

/// <summary>The police fleet. Saved games know a vehicle by its place here, so new ones go at the end.</summary>
public static class VehicleCatalogue
{
    public static readonly CatalogueEntry[] All =
    [
        // Make, model, body, price, in badges, repair, strength, miles, jobs
        new(Corvane, "Patrol", Patrol, 0, 0, 400, 1f, 0, 0),
        new(Corvane, "Wren", Compact, 5_000, 20, 500, 1.1f, 5, 2),
        new(Haldren, "Ranger", Ranger, 9_000, 35, 750, 1.5f, 10, 4),
        new(Brumhold, "Carrier", Van, 13_000, 50, 1_000, 1.9f, 20, 7),
        new(Haldren, "Drover", Pickup, 18_000, 70, 1_250, 1.8f, 30, 10),
        new(Tessari, "Brawler", Muscle, 26_000, 100, 1_500, 1.6f, 45, 15),
        new(Tessari, "Lancet", Interceptor, 40_000, 150, 2_000, 1.4f, 60, 20),
        new(Brumhold, "Bastion", Armoured, 60_000, 220, 2_500, 2.8f, 80, 30),
    ];
}
