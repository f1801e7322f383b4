namespace Valdrake.Engine.Scenes;

/// <summary>Work spread over frames: an iterator that the scene resumes whenever its last wait is over.</summary>
public sealed class SceneTask
{
    private readonly IEnumerator<Wait> steps;
    private WaitKind waitKind;
    private double due;
    private int waitFrame;

    internal SceneTask(Component owner, IEnumerable<Wait> steps)
    {
        Owner = owner;
        this.steps = steps.GetEnumerator();
    }

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }

    public void Stop() => IsRunning = false;

    /// <param name="moment">
    /// A physics step, the end of the frame, or <see cref="WaitKind.Frames"/> for its middle.
    /// </param>
    internal bool IsDue(WaitKind moment) => IsRunning && waitKind switch
    {
        WaitKind.EndOfFrame or WaitKind.PhysicsStep => moment == waitKind,
        _ when moment != WaitKind.Frames || Time.FrameCount == waitFrame => false,
        WaitKind.Seconds => Time.PreciseNow >= due,
        WaitKind.RealSeconds => Time.PreciseRealNow >= due,
        _ => Time.FrameCount >= due,
    };

    internal void Resume()
    {
        try
        {
            if (steps.MoveNext())
                Begin(steps.Current);
            else
                Stop();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    private void Begin(Wait wait)
    {
        waitKind = wait.Kind;
        waitFrame = Time.FrameCount;
        due = wait.Amount + wait.Kind switch
        {
            WaitKind.Seconds => Time.PreciseNow,
            WaitKind.RealSeconds => Time.PreciseRealNow,
            _ => Time.FrameCount,
        };
    }
}
