/*
 * Turns the plans into the records that the mission manager reads. Entries is the list across all
 * kinds, sorted by job number, in which each entry holds its type and its plan's place among plans
 * of that kind. The Build overloads make the detailed record for one plan, so a caller must build
 * them in plan order for those places to match. Shootouts and ambushes are laid out through a
 * Stage, which turns a role's local X and Z into world positions, while chases and escorts follow
 * a route through the streets that is worked out once per plan.
 */
using System.Collections.Concurrent;
using Valdrake.Content.City;
using Valdrake.Content.Jobs.Plans;
using Valdrake.Game.Missions.Records;
using static Valdrake.Game.Missions.PoliceMissionManager;

namespace Valdrake.Content.Jobs;

/// <summary>Builds the jobs' records from their plans.</summary>
public static class JobCatalogue
{
    private const float VanParksAcross = 9f;
    private const float VanParksAhead = 3f;
    private const float VanApproachMetres = 45f;
    private const float VanSpeedMultiplier = 2.6f;
    private const float VanArrivalSeconds = 6.5f;
    private const float DoorBehind = 7f;
    private const float DoorInset = 0.6f;
    private const float ChaseBonusSeconds = 180f;

    /// <summary>
    /// Every job, in the order of the plans' job numbers. Saves know a job by its place here, so a new job of any
    /// kind takes the next number, and no number is ever given to another job.
    /// </summary>
    public static readonly RawMissionData[] Entries = InJobOrder(
    [
        .. Shootouts.All.Select((plan, id) => (plan.Job, Entry(plan.Call, id,
            plan.Hostages.Length > 0 ? MissionTypes.Shootout_Hostages : MissionTypes.Shootout_NoHostages))),
        .. Chases.All.Select((plan, id) => (plan.Job, Entry(plan.Call, id,
            plan.Car is null ? MissionTypes.CarChase_Bike : MissionTypes.CarChase_Car))),
        .. Escorts.All.Select((plan, id) => (plan.Job, Entry(plan.Call, id, MissionTypes.Escort_Car))),
    ]);

    /// <summary>
    /// Keyed by the plan itself, so chases and escorts can share it. Later builds of a plan get the
    /// same list object, so changing a returned route would change it for them as well. It is
    /// initialised after Entries, so nothing that fills Entries may use it.
    /// </summary>
    private static readonly ConcurrentDictionary<object, List<Vector3>> Routes = [];

    public static int StarterJob => Shootouts.Starter.Job;

    public static MissionEventData Build(ShootoutPlan plan, SceneObject marks)
    {
        // Single throws if the plan's site name matches no site, or more than one.
        var site = CityMap.JobSites.Single(site => site.Name == plan.Site);
        var job = new MissionEventData { DriveToMissionMessage = plan.DriveBrief, LevelObjects = Props(marks) };
        // The height function ignores its point: the whole site is taken to be level with its
        // centre. Ambushes sample the ground instead.
        var stage = new Stage(marks, job, site.Centre, _ => site.Centre.Position.Y);
        foreach (var role in plan.Waves.SelectMany(wave => wave.Suspects))
            stage.PlaceCover(role);
        foreach (var place in plan.Hostages)
            stage.AddHostage(place);

        foreach (var wave in plan.Waves)
        {
            // The middle of the wave: suspects at X -4, 2 and 8 give 2. Average throws on a wave
            // with no suspects.
            var focus = stage.At(wave.Suspects.Average(role => role.X), wave.Suspects.Average(role => role.Z));
            // A van's crew all start from one point beside it. Otherwise each suspect starts from
            // whichever site entry is nearest to his own post.
            if (wave.ByVan)
                AddVanWave(stage, site, wave, focus);
            else
                stage.AddWave(wave, focus,
                    role => site.Entries.MinBy(entry => Vector3.Distance(entry, stage.At(role.X, role.Z))));
        }

        return job;
    }

    public static ChaseMissionEventData Build(ChasePlan plan)
    {
        // The first point is repeated at the end to close the loop, so six points give six legs,
        // the last leading back to the start.
        var route = Routes.GetOrAdd(plan, _ => Route([.. plan.Loop, plan.Loop[0]]));
        return new ChaseMissionEventData
        {
            AIVehicleTemplate = plan.Car is { } car
                ? JobVehicles.Getaway(car, plan.Paint, route)
                : JobVehicles.Motorbike(plan.Paint, route),
            StartPosition = route[0],
            MissionMessages = [plan.Brief, Chases.RiderDownBrief],
            CompletionBonusTime = ChaseBonusSeconds,
        };
    }

    public static EscortMissionEventData Build(EscortPlan plan, SceneObject marks)
    {
        // Unlike a chase, the way is left open and ends at its last point.
        var route = Routes.GetOrAdd(plan, _ => Route(plan.Way));
        var job = new EscortMissionEventData
        {
            AIVehicleTemplate = JobVehicles.Escorted(plan.Car, plan.Paint, route),
            StartPosition = route[0],
            MissionMessages = [plan.PickUpBrief, plan.EscortBrief],
            LevelObjects = Props(marks),
        };
        foreach (var (at, wave) in plan.Ambushes)
            AddAmbush(marks, job, route, at, wave);
        return job;
    }

