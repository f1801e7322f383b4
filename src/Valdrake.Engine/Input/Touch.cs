namespace Valdrake.Engine.Input;

/// <summary>One finger on the screen, in pixels from the bottom left corner.</summary>
/// <param name="Delta">How far it moved since the last frame.</param>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase);
