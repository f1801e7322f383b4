namespace Valdrake.Game.Online;

/// <summary>Lines that the online side writes only in debug mode.</summary>
internal static class OnlineLog
{
    public static bool IsVerbose => FirebaseManager.Instance is { debugMode: true };

    public static void Debug(string message)
    {
        if (IsVerbose)
            Log.Info(message);
    }
}
