namespace Valdrake.Engine.Scenes;

public sealed partial class Scene
{
    private bool isSuspended;
    private bool hadMouse;

    /// <summary>
    /// From the frame after this is set until it is cleared, the game is suspended: it gets the focus and pause events,
    /// and then no frame, no sound and no time at all.
    /// </summary>
    public IInterruption? Interruption { get; set; }

    /// <summary>Returns whether the frame went to an interruption.</summary>
    private bool RunInterruption(float realSeconds)
    {
        if (isSuspended != Interruption is not null)
            SetSuspended(!isSuspended);
        if (!isSuspended)
            return false;

        Ui.SendPointerEvents();
        Interruption?.RunFrame(realSeconds);
        Input.EndFrame();
        return true;
    }

    private void SetSuspended(bool suspended)
    {
        isSuspended = suspended;
        (hadMouse, Host.IsMouseCaptured) = (Host.IsMouseCaptured, !suspended && hadMouse);
        NotifyFocus(!suspended);
        NotifyPause(suspended);
    }
}
