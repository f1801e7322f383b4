namespace Valdrake.Game.Core;

/// <summary>Passes drags that begin on its widget on to the surface that looks about.</summary>
public class LookDragForwarder : Component, IDragListener
{
    void IDragListener.OnDrag(Pointer pointer) => PlayerDragListener.Instance.ExtDrag(pointer.Delta);

    void IDragListener.OnDragEnd(Pointer pointer) => PlayerDragListener.Instance.ExtDragEnd();
}
