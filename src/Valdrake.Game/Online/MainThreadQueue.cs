namespace Valdrake.Game.Online;

/// <summary>The one way by which other threads reach the game: what they enqueue runs in the next frame.</summary>
public sealed class MainThreadQueue : Singleton<MainThreadQueue>
{
    private readonly Queue<Action> actions = [];

    /// <summary>Safe from any thread. An action that enqueues another sees it run in the same frame.</summary>
    public static void Enqueue(Action action)
    {
        // A late callback may find that the game has ended.
        if (Instance is not { } queue)
            return;

        lock (queue.actions)
            queue.actions.Enqueue(action);
    }

    /// <summary>Runs a queue until it is empty. An action that throws costs none of those behind it.</summary>
    internal static void Drain(Queue<Action> queue)
    {
        while (queue.TryDequeue(out var action))
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    protected override void OnFrame()
    {
        lock (actions)
            Drain(actions);
    }
}
