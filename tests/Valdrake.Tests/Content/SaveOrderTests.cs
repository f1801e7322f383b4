using Valdrake.Content.Jobs;
using Valdrake.Content.Vehicles;
using Valdrake.Content.Weapons;

namespace Valdrake.Tests.Content;

/// <summary>
/// Saves know vehicles, weapons and jobs by their places in the catalogues. A row that moves, or that is taken out,
/// hands its saved record to another; new rows go after these.
/// </summary>
public sealed class SaveOrderTests
{
    [Fact]
    public void The_catalogues_keep_the_rows_that_saves_know_in_their_places()
    {
        Assert.Equal(
            ["Patrol", "Wren", "Ranger", "Carrier", "Drover", "Brawler", "Lancet", "Bastion"],
            VehicleCatalogue.All.Take(8).Select(vehicle => vehicle.Model));
        Assert.Equal(
            [
                "Baton", "Service Pistol", "Revolver", "Handcuffs", "Machine Pistol", "Pump Shotgun", "Submachine Gun",
                "Heavy Pistol", "Patrol Carbine", "Marksman Rifle", "Machine Gun", "Minigun", "Frag Grenade",
                "Smoke Grenade",
            ],
            WeaponCatalogue.All.Take(14).Select(weapon => weapon.Name));

        string[] jobs =
        [
            "Smugglers are emptying a container", "Shots fired at the Foundry", "Thieves are robbing the stalls",
            "A delivery is being hijacked", "Silent alarm at Valdrake Bank", "A robbery at the Minster treasury",
            "Gunmen have seized the Fuel Depot", "Kidnappers are changing cars",
            "A bag snatcher", "A street racer", "A courier has run", "Smash and grab", "A stolen taxi",
            "The bank gang's driver", "A pickup full of stolen cargo", "Joyriders have taken",
            "The key witness", "The Mayor has had threats", "Customs has seized a van", "A judge is being moved",
        ];
        Assert.All(jobs.Index(),
            job => Assert.StartsWith(job.Item, JobCatalogue.Entries[job.Index].MissionDescription));
    }
}
