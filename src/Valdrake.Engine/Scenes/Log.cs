namespace Valdrake.Engine.Scenes;

/// <summary>The engine's log stream. Any thread may write; whoever wants the lines listens.</summary>
public static class Log
{
    /// <summary>
    /// Raised on the writer's thread. Like every static event, it loses its listeners with the scene.
    /// </summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogLevel.Info, message, ""));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message, ""));

    public static void Error(string message) =>
        Written?.Invoke(new LogEntry(LogLevel.Error, message, Environment.StackTrace));

    public static void Exception(Exception exception) => Written?.Invoke(new LogEntry(
        LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? ""));
}
