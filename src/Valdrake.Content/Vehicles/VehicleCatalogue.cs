using static Valdrake.Content.Vehicles.Bodies.PoliceDesigns;
using static Valdrake.Content.Vehicles.Make;

namespace Valdrake.Content.Vehicles;

/// <summary>The police fleet. Saved games know a vehicle by its place here, so new ones go at the end.</summary>
public static class VehicleCatalogue
{
    public static readonly CatalogueEntry[] All =
    [
        // A job pays about 1,500, and a twentieth more for each job done, itself included: 6,500 takes four jobs, and
        // 200,000 sixty.
        new(Corvane, "Patrol", Patrol, Chassis.Saloon,
            Price: 0, Badges: 0, Repair: 400, Strength: 1f, Miles: 0, Jobs: 0),
        new(Corvane, "Wren", Compact, Chassis.HotHatch,
            Price: 6_500, Badges: 20, Repair: 500, Strength: 1.1f, Miles: 5, Jobs: 2),
        new(Haldren, "Ranger", Ranger, Chassis.Suv,
            Price: 14_000, Badges: 35, Repair: 750, Strength: 1.5f, Miles: 10, Jobs: 4),
        new(Brumhold, "Carrier", Van, Chassis.Van,
            Price: 24_000, Badges: 50, Repair: 1_000, Strength: 1.9f, Miles: 20, Jobs: 7),
        new(Haldren, "Drover", Pickup, Chassis.Pickup,
            Price: 40_000, Badges: 70, Repair: 1_250, Strength: 1.8f, Miles: 30, Jobs: 10),
        new(Tessari, "Brawler", Muscle, Chassis.Muscle,
            Price: 70_000, Badges: 100, Repair: 1_500, Strength: 1.6f, Miles: 45, Jobs: 15),
        new(Tessari, "Lancet", Interceptor, Chassis.Supercar,
            Price: 120_000, Badges: 150, Repair: 2_000, Strength: 1.4f, Miles: 60, Jobs: 20),
        new(Brumhold, "Bastion", Armoured, Chassis.Armoured,
            Price: 200_000, Badges: 220, Repair: 2_500, Strength: 2.8f, Miles: 80, Jobs: 30),
    ];
}
