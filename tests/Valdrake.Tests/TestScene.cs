using Valdrake.Harness;

namespace Valdrake.Tests;

/// <summary>An empty scene for trying pieces by themselves. It fails its test on any error that wasn't taken.</summary>
public sealed class TestScene(int seed = 0) : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    // The game's statics must be noted before any of its pieces is tried.
    static TestScene() => SceneStatics.Track(typeof(GameManager).Assembly);

    public Scene Scene { get; } = new(seed);

    public ErrorWatch Errors { get; } = new();

    /// <summary>Adds an object that carries just this component.</summary>
    public T Add<T>(T component, Vector3 position = default)
        where T : Component
    {
        Scene.Add(new SceneObject(typeof(T).Name, component).At(position));
        return component;
    }

    public void RunFrames(int count = 1, float frameSeconds = FrameSeconds)
    {
        for (var i = 0; i < count; i++)
            Scene.RunFrame(frameSeconds);
    }

    public void Run(float seconds) => RunFrames(Scalar.RoundToInt(seconds / FrameSeconds));

    public void Dispose()
    {
        Scene.Dispose();
        Errors.ThrowIfAny();
    }
}
