namespace Valdrake.Engine.Physics;

/// <summary>
/// A component that is told, after each step, of the contacts of its object's collider or body. At least one of two
/// bodies must be dynamic for them to touch.
/// </summary>
public interface IContactListener
{
    void OnContactBegin(Contact contact);

    void OnContactStay(Contact contact) { }

    void OnContactEnd(Contact contact) { }
}
