namespace Valdrake.Desktop;

/// <summary>Prints warnings and errors, each only once, so that a line written in every frame can't flood.</summary>
internal sealed class ConsoleLog
{
    private const int MostLines = 200;

    private readonly HashSet<string> printed = [];

    public void Write(LogEntry entry)
    {
        lock (printed)
        {
            if (entry.Level == LogLevel.Info || printed.Count >= MostLines || !printed.Add(entry.Message))
                return;
        }

        Console.Error.WriteLine($"{entry.Level}: {entry.Message}");
        if (entry.Level == LogLevel.Exception)
            Console.Error.WriteLine(entry.StackTrace);
    }
}
