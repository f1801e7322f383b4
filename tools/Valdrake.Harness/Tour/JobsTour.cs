using Valdrake.Content.City;
using Valdrake.Content.City.Layout;

namespace Valdrake.Harness.Tour;

/// <summary>A shootout from the radio's call to its reward, and a job that fails.</summary>
public sealed class JobsTour : ITourTopic
{
    private const int BankJob = 4;

    private static PoliceMissionManager Jobs => PoliceMissionManager.Instance;

    private static List<EnemyCharacterHandler> Actors => EnemyCharacterManager.Instance.CurrentActiveEnemies;

    public void Visit(Photographer photographer)
    {
        using var game = HeadlessGame.OnPatrol(photographer.NewInstallation());
        Jobs.OfferMission(BankJob);
        game.Run(1f);
        photographer.Shoot("job-prompt");

        game.TakeJob(BankJob);
        game.Run(1f);
        photographer.Shoot("job-on-the-way");

        var stage = CityMap.JobSites.Single(site => site.Name == "Valdrake Bank").Centre;
        game.ParkAt(stage.Step(-2f, 13f, 180f));
        game.Run(9f);
        photographer.Shoot("job-hostages");

        foreach (var i in Jobs.GetActiveAI().ToArray())
            Actors[i].HitEnemy(0);
        game.Run(6f);
        photographer.Shoot("job-arrest");

        Jobs.MissionComplete();
        game.Run(0.5f);
        photographer.Shoot("job-success");

        game.Click("Collect");
        game.TakeJob(0);
        Jobs.MissionFailed(PoliceMissionManager.FailReason.OutOfTime);
        game.Run(0.5f);
        photographer.Shoot("job-failed");
    }
}
