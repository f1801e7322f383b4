namespace Valdrake.Harness;

/// <summary>Collects the running scene's errors and exceptions, so that none goes unnoticed.</summary>
public sealed class ErrorWatch
{
    private readonly List<LogEntry> errors = [];

    public ErrorWatch() => Log.Written += entry =>
    {
        if (entry.Level < LogLevel.Error)
            return;

        lock (errors)
            errors.Add(entry);
    };

    public IReadOnlyList<LogEntry> Errors => errors;

    /// <summary>Accepts the errors that contain the text, and says how many there were.</summary>
    public int Take(string text)
    {
        lock (errors)
            return errors.RemoveAll(error => error.Message.Contains(text));
    }

    /// <summary>Hands over every error so far, and forgets them.</summary>
    public void TakeEach(Action<LogEntry> take)
    {
        lock (errors)
        {
            errors.ForEach(take);
            errors.Clear();
        }
    }

    public void ThrowIfAny()
    {
        if (errors is [var first, ..])
            throw new InvalidOperationException($"{errors.Count} logged, first: {first.Message}\n{first.StackTrace}");
    }
}
