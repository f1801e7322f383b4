/*
 * Builds actors as tasks spread over several frames. Each Create method starts Make with a
 * template and a preparing routine: Arm for suspects, Hold for hostages, Park for vehicles. Make
 * joins the actor to CurrentActiveEnemies only when that routine is done. One field holds the
 * actor in the making, so a caller should wait until IsEnemyBeingSpawned is false before asking
 * for the next. The health bar stands apart: SetEnemyHPBar shows it, and OnFrame fades it out.
 */
namespace Valdrake.Game.Missions.Actors;

/// <summary>Makes a job's actors, a step in each frame, keeps them, and shows the health of the last one hit.</summary>
public sealed class EnemyCharacterManager : Singleton<EnemyCharacterManager>
{
    private const int RoundsPerTier = 2;
    private const int FewestRounds = 2;
    private const float PausePerTier = 0.1f;
    private const float JobsPerBarPoint = 3f;

    /// <summary>
    /// An actor under construction is not in the list yet, so this is how RemoveAllEnemies finds
    /// it.
    /// </summary>
    private SceneObject? unfinishedActor;

    public required EnemyPartTiers PartList { get; init; }

    /// <summary>Switched off, and with every part of every tier.</summary>
    public required Template SoldierModelTemplate { get; init; }

    public required Template VehicleModelTemplate { get; init; }
    public required IReadOnlyList<Template> HostageTemplates { get; init; }
    public required Template TracerPrefab { get; init; }

    public required Widget EnemyHPContainer { get; init; }
    public required IReadOnlyList<Image> EnemyHPBars { get; init; }
    public required Color EnemyHPBarActive { get; init; }
    public required Color EnemyHPBarInactive { get; init; }
    public float EnemyHPBarFadeTime { get; init; } = 3f;

    /// <summary>The running job's actors, in the order of its records.</summary>
    public List<EnemyCharacterHandler> CurrentActiveEnemies { get; } = [];

    public bool IsEnemyBeingSpawned { get; private set; }

    public void CreateEnemy(MissionEnemySpawnData record, int tier, int seed = -1, int headSeed = -1) =>
        CreateEnemy(record, tier, EnemyLook.Draw(PartList.Tiers[tier], seed, headSeed));

    public void CreateEnemy(MissionEnemySpawnData record, int tier, EnemySlots<EnemyLook> look) =>
        StartTask(Make(SoldierModelTemplate, record, actor => Arm(actor, tier, look)));

    public void CreateHostage(MissionEnemySpawnData record) =>
        StartTask(Make(Rng.Pick(HostageTemplates), record, Hold));

    public void CreateVehicle(MissionEnemySpawnData record) => StartTask(Make(VehicleModelTemplate, record, Park));

    /// <summary>Removes every actor, and the one that is being made.</summary>
    public void RemoveAllEnemies()
    {
        // Has to come first, or a running Make could go on with an actor that was destroyed and
        // add it to the list.
        StopAllTasks();
        unfinishedActor?.Destroy();
        (unfinishedActor, IsEnemyBeingSpawned) = (null, false);
        // Removing from the end leaves the other positions unchanged.
        while (CurrentActiveEnemies.Count > 0)
            RemoveEnemyById(CurrentActiveEnemies.Count - 1);
    }

    /// <summary>
    /// Takes a place in the list, not a lasting id: later actors move down by one.
    /// </summary>
    public void RemoveEnemyById(int position)
    {
        var actor = CurrentActiveEnemies[position];
        SoundManager.Instance.StopOneShots(actor.Transform);
        DestroyWrapper.DestroyObj(actor.SceneObject);
        CurrentActiveEnemies.RemoveAt(position);
    }

    public void SetEnemyHPBar(float healthPercentage)
    {
        // A bar is lit if its lower edge lies below the health. With ten bars and 0.35, bars 0 to
        // 3 light up; at zero or less, none does.
        for (var i = 0; i < EnemyHPBars.Count; i++)
            EnemyHPBars[i].Color =
                (float)i / EnemyHPBars.Count < healthPercentage ? EnemyHPBarActive : EnemyHPBarInactive;
        EnemyHPContainer.Opacity = 1f;
    }

