/*
 * Plays the bank job from offer to reward and then fails another job, all in one game. Visit has
 * the job offered and accepted, VisitShootout gets the officer out of the car for the fight, the
 * arrest and the hostages, and VisitRagdoll puts him back in it to run a suspect down. Their order
 * matters, because the C key that VisitRagdoll presses counts on an officer on foot. Both outcomes
 * are forced by calls to the job manager.
 */
using Valdrake.Content.City;
using Valdrake.Content.City.Layout;
using Valdrake.Content.Weapons;
using Valdrake.Harness.Autopilot;

namespace Valdrake.Harness.Tour;

/// <summary>The bank job from the radio's call to its reward, and a job that fails.</summary>
public sealed class JobsTour : ITourTopic
{
    private const int BankJob = 4;

    /// <summary>
    /// Single throws unless exactly one site has this name, so renaming the bank in the city map
    /// breaks the tour at once.
    /// </summary>
    private static readonly Spot Stage = CityMap.JobSites.Single(site => site.Name == "Valdrake Bank").Centre;

    private static PoliceMissionManager Jobs => PoliceMissionManager.Instance;

    /// <summary>
    /// Built afresh at each read from the active list, so its members can change between two reads.
    /// Code that must stay with one suspect keeps him in a local, as lookout does.
    /// </summary>
    private static EnemyCharacterHandler[] Wave =>
        [.. Jobs.GetActiveAI().Select(i => EnemyCharacterManager.Instance.CurrentActiveEnemies[i])];

    public void Visit(Photographer photographer)
    {
        using var game = JobsCommand.Recruit(photographer.NewInstallation());
        SaveDataManager.Instance.PlayerAnalytics.TotalJobsCompleted = 14;
        // Called after the total is changed, so that the manager counts from 14 jobs.
        Jobs.LoadJobCounts();
        FuelManager.Instance.SetArmor(1f, saveChanges: false);
        // Health is refilled before each frame, so the officer outlasts the gunfire however long
        // the waits turn out. Neither this nor the armour is saved.
        game.BeforeFrame += () => FuelManager.Instance.SetHealth(1f, saveChanges: false);

        game.ParkAt(CityMap.LaneNear(-200f, 44f));
        game.Hold(Key.W, 1f);
        Jobs.OfferMission(BankJob);
        game.Run(1f);
        photographer.Shoot("job-prompt");

        game.Press(Key.LeftShift);
        game.RunUntil(() => Jobs.IsMissionReady);
        game.RunFrames(2);
        photographer.Shoot("job-on-the-way");

        VisitShootout(game, photographer);
        VisitRagdoll(game, photographer);

        Jobs.MissionComplete();
        game.Run(0.5f);
        photographer.Shoot("job-success");

        game.Click("Collect");
        game.TakeJob(0);
        Jobs.MissionFailed(PoliceMissionManager.FailReason.OutOfTime);
        game.Run(0.5f);
        photographer.Shoot("job-failed");
    }

    private static void VisitShootout(HeadlessGame game, Photographer photographer)
    {
        game.ParkAt(Stage.Step(-3f, 15f, 180f));
        game.Press(Key.C);
        game.StandAt(Stage.Step(7f, 10f, 215f));
        game.RunUntil(() => Wave.Any(suspect => suspect.Data.IsCrouched));
        game.Run(0.5f);
        // A muzzle flash is brief, so the run stops at a frame that has one lit and the picture
        // follows at once.
        game.RunUntil(() => Wave.Any(suspect => suspect.Data.WeaponMuzzleFlash!.SelfRenderer.Enabled));
        photographer.Shoot("job-shootout");

        var lookout = Wave[^1];
        game.Arm(WeaponCatalogue.HandcuffsId);
        game.StandAt(new Spot(lookout.Transform.Position, Stage.Yaw).Step(0f, 3f, 180f));
        WalkingPilot walker = new(new DeskHands());
        // The aim is renewed each frame to follow the suspect's body, until the handcuffs make him
        // count as no longer alive.
        while (lookout.Data.IsAlive)
        {
            walker.Attack(lookout.RagdollRigidbodies[0].Transform.Position, lookout.SceneObject);
            game.RunFrames();
        }

        walker.Rest();
        game.Run(1.3f);
        photographer.Shoot("job-arrest");

        game.StandAt(Stage.Step(-0.5f, -3.5f, 190f));
        game.Run(1f);
        photographer.Shoot("job-hostages");
    }

    private static void VisitRagdoll(HeadlessGame game, Photographer photographer)
    {
        Array.ForEach(Wave, suspect => suspect.KillEnemy());
        game.Press(Key.C);
        // Read again after the killing, so this is whoever heads the active list by now.
        var suspect = Wave[0];
        game.RunUntil(() => suspect.Data.HasReachedDestination);
        // The car stands 5 m to his side, turned a quarter towards him; at 9 m/s it reaches him in
        // under 0.6 s.
        game.ParkAt(new Spot(suspect.Transform.Position, Stage.Yaw).Step(5f, 0f, -90f));
        game.HoldOrbit(125f);
        var car = VehicleManager.Instance.GetActiveVehicle().SelfRigidbody;
        car.Velocity = car.Transform.Forward * 9f;
        game.RunUntil(() => suspect.Data.IsRagdolled);
        game.Hold(Key.S, 0.4f);
        photographer.Shoot("job-ragdoll");
    }
}
