using Valdrake.Content.City;
using Valdrake.Content.City.Layout;
using Valdrake.Content.Jobs;
using Valdrake.Content.Jobs.Plans;
using Valdrake.Harness;
using static Valdrake.Game.Missions.PoliceMissionManager;

namespace Valdrake.Tests.Game.Missions;

/// <summary>
/// A game on patrol, run in long frames, and the ways of getting a job to the point that a test is about.
/// </summary>
public abstract class JobTest : IDisposable
{
    protected static readonly int Starter = JobCatalogue.StarterJob;
    protected static readonly int Brewery = Shootout("Brewery Yard");
    protected static readonly int Bank = Shootout("Valdrake Bank");
    protected static readonly int BikeChase = FirstOf(MissionTypes.CarChase_Bike);
    protected static readonly int CarChase = FirstOf(MissionTypes.CarChase_Car);
    protected static readonly int Escort = FirstOf(MissionTypes.Escort_Car);

    /// <summary>The first job of the type in the catalogue.</summary>
    protected static int FirstOf(MissionTypes type) =>
        Array.FindIndex(JobCatalogue.Entries, job => job.MissionType == type);

    protected static int Shootout(string site) => Shootouts.All.Single(plan => plan.Site == site).Job;

    protected JobTest() => Game.FrameSeconds = 0.04f;

    protected static PoliceMissionManager Jobs => PoliceMissionManager.Instance;

    protected static List<EnemyCharacterHandler> Actors => EnemyCharacterManager.Instance.CurrentActiveEnemies;

    protected static EnemyCharacterHandler[] Wave => [.. Jobs.GetActiveAI().Select(i => Actors[i])];

    protected static AnalyticsStore Progress => SaveDataManager.Instance.PlayerAnalytics;

    protected HeadlessGame Game { get; } = HeadlessGame.OnPatrol();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Takes a shootout and parks at the front of its stage, which is answered.</summary>
    protected Spot ArriveAt(int shootout)
    {
        var stage = CityMap.JobSites.Single(site => site.Name == Shootouts.All[shootout].Site).Centre;
        Game.TakeJob(shootout);
        Game.ParkAt(stage.Step(-3f, 12f, 180f));
        return stage;
    }

    protected void DefeatWave()
    {
        foreach (var suspect in Wave)
            suspect.HitEnemy(suspect.Data.RemainingHealth);
        Game.RunFrames(2);
    }
}
