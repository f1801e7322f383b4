namespace Valdrake.Engine.Scenes;

/// <summary>A behaviour of a scene object. Override the events that it needs; the others cost nothing.</summary>
public abstract partial class Component
{
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The component's own switch. Switching it off stops its events but not its tasks.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (isCreated)
                RefreshRunning();
        }
    } = true;

    /// <summary>Whether it is enabled on an object that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Among components that start in the same frame, lower numbers start first.</summary>
    protected internal virtual int StartOrder => 0;

    /// <summary>Removes the component from its object at the end of the frame.</summary>
    public void Destroy() => Scene.Current.DestroyLater(this);

    /// <summary>
    /// Runs the task to its first wait, and on from there until it ends or the object is switched off.
    /// On an object that is off, nothing runs.
    /// </summary>
    public SceneTask StartTask(IEnumerable<Wait> steps) => Scene.Current.Tasks.Start(this, steps);

    /// <summary>Starts a task that waits once and then acts.</summary>
    public SceneTask After(Wait wait, Action action)
    {
        return StartTask(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    public void StopAllTasks() => Scene.Current.Tasks.StopAll(this);

    /// <summary>Once, the first time the object is active in the scene, even if the component is not enabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the component's first recurring event.</summary>
    protected virtual void OnStart() { }

    /// <summary>Before the solver of every physics step.</summary>
    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After the frame's tasks and tweens; where animation poses its objects.</summary>
    protected virtual void OnAnimate() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnFocus(bool hasFocus) { }

    /// <summary>When the whole application is suspended or resumed; not when the game merely stops its time.</summary>
    protected virtual void OnPause(bool isPaused) { }

    protected virtual void OnQuit() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }
}
