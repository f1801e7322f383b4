namespace Valdrake.Engine.Physics;

/// <summary>
/// A component that is told, after each step, when its object's collider or body enters or leaves a trigger, or
/// something does so to its own trigger. At least one of the two must have a body, which may be kinematic.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other) { }
}
