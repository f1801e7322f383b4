/*
 * Lists the chases as plain data for JobCatalogue, which reads it twice. Entries takes each plan's
 * place in this list as its mission id, and Build turns its loop into a closed drive through the
 * streets. The job numbers share a single run with the shootouts and escorts, so a gap or repeat
 * here stops the whole catalogue from loading.
 */
using Valdrake.Content.Vehicles.Bodies;

namespace Valdrake.Content.Jobs.Plans;

/// <summary>The chases. Each loop is short enough to cut across, and the motorbikes keep away from the quays.</summary>
public static class Chases
{
    /// <summary>
    /// Goes into every chase's record as the second message, after the plan's own brief.
    /// </summary>
    public const string RiderDownBrief = "The rider is down! Get out and use your handcuffs";

    /// <summary>
    /// Place and job number are separate: job 8 is id 0 here and job 15 is id 7. A null car makes
    /// the chase a motorbike one, in both its type and its vehicle. A loop must not repeat its
    /// first point, since the catalogue adds it; job 8 closes from (-590, -90) back to (-650, -20).
    /// The order of the points sets the direction of the drive, and the first two the way the
    /// vehicle faces: job 8 sets off due north along x = -650.
    /// </summary>
    public static readonly ChasePlan[] All =
    [
        new(Job: 8,
            "A bag snatcher on a motorbike is tearing up High Street.\\nBring him in alive.",
            "Ram the bag snatcher off his bike", null, Palette.SirenRed,
            new(-650, -20), new(-650, 120), new(-590, 190), new(-522, 120), new(-535, -20), new(-590, -90)),
        new(Job: 9,
            "A street racer is using Grand Avenue as a drag strip.\\nStop that bike before someone gets hurt.",
            "Ram the racer off his bike", null, Palette.Go,
            new(-60, 40), new(60, 40), new(120, 120), new(60, 190), new(-60, 190), new(-120, 120)),
        new(Job: 10,
            "A courier has run the checkpoint on Dock Road.\\nWe want him, and what he's carrying.",
            "Ram the courier off his bike", null, Palette.Amber,
            new(610, -100), new(680, -30), new(680, 120), new(610, 190), new(545, 120), new(545, -30)),
        new(Job: 11,
            "Smash and grab at a jeweller's on Mill Lane.\\nThe thief is on a motorbike, heading north.",
            "Ram the jewel thief off his bike", null, Palette.SirenBlue,
            new(-780, 120), new(-780, 270), new(-650, 340), new(-520, 270), new(-590, 190), new(-650, 120),
                new(-715, 40)),

        new(Job: 12,
            "A stolen taxi is running red lights on Market Street.\\nThe driver won't pull over.",
            "Ram the stolen taxi until it stops", CivilianDesigns.Taxi, Palette.Amber,
            new(-590, -90), new(-715, -90), new(-780, -20), new(-715, 40), new(-590, 40), new(-535, -20)),
        new(Job: 13,
            "The bank gang's driver has been seen on Meridian Avenue.\\nDon't let him out of your sight.",
            "Ram the getaway car until it stops", CivilianDesigns.Getaway, Palette.Cream,
            new(0, 100), new(0, 260), new(60, 330), new(120, 260), new(120, 120), new(60, 40)),
        new(Job: 14,
            "A pickup full of stolen cargo has left the docks.\\nIt's on Crane Street, and not slowing down.",
            "Ram the pickup until it stops", CivilianDesigns.Pickup, Palette.Terracotta,
            new(680, -190), new(680, -30), new(610, 40), new(545, -30), new(545, -190), new(610, -290)),
        new(Job: 15,
            "Joyriders have taken a sports car from the Esplanade.\\nThe owner would like some of it back.",
            "Ram the joyriders until they stop", CivilianDesigns.Coupe, Palette.SirenRed,
            new(-240, 120), new(-240, 250), new(-60, 330), new(0, 260), new(0, 120), new(-180, 40)),
    ];
}
