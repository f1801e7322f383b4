/*
 * Holds the fixed data of four escort jobs, numbered 16 to 19, and runs no logic of its own. Each
 * plan gives the radio call, the two briefs, the car and its paint, then the points that the car
 * passes, in order. The ambushes follow in the order in which the car meets them, each pairing a
 * street point with one Wave. Role's factories, imported statically, turn a short entry such as
 * Gunman(-2f, 2f, Skip) into a suspect with set health, pause and rounds.
 */
using Valdrake.Content.Vehicles.Bodies;
using static Valdrake.Content.Jobs.CoverProp;
using static Valdrake.Content.Jobs.Plans.Role;

namespace Valdrake.Content.Jobs.Plans;

/// <summary>
/// The escorts. An ambush's stage is a straight piece of street with the car coming from +z; a suspect's x is measured
/// outwards from the kerb on that side.
/// </summary>
public static class Escorts
{
    /// <summary>
    /// An ambush has to lie on its own route, at a listed point or on the straight between two. Job
    /// 16 shows both: (-650, 95) is on the leg from (-650, 120) to (-650, -150), and the second
    /// ambush is at that leg's far end. When a point of Way moves, check the ambushes on both legs
    /// that touch it. The sign of x picks the side of the street, so -2 and 2 are on opposite
    /// kerbs.
    /// </summary>
    public static readonly EscortPlan[] All =
    [
        new(Job: 16,
            "The key witness in the docks trial needs a lift to the station.\\nExpect trouble on the way.",
            "Meet the witness's car on Minster Row", "Stay with the witness's car", CivilianDesigns.Saloon,
                Palette.Cream,
            [new(-850, 190), new(-715, 190), new(-650, 120), new(-650, -150), new(-605, -220)],
            (new(-650, 95), new("Ambush! Protect the witness", Gunman(-2f, 2f, Skip), Lookout(2f, -3f, Crates))),
            (new(-650, -150), new("They're trying again. Clear the street!", Gunman(-2f, 4f, Roadblock),
                Gunman(2f, 0f, Casks), Lookout(-2f, -3f)))),

        new(Job: 17,
            "The Mayor has had threats, and won't cancel her speech.\\nSee her car safely across Downtown.",
            "Meet the Mayor's car on North Parade", "Escort the Mayor to Foundry Street", CivilianDesigns.Limousine,
                Palette.Iron,
            [new(-190, 190), new(-60, 190), new(0, 120), new(0, -170), new(70, -230)],
            (new(0, 100), new("Gunmen on Meridian Avenue! Protect the Mayor", Gunman(-2f, 3f, Roadblock),
                Gunman(2f, 0f, Roadblock), Lookout(2f, -9f))),
            (new(0, -80),
                new("A second team! Clear the avenue", Boss(-2f, 0f, Sacks), Gunman(2f, 4f, Skip), Lookout(-2f, -9f)))),

        new(Job: 18,
            "Customs has seized a van full of bullion.\\nIts owners want it back before it reaches the depot.",
            "Meet the customs van on Dock Road", "Stay with the customs van", CivilianDesigns.Van, Palette.Teal,
            [new(470, -100), new(610, -100), new(680, -30), new(680, 270), new(760, 340)],
            (new(610, -100), new("Hijackers! Defend the van", Gunman(-2f, 2f, Crates), Lookout(2f, -2f, Drums))),
            (new(680, 115), new("More of them by the container yard", Gunman(2f, 3f, Crates), Gunman(-2f, -1f, Drums))),
            (new(680, 265), new("This is their last stand", Boss(2f, 0f, Roadblock), Lookout(-2f, 3f, Sacks)))),

        new(Job: 19,
            "A judge is being moved to a safe house in the Old Town.\\nThe route may have been leaked.",
            "Meet the judge's car on Grand Avenue", "Escort the judge over Kings Bridge", CivilianDesigns.Suv,
                Palette.Slate,
            [new(90, 40), new(-180, 40), new(-470, 40), new(-720, 40)],
            (new(-180, 40), new("They're holding the avenue. Protect the judge", Gunman(-2f, 3f, Roadblock),
                Gunman(2f, -1f, Sacks), Lookout(-2f, -7f))),
            (new(-590, 40), new("Ambush on Bridge Street!", Boss(2f, 0f, Skip), Gunman(-2f, 4f, Casks)))),
    ];
}
