namespace Valdrake.Engine.Ui;

/// <summary>
/// A component that hears of drags that begin on its widget, or on children that don't listen themselves.
/// </summary>
public interface IDragListener
{
    void OnDragBegin(Pointer pointer) { }

    void OnDrag(Pointer pointer);

    /// <summary>Follows every drag, even if the widget has been hidden.</summary>
    void OnDragEnd(Pointer pointer) { }
}
