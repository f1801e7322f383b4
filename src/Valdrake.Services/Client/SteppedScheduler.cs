namespace Valdrake.Services.Client;

/// <summary>
/// Holds the services' work until it is asked to run it. A headless game runs it between frames, so every answer
/// arrives in the frame after its request, whatever the machine is doing.
/// </summary>
public sealed class SteppedScheduler : TaskScheduler
{
    private readonly Queue<Task> waiting = [];

    /// <summary>While set, nothing runs: the back end is as slow as a test likes.</summary>
    public bool IsHeld { get; set; }

    /// <summary>Runs what is waiting, and what that gives rise to, on this thread.</summary>
    public void RunPending()
    {
        while (!IsHeld && waiting.TryDequeue(out var task))
            TryExecuteTask(task);
    }

    protected override void QueueTask(Task task) => waiting.Enqueue(task);

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

    protected override IEnumerable<Task> GetScheduledTasks() => waiting;
}
