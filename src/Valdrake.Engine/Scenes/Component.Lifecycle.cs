/*
 * Carries a component from creation through enabling, starting and disabling to destruction,
 * calling the matching On method at each stage. Nothing runs until EnsureCreated has set
 * isCreated; after that RefreshRunning enters the component in the scene's event lists or takes it
 * out, and the scene calls EnsureStarted before recurring events reach it. Events go through
 * Raise, which logs an exception from a handler so that the caller carries on.
 */
using System.Reflection;

namespace Valdrake.Engine.Scenes;

public abstract partial class Component
{
    /// <summary>
    /// Filled the first time a type is asked for, so that reflection isn't repeated whenever a
    /// component is switched.
    /// </summary>
    private static readonly Dictionary<Type, ComponentEvent[]> EventsByType = [];

    private bool isCreated;

    internal bool HasStarted { get; private set; }

    internal bool HasStartedTasks { get; set; }

    internal void EnsureCreated()
    {
        if (isCreated || !SceneObject.IsActive)
            return;

        // Marked first, as the event may switch its own object off and on.
        isCreated = true;
        Raise(ComponentEvent.Create);
    }

    /// <summary>Enables or disables the component to match its own switch and its object's.</summary>
    internal void RefreshRunning()
    {
        var shouldRun = isCreated && Enabled && SceneObject.IsActive && !IsDestroyed;
        if (shouldRun == IsRunning)
            return;

        // Set before the event, so that a handler which flips the switch again sees the new state
        // and the event lists get matching adds and removes.
        IsRunning = shouldRun;
        Scene.Current.SetListening(this, RecurringEventsOf(GetType()), shouldRun);
        Raise(shouldRun ? ComponentEvent.Enable : ComponentEvent.Disable);
    }

    internal void EnsureStarted()
    {
        if (HasStarted || !IsRunning)
            return;

        // Set first, so that an OnStart which switches its own component off and on doesn't queue
        // it for a second start.
        HasStarted = true;
        Raise(ComponentEvent.Start);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        // Forces shouldRun to false, so a running component gets its disable event before its
        // destroy event. One that was never created gets neither.
        IsDestroyed = true;
        RefreshRunning();
        StopAllTasks();
        if (isCreated)
            Raise(ComponentEvent.Destroy);
    }

    internal void Raise(ComponentEvent componentEvent, bool argument = false)
    {
        try
        {
            Handle(componentEvent, argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private static ComponentEvent[] RecurringEventsOf(Type type)
    {
        // Keeps an event only if its method overrides the one declared here; a method that merely
        // hides it has a different base definition. WheelCollider overrides just OnCreate,
        // OnEnable and OnDisable, none of them recurring, so its array is empty.
        return EventsByType.TryGetValue(type, out var events) ? events : EventsByType[type] = Find(type);

        static ComponentEvent[] Find(Type type) =>
        [
            .. Scene.RecurringEvents.Where(recurring =>
                type.GetMember($"On{recurring}", BindingFlags.Instance | BindingFlags.NonPublic).OfType<MethodInfo>()
                    .Any(method => method.DeclaringType != typeof(Component)
                                   && method.GetBaseDefinition().DeclaringType == typeof(Component))),
        ];
    }

    private void Handle(ComponentEvent componentEvent, bool argument)
    {
        switch (componentEvent)
        {
            case ComponentEvent.PhysicsStep:
                OnPhysicsStep();
                break;
            case ComponentEvent.Frame:
                OnFrame();
                break;
            case ComponentEvent.Animate:
                OnAnimate();
                break;
            case ComponentEvent.LateFrame:
                OnLateFrame();
                break;
            case ComponentEvent.Focus:
                OnFocus(argument);
                break;
            case ComponentEvent.Pause:
                OnPause(argument);
                break;
            case ComponentEvent.Quit:
                OnQuit();
                break;
            case ComponentEvent.Create:
                OnCreate();
                break;
            case ComponentEvent.Enable:
                OnEnable();
                break;
            case ComponentEvent.Start:
                OnStart();
                break;
            case ComponentEvent.Disable:
                OnDisable();
                break;
            case ComponentEvent.Destroy:
                OnDestroy();
                break;
        }
    }
}
