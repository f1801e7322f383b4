namespace Kestrom.Tools;

/// <summary>For test scenes: R starts again, and T switches slow motion.</summary>
public sealed class SceneTools : Component
{
    /// <summary>Builds the first scene afresh. Only whoever runs the scene can.</summary>
    public required Action ReloadScene { get; init; }

    public float slowTime { get; init; } = 0.3f;

    protected override void OnFrame()
    {
        if (Scene.Current.Input.WentDown(Key.R))
            ReloadScene();
        if (Scene.Current.Input.WentDown(Key.T))
            Time.Scale = Time.Scale == slowTime ? 1f : slowTime;
    }
}
