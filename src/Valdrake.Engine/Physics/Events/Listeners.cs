/*
 * Calls a delegate on each running component of the wanted listener type, first on the collider's
 * own object and then on its body's, unless that is the same object, whose listeners would
 * otherwise hear the event twice.
 */
namespace Valdrake.Engine.Physics;

/// <summary>Hands an event to the listeners on a collider's object and on its body's.</summary>
internal static class Listeners
{
    public static void Tell<TListener, TEvent>(Collider collider, TEvent argument, Action<TListener, TEvent> tell)
    {
        // Read before any listener runs, since a listener may change which body the collider has.
        var bodyObject = collider.Body?.SceneObject;
        Tell(collider.SceneObject, argument, tell);
        if (bodyObject is not null && bodyObject != collider.SceneObject)
            Tell(bodyObject, argument, tell);
    }

    private static void Tell<TListener, TEvent>(SceneObject owner, TEvent argument, Action<TListener, TEvent> tell)
    {
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (!components[i].IsRunning || components[i] is not TListener listener)
                continue;

            // An exception is logged and the loop goes on, so one failing listener doesn't keep
            // the event from the rest.
            try
            {
                tell(listener, argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
