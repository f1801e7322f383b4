/*
 * Connects the job records, actor templates and screen widgets to the two managers that run them.
 * Both managers sit on one "Jobs" object, which also holds the marks on which shootouts and
 * escorts are laid out. The widgets are made first, because the managers take them as plain
 * references. The result screens are looked up in the screens passed in, so those must already
 * exist; GameScene makes them before any other part.
 */
using Valdrake.Content.Jobs.Plans;
using Valdrake.Content.Jobs.Screens;
using Valdrake.Game.Core;
using Valdrake.Game.Missions;
using Valdrake.Game.Missions.Actors;

namespace Valdrake.Content.Jobs;

/// <summary>Adds the radio's jobs: their records, actors, read-outs and result screens.</summary>
public static class JobsSetup
{
    /// <summary>Just over the speed at which suspects break into a run.</summary>
    private const float PathSpeed = 3.9f;

    public static void Add(SceneObject root, GameScreens screens)
    {
        var jobs = root.AddChild("Jobs");
        var hud = new JobHud(screens.Hud);
        var hints = new JobHints(screens.Hud);

        // Bodies lying in the road must not stop the vehicles that nobody steers.
        var driven = LayerMask.Of(Layers.Traffic, Layers.EnemyVehicle);
        Scene.Current.Physics.IgnoreCollisions(Layers.Enemy, driven);
        // A bike's rider is on the Ragdoll layer and sits within the bike's own collider, on
        // EnemyVehicle. Without this rule the two would push each other apart.
        Scene.Current.Physics.IgnoreCollisions(Layers.Ragdoll, driven | LayerMask.Of(Layers.Enemy));

        // An entry finds its detailed record by kind and place, so each of the three arrays must
        // keep the order of its All list. Filtering or sorting one here would pair calls with the
        // wrong jobs. Shootouts and escorts each get their own marks object; a chase has nothing
        // to lay out and needs none.
        jobs.Add(new PoliceMissionManager
        {
            MissionInfo = JobCatalogue.Entries,
            StarterJob = JobCatalogue.StarterJob,
            MissionData = [.. Shootouts.All.Select(plan => JobCatalogue.Build(plan, jobs.AddChild(plan.Site)))],
            ChaseMissionData = [.. Chases.All.Select(JobCatalogue.Build)],
            EscortMissionData = [.. Escorts.All.Select(plan => JobCatalogue.Build(plan, jobs.AddChild("Escort")))],
            AISpeed = PathSpeed,
            LineOfSightLayerMask = LayerMask.Of(Layers.Default, Layers.Road, Layers.Terrain, Layers.Trees,
                Layers.DynamicProps, Layers.BulletTarget, Layers.WalkingPlayer, Layers.Traffic, Layers.EnemyVehicle),
            MissionPromptContainer = hud.Prompt,
            MissionPromptLabel = hud.PromptText,
            MissionArrowContainer = hud.Route,
            MissionArrowTransform = hud.Arrow,
            MissionDistanceLabel = hud.Distance,
            MissionBriefContainer = hud.Brief,
            MissionBriefLabel = hud.BriefText,
            MissionTimeContainer = hud.Timer.Panel,
            MissionTimeRemainingLabel = hud.Timer.Value,
            MissionTimeRemainingInner = hud.Timer.Fill,
            MissionRemainingStats = hud.Counts,
            MissionRemainingStatsEnemyLabel = hud.Enemies,
            MissionRemainingStatsHostagesLabel = hud.Hostages,
            MissionSuspectStatusContainer = hud.Health.Panel,
            MissionSuspectStatusTitleLabel = hud.Health.Title,
            MissionSuspectStatusValueLabel = hud.Health.Value,
            MissionSuspectStatusInner = hud.Health.Fill,
            DebugMissionInfoLabel = hud.Debug,
            TutorialContainer = hints.Container,
            TutorialsTouch = hints.Touch,
            TutorialsController = hints.Controller,
            SuccessScreen = ResultScreens.Success(screens[ScreenType.SuccessScreen]),
            FailScreen = ResultScreens.Failure(screens[ScreenType.FailScreen]),
        });

        // The tiers come from SuspectLooks, as do the parts that the suspect's template puts on
        // its figure, so a change to the looks there affects both.
        jobs.Add(new EnemyCharacterManager
        {
            PartList = new EnemyPartTiers(SuspectLooks.Tiers),
            SoldierModelTemplate = ActorTemplates.Suspect,
            VehicleModelTemplate = ActorTemplates.Van,
            HostageTemplates = ActorTemplates.Hostages,
            TracerPrefab = ActorTemplates.Tracer,
            EnemyHPContainer = hud.SuspectBar,
            EnemyHPBars = hud.SuspectBarSegments,
            EnemyHPBarActive = Theme.Red,
            EnemyHPBarInactive = Theme.HealthLost,
        });
    }
}
