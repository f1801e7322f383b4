namespace Valdrake.Game.Core;

/// <summary>A joystick that also says whether it is held, and lets go when the application is suspended.</summary>
public sealed class Joystick_Canvas : Joystick_NGUI
{
    public static new Joystick_Canvas? Instance => Joystick_NGUI.Instance as Joystick_Canvas;

    public bool IsDragging { get; private set; }

    public override void OnDragBegin(Pointer pointer) => IsDragging = true;

    protected override void OnPause(bool isPaused) => LetGo();

    protected override void LetGo()
    {
        IsDragging = false;
        base.LetGo();
    }
}
