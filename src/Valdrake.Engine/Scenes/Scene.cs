namespace Valdrake.Engine.Scenes;

/// <summary>One running game: its objects, the engine's systems, and the frame that drives them.</summary>
public sealed partial class Scene : IDisposable
{
    private readonly HeadlessHost? ownHost;

    static Scene() => SceneStatics.Track(typeof(Scene).Assembly);

    /// <summary>Makes an empty scene the current one. A process runs one at a time.</summary>
    public Scene(int seed = 0, TimeProvider? clock = null, IHost? host = null, KeyValueStore? store = null)
    {
        if (Current is not null)
            throw new InvalidOperationException("Dispose of the running scene before making another.");

        SceneStatics.Reset();
        Current = this;
#pragma warning disable RS0030 // The scene is where the real clock comes in; everything else reads it through Time.
        Clock = clock ?? TimeProvider.System;
#pragma warning restore RS0030
        Host = host ?? (ownHost = new HeadlessHost());
        Store = store ?? new KeyValueStore();
        Ui = new UiSystem(this);
        Rng.Seed(seed);
    }

    public static Scene Current { get; private set; } = null!;

    /// <summary>The date and the time of day.</summary>
    public TimeProvider Clock { get; }

    public IHost Host { get; }

    /// <summary>Outlives the scene: whoever opened it disposes of it.</summary>
    public KeyValueStore Store { get; }

    public InputState Input { get; } = new();

    public SceneObject Root { get; } = SceneObject.CreateRoot();

    public PhysicsWorld Physics { get; } = new();

    public NavigationSystem Navigation { get; } = new();

    public GraphicsWorld Graphics { get; } = new();

    public AudioSystem Audio { get; } = new();

    public TweenSystem Tweens { get; } = new();

    public UiSystem Ui { get; }

    /// <summary>While set, is told what every part of a frame costs.</summary>
    public FrameProfiler? Profiler { get; set; }

    /// <summary>Brings a built object, and everything under it, to life.</summary>
    public SceneObject Add(SceneObject sceneObject) => Root.AddChild(sceneObject);

    /// <summary>Advances the game by one frame that took the given real time.</summary>
    public void RunFrame(float realSeconds)
    {
        if (RunInterruption(realSeconds))
            return;

        Profiler?.BeginFrame();
        Time.BeginFrame(realSeconds);

        Ui.SendPointerEvents();
        Profiler?.Charge("pointer events");

        StartNewComponents();

        while (Time.TryBeginStep())
            RunPhysicsStep();

        Raise(ComponentEvent.Frame);
        Tasks.Resume(WaitKind.Frames);
        Profiler?.Charge("tasks");
        Tweens.Update(realSeconds);

        Raise(ComponentEvent.Animate);
        Raise(ComponentEvent.LateFrame);

        Tasks.Resume(WaitKind.EndOfFrame);
        DestroyDoomed();
        Store.Commit();
        Input.EndFrame();
        Profiler?.Charge("end of frame");

        Audio.Update(realSeconds);
        Profiler?.Charge("audio");
    }

    public void NotifyFocus(bool hasFocus) => Raise(ComponentEvent.Focus, hasFocus);

    public void NotifyPause(bool isPaused)
    {
        Raise(ComponentEvent.Pause, isPaused);
        Store.Commit();
        if (isPaused)
            Audio.Hush();
    }

    /// <summary>Gives the components their last chance to save.</summary>
    public void NotifyQuit()
    {
        Raise(ComponentEvent.Quit);
        Store.Commit();
    }

    /// <summary>Destroys every object and clears the statics. It doesn't run the quit events.</summary>
    public void Dispose()
    {
        if (Current != this)
            return;

        Physics.Close();
        Root.DestroyNow();
        Physics.Dispose();
        ownHost?.Dispose();
        SceneStatics.Reset();
    }

    private void RunPhysicsStep()
    {
        InterpolatedTransforms.RemoveAll(static transform => !transform.Exists());
        foreach (var transform in InterpolatedTransforms)
            transform.BeginStep();

        Raise(ComponentEvent.PhysicsStep);
        Physics.Step(Time.Delta);
        Tasks.Resume(WaitKind.PhysicsStep);

        foreach (var transform in InterpolatedTransforms)
            transform.EndStep();
        Profiler?.Charge("physics");
    }
}
