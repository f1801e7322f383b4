/*
 * Keeps one event list for each recurring event, a queue of components waiting to start, and
 * queues of what is to be destroyed. Components enter and leave the lists through SetListening as
 * they are switched. The frame empties the start queue before its physics steps and the
 * destruction queues near its end.
 */
namespace Valdrake.Engine.Scenes;

// The scene's books: who listens to what, who has yet to start, and what is about to go.
public sealed partial class Scene
{
    /// <summary>
    /// Each event's value must equal its index here, as eventLists is indexed by casting the event.
    /// </summary>
    internal static readonly ComponentEvent[] RecurringEvents =
        [.. Enum.GetValues<ComponentEvent>().Where(componentEvent => componentEvent < ComponentEvent.Create)];

    private readonly EventList[] eventLists = [.. RecurringEvents.Select(recurring => new EventList(recurring))];
    /// <summary>
    /// The arrival number breaks ties, because PriorityQueue doesn't keep equal priorities in
    /// order.
    /// </summary>
    private readonly PriorityQueue<Component, (int Order, long Arrival)> unstarted = new();
    private readonly Queue<SceneObject> doomedObjects = [];
    private readonly Queue<Component> doomedComponents = [];
    private long arrivals;

    internal TaskRunner Tasks { get; } = new();

    internal List<Transform> InterpolatedTransforms { get; } = [];

    /// <summary>
    /// Scratch space for objects being switched, used as a stack because their events may switch others.
    /// </summary>
    internal List<Component> AffectedComponents { get; } = [];

    internal void SetListening(Component component, ComponentEvent[] events, bool listening)
    {
        // A component switched off and on before starting is queued twice; EnsureStarted ignores
        // the second turn.
        if (listening && !component.HasStarted)
            unstarted.Enqueue(component, (component.StartOrder, arrivals++));

        foreach (var recurring in events)
        {
            if (listening)
                eventLists[(int)recurring].Add(component);
            else
                eventLists[(int)recurring].Remove(component);
        }
    }

    internal void DestroyLater(SceneObject sceneObject) => doomedObjects.Enqueue(sceneObject);

    internal void DestroyLater(Component component) => doomedComponents.Enqueue(component);

    private void Raise(ComponentEvent recurring, bool argument = false) =>
        eventLists[(int)recurring].Raise(argument, Profiler);

    private void StartNewComponents()
    {
        // Also starts components that an OnStart enables. Those enabled later in the frame wait
        // for the next one.
        while (unstarted.TryDequeue(out var component, out _))
            component.EnsureStarted();
        Profiler?.Charge("start events");
    }

    private void DestroyDoomed()
    {
        // Components go first, so objects doomed by their events still go in this pass.
        while (doomedComponents.TryDequeue(out var component))
            component.SceneObject.Remove(component);
        while (doomedObjects.TryDequeue(out var sceneObject))
            sceneObject.DestroyNow();
    }
}
