/*
 * Checks the catalogue's data, not its play: the number of jobs of each type, the waves, and the
 * places where actors stand or travel. It reads the stagings from a patrol that is already
 * running, since the place checks need the city's physics and ground.
 */
using Valdrake.Content.City;
using static Valdrake.Game.Missions.PoliceMissionManager;

namespace Valdrake.Tests.Game.Missions;

public sealed class JobCatalogueTests : JobTest
{
    private static readonly LayerMask Solid = LayerMask.Of(Layers.Default, Layers.Trees, Layers.DynamicProps);

    [Fact]
    public void There_are_four_jobs_of_each_type_and_every_wave_has_a_suspect()
    {
        Assert.All(Enum.GetValues<MissionTypes>(),
            type => Assert.Equal(4, Jobs.MissionInfo.Count(job => job.MissionType == type)));
        Assert.Equal(MissionTypes.Shootout_NoHostages, Jobs.MissionInfo[Starter].MissionType);
        // Distinct keeps first-seen order, so waves must also be listed as 0, 1, 2. Hostages and
        // vehicles do not count as suspects.
        Assert.All(Stagings(), job => Assert.Equal(
            Enumerable.Range(0, job.WaveData.Count),
            job.EnemySpawnData.Where(actor => actor is { IsHostage: false, IsVehicle: false }).Select(actor =>
                actor.WaveId).Distinct()));
    }

    [Fact]
    public void Every_path_keeps_to_the_ground_and_out_of_walls_and_cover()
    {
        List<string> faults = [];
        foreach (var job in Stagings())
        {
            // A stage's own cover must be switched on to be tested, and off again before the next
            // stage is.
            job.LevelObjects!.SetActive(true);
            Game.RunFrames();
            foreach (var (i, actor) in job.EnemySpawnData.Index())
            {
                var radius = actor.IsVehicle ? 0.9f : 0.25f;
                // The sphere's underside is 0.3 above the place, clear of the ground. Only an
                // actor's first bad place is reported.
                faults.AddRange(PlacesOf(actor)
                    .Where(place => Game.Scene.Physics.CheckSphere(place + Vector3.Up * (radius + 0.3f), radius, Solid)
                        || MathF.Abs(place.Y - CityMap.GroundHeight(place.X, place.Z)) > 0.3f)
                    .Take(1).Select(place => $"{job.WaveData[0].MissionMessage}: actor {i} at {place:F1}"));
            }

            job.LevelObjects.SetActive(false);
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static IEnumerable<StagedMissionData> Stagings() => [.. Jobs.MissionData, .. Jobs.EscortMissionData];

    /// <summary>
    /// Samples a path at 41 points from 0 to 1. An actor without one is checked where it hides.
    /// </summary>
    private static IEnumerable<Vector3> PlacesOf(MissionEnemySpawnData actor) => actor.Bezier is { } path
        ? Enumerable.Range(0, 41).Select(step => path.GetPoint(step / 40f, 0, inWorldSpace: false))
        : [actor.HidePos!.Position];
}
