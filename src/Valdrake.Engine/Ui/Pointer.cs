namespace Valdrake.Engine.Ui;

/// <summary>A finger or a mouse button, from press to release. Lengths are pixels, and y grows upwards.</summary>
public sealed class Pointer
{
    internal const int LeftMouse = -1;
    internal const int RightMouse = -2;

    /// <summary>The finger's number; negative for the mouse.</summary>
    public required int Id { get; init; }

    public required Vector2 PressPosition { get; init; }

    public Vector2 Position { get; internal set; }

    /// <summary>The movement since the last event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The same movement in interface units.</summary>
    public Vector2 DeltaInUnits => Delta / Scene.Current.Ui.PixelsPerUnit;

    /// <summary>The right button drags but doesn't press or click.</summary>
    public bool IsRightButton => Id == RightMouse;

    public bool IsDragging { get; internal set; }

    internal SceneObject? Pressed { get; set; }

    internal SceneObject? Dragged { get; set; }
}
