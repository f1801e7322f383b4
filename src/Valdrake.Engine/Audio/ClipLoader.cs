namespace Valdrake.Engine.Audio;

/// <summary>
/// Makes the samples of every clip on a thread of its own, those that are waiting to be heard first.
/// Only an audio device starts it, so a run without one makes none.
/// </summary>
public static class ClipLoader
{
    private static readonly List<AudioClip> Backlog = [];

    private static readonly Thread Worker = new(Work)
    {
        Name = "Clip loader",
        IsBackground = true,
        Priority = ThreadPriority.BelowNormal,
    };

    public static void Start()
    {
        if (!Worker.IsAlive)
            Worker.Start();
    }

    internal static void Enqueue(AudioClip clip)
    {
        lock (Backlog)
        {
            Backlog.Add(clip);
            Monitor.Pulse(Backlog);
        }
    }

    internal static void Hurry(AudioClip clip)
    {
        lock (Backlog)
        {
            if (Backlog.Remove(clip))
                Backlog.Insert(0, clip);
        }
    }

    private static void Work()
    {
        while (true)
            TakeNext().Load();
    }

    private static AudioClip TakeNext()
    {
        lock (Backlog)
        {
            while (Backlog.Count == 0)
                Monitor.Wait(Backlog);

            var clip = Backlog[0];
            Backlog.RemoveAt(0);
            return clip;
        }
    }
}