    protected override void OnCreate() => EnemyHPContainer.Opacity = 0f;

    protected override void OnFrame() =>
        EnemyHPContainer.Opacity = Scalar.MoveTowards(EnemyHPContainer.Opacity, 0f, Time.Delta / EnemyHPBarFadeTime);

    private IEnumerable<Wait> Make(
        Template template, MissionEnemySpawnData record, Func<EnemyCharacterHandler, IEnumerable<Wait>> prepare)
    {
        IsEnemyBeingSpawned = true;
        unfinishedActor = template.Create();
        var actor = unfinishedActor.Get<EnemyCharacterHandler>();
        // The preparing routines read the record, so it is set before they start.
        actor.Record = record;
        // Passing each wait on lets the routine pause this task, which spreads its work over
        // frames.
        foreach (var wait in prepare(actor))
            yield return wait;

        CurrentActiveEnemies.Add(actor);
        unfinishedActor = null;
        // The flag stays up for one more frame after the actor has joined the list.
        yield return Wait.Frame;
        IsEnemyBeingSpawned = false;
    }

    private static IEnumerable<Wait> Hold(EnemyCharacterHandler hostage)
    {
        // A hostage has no path to follow: its record must give a HidePos, and it is placed there
        // at once.
        var place = hostage.Record.HidePos!;
        hostage.SetPosition(place.Position, place.Rotation);
        hostage.Data.IsHostage = true;
        hostage.Data.RemainingHealth = hostage.Data.TotalHealth = hostage.Record.EnemyHealth;
        yield return Wait.Frame;
    }

    private static IEnumerable<Wait> Park(EnemyCharacterHandler vehicle)
    {
        vehicle.Data.IsVehicle = true;
        vehicle.SetSpawnPositions();
        yield return Wait.Frame;
    }

    private static IEnumerable<Wait> Arm(EnemyCharacterHandler suspect, int tier, EnemySlots<EnemyLook> look)
    {
        (Action<EnemyLook> Set, EnemyLook Drawn)[] slots =
        [
            (suspect.SetWeapon, look.Weapon), (suspect.SetAmmo, look.Ammo), (suspect.SetBody, look.Body),
            (suspect.SetHand, look.Hand), (suspect.SetHead, look.Head), (suspect.SetPant, look.Pants),
            (suspect.SetShoe, look.Shoes),
        ];
        // One slot a frame, because each destroys the parts that were not drawn, and doing it all
        // at once would load a single frame.
        foreach (var (set, drawn) in slots)
        {
            yield return Wait.Frame;
            set(drawn);
        }

        yield return Wait.Frame;
        var (data, record) = (suspect.Data, suspect.Record);
        // Ten net jobs give 10 / 3, rounded to 3.
        var seasoning = Scalar.RoundToInt(PoliceMissionManager.Instance.NetJobs / JobsPerBarPoint);
        data.Tier = tier;
        data.RemainingHealth = tier + record.EnemyHealth;
        // Sets the length of the bar and not the real health. Tier 1 with a record of 5 and ten
        // jobs has 6 health on a scale of 10, so a first hit of 1 shows a half. The floor of 1
        // keeps HitEnemy from dividing by zero.
        data.TotalHealth = Math.Max(1, data.RemainingHealth + seasoning + 1);
        data.AmmoPerClip = record.TotalAmmoPerClip + RoundsPerTier * tier;
        // Only the first clip is drawn at random; ReloadWeapon fills up to AmmoPerClip.
        data.AmmoRemaining = Rng.Range(FewestRounds, data.AmmoPerClip);
        // A higher tier waits longer between shots, 0.1 seconds for each tier.
        data.FireSpeed = record.FireSpeed + PausePerTier * tier;
        (data.EnemyShowTime, data.EnemyHideTime) = (record.ShowTime, record.HideTime);
        suspect.SetSpawnPositions();
    }
}
