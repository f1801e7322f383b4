namespace Valdrake.Engine.Scenes;

/// <summary>The events of a component, each named as its method without the "On".</summary>
internal enum ComponentEvent
{
    // The recurring ones come first: they index the scene's event lists.
    PhysicsStep,
    Frame,
    Animate,
    LateFrame,
    Focus,
    Pause,
    Quit,

    Create,
    Enable,
    Start,
    Disable,
    Destroy,
}
