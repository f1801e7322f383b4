/*
 * Delivers one recurring event in listening order, with slots holding each component's index in
 * listeners so that removal needs no search.
 */
namespace Valdrake.Engine.Scenes;

/// <summary>The enabled components that handle one recurring event. They may come and go while it is raised.</summary>
internal sealed class EventList(ComponentEvent componentEvent)
{
    private readonly List<Component?> listeners = [];
    private readonly Dictionary<Component, int> slots = [];

    public void Add(Component component)
    {
        slots.Add(component, listeners.Count);
        listeners.Add(component);
    }

    public void Remove(Component component)
    {
        if (slots.Remove(component, out var slot))
            listeners[slot] = null;
    }

    public void Raise(bool argument, FrameProfiler? profiler)
    {
        // Gaps may reach a quarter of the live count: with 8 components, 10 entries stay but 11
        // are compacted.
        if (listeners.Count > slots.Count * 5 / 4)
            CloseGaps();

        // The count is fixed at the start, so components appended meanwhile wait; the second bound
        // guards against a nested raise that shortens the list.
        for (int i = 0, count = listeners.Count; i < count && i < listeners.Count; i++)
        {
            if (listeners[i] is not { HasStarted: true } component)
                continue;

            component.Raise(componentEvent, argument);
            profiler?.Charge(component.GetType().Name);
        }
    }

    private void CloseGaps()
    {
        listeners.RemoveAll(static listener => listener is null);
        for (var i = 0; i < listeners.Count; i++)
            slots[listeners[i]!] = i;
    }
}
