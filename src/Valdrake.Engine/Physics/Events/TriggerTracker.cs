/*
 * Keeps the pairs of trigger and visitor that overlap, and turns changes among them into enter and
 * exit events. Examine only notes new pairs in arrivals; RaiseEvents then drops and reports the
 * visits that have ended, and moves the arrivals into visits before reporting those. The Examine
 * calls of a step must therefore come before its RaiseEvents.
 */
namespace Valdrake.Engine.Physics;

/// <summary>Finds what enters and leaves the triggers. Several colliders on one object count as one visitor.</summary>
internal sealed class TriggerTracker(PhysicsWorld physics)
{
    private readonly List<Collider> triggers = [];
    private readonly List<Visit> visits = new(64);
    private readonly List<Visit> arrivals = new(64);

    public void Add(Collider trigger) => triggers.Add(trigger);

    public void Remove(Collider trigger) => triggers.Remove(trigger);

    /// <summary>Looks for new overlaps of a collider that has moved or appeared.</summary>
    public void Examine(Collider collider, List<RigidBody> bodies)
    {
        // A collider without a body is no visitor, but if it is a trigger it still looks for
        // bodies below.
        if (collider.Body is not null)
        {
            foreach (var trigger in triggers)
                Examine(trigger, collider);
        }

        if (!collider.IsTrigger)
            return;

        foreach (var body in bodies)
        {
            foreach (var other in body.Colliders)
                Examine(collider, other);
        }
    }

    public void RaiseEvents()
    {
        // Runs backwards because RemoveAt shifts the later entries, which have been checked by
        // then.
        for (var i = visits.Count - 1; i >= 0; i--)
        {
            var visit = visits[i];
            if (IsStillInside(visit))
                continue;

            visits.RemoveAt(i);
            Raise(visit, static (listener, other) => listener.OnTriggerExit(other));
        }

        visits.AddRange(arrivals);
        foreach (var arrival in arrivals)
            Raise(arrival, static (listener, other) => listener.OnTriggerEnter(other));
        arrivals.Clear();
    }

    private static void Raise(Visit visit, Action<ITriggerListener, Collider> tell)
    {
        Listeners.Tell(visit.Trigger, visit.Visitor, tell);
        Listeners.Tell(visit.Visitor, visit.Trigger, tell);
    }

    private static bool IsListed(List<Visit> list, Collider trigger, Collider visitor)
    {
        foreach (var visit in list)
        {
            // The first test goes by object, so a second collider of a visitor adds nothing. The
            // second catches two triggers that found each other: once A lists B, B doesn't list A.
            if ((visit.Trigger == trigger && visit.Visitor.SceneObject == visitor.SceneObject)
                || (visit.Trigger == visitor && visit.Visitor == trigger))
            {
                return true;
            }
        }

        return false;
    }

    private void Examine(Collider trigger, Collider visitor)
    {
        if (Overlap(trigger, visitor) && !IsListed(visits, trigger, visitor) && !IsListed(arrivals, trigger, visitor))
            arrivals.Add(new Visit(trigger, visitor));
    }

    /// <summary>
    /// Tries the colliders on the visitor's object, not just the one that entered: if its box
    /// leaves while its sphere is still inside, the visit goes on.
    /// </summary>
    private bool IsStillInside(Visit visit)
    {
        var components = visit.Visitor.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider collider && Overlap(visit.Trigger, collider))
                return true;
        }

        return false;
    }

    /// <summary>
    /// The order matters for cost: shapes are compared only for pairs whose bounds overlap and
    /// whose layers and assemblies may meet.
    /// </summary>
    private bool Overlap(Collider trigger, Collider visitor) =>
        trigger.BoundsOverlap(visitor) && physics.CanMeet(trigger, visitor) && trigger.Overlaps(visitor);

    private readonly record struct Visit(Collider Trigger, Collider Visitor);
}
