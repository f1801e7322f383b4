namespace Valdrake.Game.Online;

/// <summary>A kind of request to the services, with the words in which its failures are reported.</summary>
internal sealed record ServiceOperation(string Name, string CrashLogPrefix)
{
    public const string FailurePrefix = "Failed with error: ";

    public static string ReasonOf(Task task) => task.Exception?.InnerException?.Message ?? "";

    /// <summary>When the request ends, logs on its thread and calls one of the two on the main thread.</summary>
    public void Follow(Task request, Action completed, Action<string> failed) =>
        FirebaseManager.Instance.Connection.WhenDone(request, () =>
        {
            if (request.IsCompletedSuccessfully)
            {
                MainThreadQueue.Enqueue(completed);
            }
            else if (request.Exception?.InnerException is null or OperationCanceledException)
            {
                Log.Error($"{Name} cancelled!");
                MainThreadQueue.Enqueue(() => failed("Cancelled"));
            }
            else
            {
                var reason = ReasonOf(request);
                Log.Error($"{Name} failed! Error: {reason}");
                FirebaseAnalyticsManager.LogError(CrashLogPrefix + reason);
                MainThreadQueue.Enqueue(() => failed(FailurePrefix + reason));
            }
        });
}
