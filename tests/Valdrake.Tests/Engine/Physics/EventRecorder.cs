/*
 * Writes physics callbacks down as short words in the order they arrive, for tests to compare with
 * an expected list.
 */
namespace Valdrake.Tests.Engine.Physics;

internal sealed class EventRecorder : Component, IContactListener, ITriggerListener
{
    public List<string> Events { get; } = [];

    public Vector3 RelativeVelocity { get; private set; }

    public ContactPoint Point { get; private set; }

    public void OnContactBegin(Contact contact)
    {
        Events.Add("begin");
        // Only a contact that is the very first event is kept, so later bounces can't overwrite
        // the impact figures.
        if (Events.Count == 1)
            (RelativeVelocity, Point) = (contact.RelativeVelocity, contact[0]);
    }

    public void OnContactEnd(Contact contact) => Events.Add("end");

    public void OnTriggerEnter(Collider other) => Events.Add("enter");

    public void OnTriggerExit(Collider other) => Events.Add("exit");
}
