namespace Valdrake.Harness.Bench;

/// <summary>
/// The processor time that the program's main thread and all its other threads have used, where the system tells.
/// Unlike the wall clock, it hardly changes with how busy the machine is. A software renderer draws on the other
/// threads.
/// </summary>
public readonly record struct ThreadTimes(double MainSeconds, double OtherSeconds)
{
    private const double TicksPerSecond = 100;

    public static ThreadTimes Now()
    {
        var tasks = $"/proc/{Environment.ProcessId}/task";
        if (!Directory.Exists(tasks))
            return default;

        var (main, others) = (0.0, 0.0);
        foreach (var task in Directory.EnumerateDirectories(tasks))
        {
            string stat;
            try
            {
                stat = File.ReadAllText(Path.Combine(task, "stat"));
            }
            catch (IOException)
            {
                continue; // The thread has ended.
            }

            // The name, in brackets, may hold spaces; the user and system times are the 12th and 13th fields after it.
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            var seconds = (long.Parse(fields[11]) + long.Parse(fields[12])) / TicksPerSecond;
            if (Path.GetFileName(task) == Environment.ProcessId.ToString())
                main += seconds;
            else
                others += seconds;
        }

        return new ThreadTimes(main, others);
    }

    public static ThreadTimes operator -(ThreadTimes a, ThreadTimes b) =>
        new(a.MainSeconds - b.MainSeconds, a.OtherSeconds - b.OtherSeconds);
}
