/*
 * Holds the fixed data of eight shootout jobs, numbered 0 to 7, and picks out the one for a new
 * player. Each plan names its site, its briefs and its waves of two or three suspects, in the
 * order in which they are fought. Stage turns such places into marks, props and paths: it stands
 * cover 0.95 m in front of a suspect's place and ends the suspect's path 1.3 m behind it. Hostages
 * share the same coordinates and count as obstacles for the paths that are worked out after they
 * are added.
 */
using static Valdrake.Content.Jobs.CoverProp;
using static Valdrake.Content.Jobs.Plans.Role;

namespace Valdrake.Content.Jobs.Plans;

/// <summary>The shootouts. A stage reaches 15 m to either side and 13 m back and forth; the street is at +z.</summary>
public static class Shootouts
{
    /// <summary>
    /// For example, Lookout(-9f, 3f, Crates) puts crates at z 3.95 and ends the suspect's path at z
    /// 1.7. Suspects start 0.7 s apart in the order listed, so the third of a wave sets off 1.4 s
    /// after the first. A suspect without cover gets no hiding place. Starter looks its plan up by
    /// Site, and Single throws unless exactly one is called "Market Square", so rename that site in
    /// both places.
    /// </summary>
    public static readonly ShootoutPlan[] All =
    [
        new(Job: 0, "Container Yard",
            "Smugglers are emptying a container in the Container Yard.\\nThe night watchman says they're armed.",
            "Get to the Container Yard in the Harbour",
            new("Take down the smugglers' lookouts", Lookout(-9f, 3f, Crates), Gunman(-1f, 0f, Drums),
                Lookout(4f, 4f, Crates)),
            new("More of them, from between the stacks!", Gunman(-7f, -5f, Roadblock), Gunman(3f, -6f, Crates),
                Lookout(-3f, 5f)),
            new("Their buyer has pulled up. Stop him!", Boss(3f, -1f), Gunman(-12f, -2f, Drums)) { ByVan = true }),

        new(Job: 1, "Foundry Street Works",
            "Shots fired at the Foundry Street Works.\\nA gang is stripping the site of its copper.",
            "Get to the building site on Foundry Street",
            new("Clear the front of the site", Gunman(-8f, 4f, Sacks), Lookout(0f, 2f, Roadblock),
                Gunman(9f, 3f, Sacks)),
            new("The foreman's crew is coming out", Gunman(-10f, -4f, Skip), Boss(1f, -6f, Sacks),
                Lookout(10f, -4f, Drums))),

        // The first job of a new player (see Starter): close to the station, and won with a baton if need be.
        new(Job: 2, "Market Square",
            "Thieves are robbing the stalls in Market Square.\\nIt's just down Mill Lane from the station.",
            "Follow the arrow to Market Square",
            new("Get out and stop the thieves", Lookout(-4f, 4f, Crates), Lookout(5f, 2f, Sacks)),
            new("Two more are coming from the back", Lookout(-7f, -3f, Casks), Lookout(2f, -4f, Crates))),

        new(Job: 3, "Brewery Yard",
            "A delivery is being hijacked in Brewery Yard.\\nThe drayman got away, but the gang is still loading.",
            "Get to Brewery Yard in the Old Town",
            new("Stop the hijackers", Lookout(-7f, 3f, Casks), Gunman(2f, 1f, Casks), Lookout(-2f, -5f, Crates)),
            new("Their van is back for another load!", Gunman(3f, -4f, Casks), Gunman(-10f, -3f, Skip),
                Lookout(-2f, 6f)) { ByVan = true }),

        new(Job: 4, "Valdrake Bank",
            "Silent alarm at Valdrake Bank!\\nThe robbers are holding three of the staff outside.",
            "Get to the bank on Grand Avenue",
            new("Take out the guards. Mind the hostages!", Gunman(-9f, 3f, Roadblock), Gunman(4f, 4f, Roadblock),
                Lookout(-3f, 0f)),
            new("The vault crew is coming out", Gunman(-8f, -4f, Bullion), Boss(4f, -5f, Bullion)),
            new("Don't let the getaway van leave!", Gunman(3f, -1f), Gunman(-12f, 6f),
                Lookout(-4f, 6f)) { ByVan = true })
        {
            // The three stand deeper than any suspect's post here; the furthest back is the
            // Boss's, at z -5 - 1.3 = -6.3. Paths that end nearer the street therefore have room
            // to pass in front of them.
            Hostages = [new(-3f, -8f), new(-1.5f, -8.5f), new(0f, -8f)],
        },

        new(Job: 5, "Minster Close",
            "A robbery at the Minster treasury has gone wrong.\\nThey've taken the verger hostage in the Close.",
            "Get to Minster Close in the Old Town",
            new("Free the verger. Watch your aim!", Lookout(-6f, 2f, Crates), Gunman(6f, 2f, Skip)),
            new("The rest are leaving the treasury", Gunman(-9f, -5f, Sacks), Lookout(9f, -4f, Crates),
                Gunman(3f, -7f, Bullion)))
        {
            // The one hostage stands mid-stage, about 6.6 m from each first-wave post at (-6, 0.7)
            // and (6, 0.7), well beyond the 1.6 m that Stage keeps clear round an obstacle.
            Hostages = [new(0f, -2f)],
        },

        new(Job: 6, "Fuel Depot",
            "Gunmen have seized the Fuel Depot.\\nTwo of the day shift are still in the yard.",
            "Get to the Fuel Depot on Dock Road",
            new("Break through at the gate", Gunman(-10f, 5f, Roadblock), Gunman(-2f, 4f, Sacks),
                Gunman(7f, 5f, Roadblock)),
            new("They're falling back to the tanks", Gunman(-6f, -3f, Drums), Lookout(4f, -2f, Drums),
                Lookout(11f, -3f, Drums)),
            new("Take down the ringleader", Boss(-1f, -7f, Sacks), Lookout(7f, -8f)))
        {
            // These two are only about 1.3 m apart, so their 1.6 m clearances overlap and no clear
            // path runs between them; suspects have to go round the pair.
            Hostages = [new(-12f, -1f), new(-10.8f, -1.6f)],
        },

        new(Job: 7, "North Parade Car Park",
            "Kidnappers are changing cars on North Parade.\\nThey have a banker and his family with them.",
            "Get to the North Parade Car Park",
            new("Stop the kidnappers. Mind the family!", Gunman(-9f, 2f, Skip), Lookout(3f, 3f, Roadblock),
                Gunman(-3f, -5f, Roadblock)),
            new("Here comes their second car!", Boss(4f, -4f, Skip), Lookout(-11f, -5f),
                Gunman(-6f, 7f)) { ByVan = true })
        {
            // The family stands nearer the street than the Gunman at (-3, -5) and almost in line
            // with him, so a player shooting from the street fires past them. Moving either
            // changes how hard the first wave is.
            Hostages = [new(-3.5f, 0f), new(-2.2f, -0.5f), new(-1f, 0.2f)],
        },
    ];

    /// <summary>The job that a new player is offered first.</summary>
    public static ShootoutPlan Starter => All.Single(plan => plan.Site == "Market Square");
}
