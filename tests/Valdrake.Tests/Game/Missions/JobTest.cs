using Valdrake.Content.City;
using Valdrake.Content.City.Layout;
using Valdrake.Content.Jobs.Plans;
using Valdrake.Game.Core.Saves;
using Valdrake.Game.Missions;
using Valdrake.Game.Missions.Actors;
using Valdrake.Harness;

namespace Valdrake.Tests.Game.Missions;

/// <summary>
/// A game on patrol, run in long frames, and the ways of getting a job to the point that a test is about.
/// </summary>
public abstract class JobTest : IDisposable
{
    protected const int Starter = PoliceMissionManager.StarterJob;
    protected const int Brewery = 3;
    protected const int Bank = 4;
    protected const int BikeChase = 8;
    protected const int CarChase = 12;
    protected const int Escort = 16;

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
