/*
 * Counts game time from its first frame and destroys the whole object, not just this component,
 * once LiveTime is reached.
 */
namespace Valdrake.Game.Core;

/// <summary>Removes its object after a while.</summary>
public sealed class SelfDestruct : Component
{
    private float currentLiveTime;

    public float LiveTime { get; init; } = 0.5f;

    protected override void OnFrame()
    {
        currentLiveTime += Time.Delta;
        if (currentLiveTime >= LiveTime)
            DestroyWrapper.DestroyObj(SceneObject);
    }
}
