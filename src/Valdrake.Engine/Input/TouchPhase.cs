namespace Valdrake.Engine.Input;

/// <summary>
/// A touch is <see cref="Began"/> for exactly one frame, and <see cref="Ended"/> for one later frame.
/// </summary>
public enum TouchPhase
{
    Began,
    Held,
    Ended,
}
