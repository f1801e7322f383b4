namespace Valdrake.Game.Core;

/// <summary>Switches props on near the camera and off away from it, looking at a batch of them in each frame.</summary>
public sealed class UnfreezeManager : Singleton<UnfreezeManager>
{
    private const float ReachMetres = 150f;
    private const int ShownPerFrame = 5;

    private int updateProgress;

    public UnfreezeOnCollision[] UnfreezeRigidbodies { get; private set; } = [];
    public int RigidbodiesToUpdatePerFrame { get; init; } = 20;

    /// <summary>Takes charge of every prop under the manager's object. Props leave it when they are created.</summary>
    public void PopulateList() => UnfreezeRigidbodies = [.. SceneObject.FindAllInChildren<UnfreezeOnCollision>()];

    public void HideAllPhysicalObjects()
    {
        foreach (var prop in UnfreezeRigidbodies)
            prop.SelfRenderer.Enabled = false;
    }

    public void ShowAllPhysicalObjects() => StartTask(ShowGradually());

    protected override void OnFrame()
    {
        var camera = CameraManager.Instance.MainCamera.Transform.Position;
        var first = updateProgress * RigidbodiesToUpdatePerFrame;
        var end = Math.Min(first + RigidbodiesToUpdatePerFrame, UnfreezeRigidbodies.Length);
        updateProgress = end == UnfreezeRigidbodies.Length ? 0 : updateProgress + 1;

        foreach (var prop in UnfreezeRigidbodies.AsSpan(first..end))
        {
            var isNear = Vector3.DistanceSquared(prop.Transform.Position, camera) <= ReachMetres * ReachMetres;
            if (isNear != prop.IsActiveNearCamera)
                prop.SceneObject.SetActive(prop.IsActiveNearCamera = isNear);
        }
    }

    private IEnumerable<Wait> ShowGradually()
    {
        for (var i = 0; i < UnfreezeRigidbodies.Length; i++)
        {
            UnfreezeRigidbodies[i].SelfRenderer.Enabled = true;
            if (i % ShownPerFrame == 0)
                yield return Wait.Frame;
        }
    }
}