    private static RawMissionData[] InJobOrder((int Job, RawMissionData Entry)[] jobs)
    {
        var ordered = jobs.OrderBy(job => job.Job).ToArray();
        // Once sorted, each number must equal its place: 0, 1, 3 fails at place 2, and so does 0,
        // 1, 1. Entries is a static field, so the failure surfaces as a
        // TypeInitializationException when the class is first used.
        if (ordered.Where((job, place) => job.Job != place).Any())
            throw new InvalidOperationException("The jobs' numbers must run 0, 1, 2... with none missed or repeated.");
        return [.. ordered.Select(job => job.Entry)];
    }

    private static RawMissionData Entry(string call, int id, MissionTypes type) =>
        new() { MissionDescription = call, MissionId = id, MissionType = type };

    private static SceneObject Props(SceneObject marks)
    {
        var props = marks.AddChild("Props");
        props.SetActive(false);
        return props;
    }

    // The van comes along the near lane and turns in; its crew get out on the side away from the street.
    private static void AddVanWave(Stage stage, JobSite site, Wave wave, Vector3 focus)
    {
        var turn = site.RoadAccess.Step(0f, -VanParksAcross).Position;
        // The start lies 9 + 45 = 54 metres back, on the same line as the turn, which leaves a
        // straight run of 45 metres before the van swings in.
        var start = site.RoadAccess.Step(0f, -VanParksAcross - VanApproachMetres).Position;
        var parked = stage.At(VanParksAcross, VanParksAhead);
        stage.AddVehicle([start with { Y = CityMap.GroundHeight(start.X, start.Z) }, turn, turn, parked],
            VanSpeedMultiplier);
        stage.Avoid(parked);
        // The crew's shared starting point is (8, 0) on the stage, one metre nearer the centre
        // than the parked van and three behind it. The delay is there to let the van arrive first.
        stage.AddWave(wave, focus, _ => stage.At(VanParksAcross - 1f, VanParksAhead - 3f), VanArrivalSeconds);
    }

    // The attackers keep to the pavements, so that the road is clear once they are down.
    private static void AddAmbush(SceneObject marks, StagedMissionData job, List<Vector3> route, Vector2 at, Wave wave)
    {
        // The heading comes from the points on either side, so an ambush must lie nearest to an
        // inner point of the route, not its first or last.
        var nearest = route.IndexOf(route.MinBy(point => Vector2.Distance(point.ToPlan(), at)));
        var way = CityMap.Streets.NearestWay(at, (route[nearest + 1] - route[nearest - 1]).ToPlan());
        var along = way.Line.Project(at);
        // The half turn makes the stage face against the way's direction, towards a vehicle coming
        // along it.
        var centre =
            new Spot(way.Line.PointAt(along).AtHeight(0f), way.Line.DirectionAt(along).AtHeight(0f).Yaw + 180f);
        var stage = new Stage(marks, job, centre, point => CityMap.GroundHeight(point.X, point.Z) + Street.KerbHeight);

        // Plans give X as if the street had no width. On a street 12 wide, 2 becomes 8 and -2
        // becomes -8, while an X of 0 stays on the centre line.
        Role[] roles =
            [.. wave.Suspects.Select(role => role with { X = role.X + MathF.Sign(role.X) * way.Street.Width / 2f })];
        foreach (var role in roles)
            stage.PlaceCover(role);
        // Each attacker starts at the buildings on his own side. With a building line of 10, a
        // role at X 8 and Z 4 starts from (9.4, -3).
        stage.AddWave(wave with { Suspects = roles }, stage.At(0f, 0f),
            role => stage.At(MathF.Sign(role.X) * (way.Street.BuildingLine - DoorInset), role.Z - DoorBehind));
    }

    /// <summary>
    /// The drive through some points, never turning back. It keeps to the middle of the street, between the two
    /// streams of traffic and well clear of the lamp posts.
    /// </summary>
    private static List<Vector3> Route(Vector2[] points)
    {
        List<Vector3> route = [];
        foreach (var (from, to) in points.Zip(points.Skip(1)))
        {
            // The first leg has no past, so it takes the straight line between its points. Later
            // legs take the last stretch already laid, which is how the drive avoids doubling back
            // at a joint.
            var heading = route.Count == 0 ? (to - from).AtHeight(0f) : route[^1] - route[^2];
            // A later leg begins where the previous one ended, so its first point is dropped to
            // avoid a repeat.
            route.AddRange(
                CityMap.Streets.Route(from.AtHeight(0f), to.AtHeight(0f), heading).Skip(route.Count == 0 ? 0 : 1));
        }

        return CityMap.DownTheMiddle(route);
    }
}
