/*
 * Keeps the list of pickups and runs them from one place. OnCreate gathers them, OnStart hides the
 * gems already flagged in the progress record, and each frame checks the distance of one batch and
 * then turns the active ones. A touched gem arrives through MarkBonusCollected, which hides it,
 * sets its flag and pays. A gem is known by its position in BonusObjects, which is also its index
 * in Found, so a change in the order of the children would give saved flags to other gems.
 */
namespace Valdrake.Game.Player;

/// <summary>
/// Spins the pickups under it, shows only those near the camera, and pays for the gems that are found.
/// </summary>
public sealed class CollectableManager : Singleton<CollectableManager>
{
    private const float ShownWithinMetres = 200f;
    /// <summary>
    /// With 45 pickups a full round takes three frames: 0 to 19, 20 to 39, then 40 to 44.
    /// </summary>
    private const int ObjectsToUpdatePerFrame = 20;
    private const int GemCash = 500;
    private const int LastGemCash = 50_000;

    /// <summary>
    /// The angle aimed at, in degrees. LastRotation trails behind it and is what the models get.
    /// </summary>
    private float CurAngle;
    private Quaternion LastRotation = Quaternion.Identity;
    private int UpdateProgress;

    /// <summary>Degrees a second.</summary>
    public float Speed { get; init; } = 25f;

    public List<CollectableHandler> SpinningObjects { get; private set; } = [];

    /// <summary>The gems, in the order of their flags in the progress record.</summary>
    public List<SceneObject> BonusObjects { get; private set; } = [];

    /// <summary>
    /// Needs a flag for each gem, as a gem's index is used here without a check.
    /// </summary>
    private static List<bool> Found => SaveDataManager.Instance.PlayerAnalytics.HasCollectedBonus;

    public void AutoPopulate()
    {
        SpinningObjects = SceneObject.FindAllInChildren<CollectableHandler>();
        BonusObjects =
        [
            .. SpinningObjects.Where(pickup => pickup.CollectableName == CollectableHandler.Bonus)
                .Select(gem => gem.SceneObject),
        ];
    }

    public void MarkBonusCollected(SceneObject collectedBonus)
    {
        int id = BonusObjects.IndexOf(collectedBonus);
        if (id < 0)
            return;

        // Done before the flag is checked, so that a gem found earlier disappears too.
        Allow(collectedBonus, false);
        if (Found[id])
        {
            Say("Gem already recovered?!");
            return;
        }

        // Paying saves the progress record, and the flag with it.
        Found[id] = true;
        // Counted after the flag is set, so this gem is included. With 10 flags, the tenth find
        // gives 10 of 10 and earns LastGemCash.
        int found = Found.Count(isFound => isFound);
        PlayerManager.Instance.AdjustPlayerCash(found < Found.Count ? GemCash : LastGemCash);
        // The sums are written out in these texts, so change them together with GemCash and
        // LastGemCash.
        Say(found < Found.Count
            ? $"Stolen gem recovered!\n500 money rewarded!\n({found}/{Found.Count} gems found!)"
            : "All stolen gems recovered!!\n" +
              $"You've found all {found} stolen gems! You've been rewarded with 50,000 money!");
        FirebaseAnalyticsManager.LogEvent("collectable_collected", "bonus", $"gem_id_{id}");
        FirebaseAnalyticsManager.SetUserProperty("bonuses_collected", found.ToString());
    }

    protected override void OnCreate() => AutoPopulate();

    protected override void OnStart()
    {
        for (int id = 0; id < BonusObjects.Count; id++)
            Allow(BonusObjects[id], !Found[id]);
    }

    protected override void OnFrame()
    {
        // Culling first lets a pickup that has just been shown take the current rotation in the
        // same frame.
        CullNextBatch();
        CurAngle = (CurAngle + Speed * Time.RealDelta) % 360f;
        // Covers a share of the remaining turn: a tenth in a frame of 0.02 seconds.
        LastRotation = LastRotation.SlerpTo(Quaternion.Euler(0f, CurAngle, 0f), 5f * Time.RealDelta);
        foreach (CollectableHandler pickup in SpinningObjects)
        {
            if (pickup.SceneObject.IsActive)
                pickup.UpdateRotation(LastRotation);
        }
    }

    private static void Say(string message) => IngameMessageManager.Instance.ShowMessage(message, 5f, 1f, false, true);

    /// <summary>
    /// Both settings are needed: with SetActive alone, the next culling round would show a found
    /// gem again when the camera is near.
    /// </summary>
    private static void Allow(SceneObject gem, bool isAllowed)
    {
        gem.Get<CollectableHandler>().AllowedActive = isAllowed;
        gem.SetActive(isAllowed);
    }

    private void CullNextBatch()
    {
        Vector3 camera = CameraManager.Instance.MainCamera.Transform.Position;
        int first = UpdateProgress * ObjectsToUpdatePerFrame;
        int end = Math.Min(first + ObjectsToUpdatePerFrame, SpinningObjects.Count);
        for (int i = first; i < end; i++)
        {
            CollectableHandler pickup = SpinningObjects[i];
            bool isNear = Vector3.Distance(pickup.Transform.Position, camera) <= ShownWithinMetres;
            pickup.SceneObject.SetActive(pickup.AllowedActive && isNear);
        }

        // Starts again once the end is reached. With 40 pickups the second batch ends at 40 and
        // the next is batch 0; an empty list stays at 0.
        UpdateProgress = end < SpinningObjects.Count ? UpdateProgress + 1 : 0;
    }
}
