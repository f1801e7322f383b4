/*
 * Runs a new task at once up to its first wait, then resumes it from Resume when its wait is over.
 * Stopping only marks a task; Resume drops the marked ones after its pass, so indexes hold during
 * it.
 */
namespace Valdrake.Engine.Scenes;

/// <summary>Resumes the scene's tasks in the order in which they were started.</summary>
internal sealed class TaskRunner
{
    private readonly List<SceneTask> tasks = [];

    public SceneTask Start(Component owner, IEnumerable<Wait> steps)
    {
        var task = new SceneTask(owner, steps);
        if (!owner.SceneObject.IsActive)
        {
            task.Stop();
            return task;
        }

        owner.HasStartedTasks = true;
        // Listed before its first step runs, so that a StopAll made within that step reaches it.
        tasks.Add(task);
        task.Resume();
        return task;
    }

    public void StopAll(Component owner)
    {
        if (!owner.HasStartedTasks)
            return;

        owner.HasStartedTasks = false;
        foreach (var task in tasks)
        {
            if (task.Owner == owner)
                task.Stop();
        }
    }

    public void Resume(WaitKind moment)
    {
        // The count is fixed first: a task started during the pass has already had its first step,
        // and waits for a later pass.
        for (int i = 0, count = tasks.Count; i < count; i++)
        {
            if (tasks[i].IsDue(moment))
                tasks[i].Resume();
        }

        tasks.RemoveAll(static task => !task.IsRunning);
    }
}
