using static Valdrake.Content.Vehicles.Bodies.PoliceDesigns;
using static Valdrake.Content.Vehicles.Make;

namespace Valdrake.Content.Vehicles;

/// <summary>The police fleet. Saved games know a vehicle by its place here, so new ones go at the end.</summary>
public static class VehicleCatalogue
{
    public static readonly CatalogueEntry[] All =
    [
        // A job pays about 1,500, and a twentieth more for each one done up to forty: 6,500 takes four, 200,000 sixty.
        // Make, model, body, chassis, price, in badges, repair, strength, miles, jobs
        new(Corvane, "Patrol", Patrol, Chassis.Saloon, 0, 0, 400, 1f, 0, 0),
        new(Corvane, "Wren", Compact, Chassis.HotHatch, 6_500, 20, 500, 1.1f, 5, 2),
        new(Haldren, "Ranger", Ranger, Chassis.Suv, 14_000, 35, 750, 1.5f, 10, 4),
        new(Brumhold, "Carrier", Van, Chassis.Van, 24_000, 50, 1_000, 1.9f, 20, 7),
        new(Haldren, "Drover", Pickup, Chassis.Pickup, 40_000, 70, 1_250, 1.8f, 30, 10),
        new(Tessari, "Brawler", Muscle, Chassis.Muscle, 70_000, 100, 1_500, 1.6f, 45, 15),
        new(Tessari, "Lancet", Interceptor, Chassis.Supercar, 120_000, 150, 2_000, 1.4f, 60, 20),
        new(Brumhold, "Bastion", Armoured, Chassis.Armoured, 200_000, 220, 2_500, 2.8f, 80, 30),
    ];
}
