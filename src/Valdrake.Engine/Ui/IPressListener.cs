namespace Valdrake.Engine.Ui;

/// <summary>A component that hears of presses on its widget, and on children that don't listen themselves.</summary>
public interface IPressListener
{
    void OnPointerDown(Pointer pointer) { }

    /// <summary>Follows every press, wherever the pointer is by then and even if the widget has been hidden.</summary>
    void OnPointerUp(Pointer pointer) { }

    /// <summary>After a release over the widget that was pressed.</summary>
    void OnPointerClick(Pointer pointer) { }
}
