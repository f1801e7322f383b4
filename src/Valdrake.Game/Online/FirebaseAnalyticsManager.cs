/*
 * Turns events, screens, user properties, the user id and crash reports into records for
 * App.Analytics. The LogEvent overloads shape their texts with FixFormatting and meet in Report,
 * which the other kinds use too; it asks IsFirebaseInitialised first and then drops reserved
 * names. While enabled, the manager also listens to Log.Written, so that exceptions logged by the
 * engine take the same path.
 */
using Valdrake.Services.Protocol;

namespace Valdrake.Game.Online;

/// <summary>The game's one way to analytics and the crash log. It makes every text fit the service's rules.</summary>
public sealed class FirebaseAnalyticsManager : ServiceManager
{
    private static readonly string[] ReservedWords =
    [
        "app_clear_data", "app_uninstall", "app_update", "error", "first_open", "first_visit", "in_app_purchase",
        "notification_dismiss", "notification_foreground", "notification_open", "notification_receive", "os_update",
        "session_start", "user_engagement",
    ];

    /// <summary>
    /// Only the latest message is remembered: A, A, B, A is reported as A, B, A.
    /// </summary>
    private string lastException = "";

    public enum FormatType
    {
        EventName,
        EventParameterName,
        EventParameterValue,
        UserPropertyName,
        UserPropertyValue,
    }

    public static void LogEvent(string name) => LogEvent(Event(name, null));

    /// <summary>
    /// The value is cut to 40 characters here, before the next overload applies its limit of 100.
    /// LogEvent("secure_time_hack", "memory_edited") records a parameter named "value" with the
    /// text "memory_edited".
    /// </summary>
    public static void LogEvent(string category, string value) =>
        LogEvent(category, "value", FixFormatting(value, FormatType.EventParameterName));

    public static void LogEvent(string category, string label, string value) =>
        LogEvent(Event(category, label) with { Text = FixFormatting(value, FormatType.EventParameterValue) });

    /// <summary>
    /// The cast picks the overload for long; without it the call would resolve to this method again
    /// and never end.
    /// </summary>
    public static void LogEvent(string category, string label, int value) => LogEvent(category, label, (long)value);

    public static void LogEvent(string category, string label, long value) =>
        LogEvent(Event(category, label) with { Whole = value });

    public static void LogEvent(string category, string label, float value) =>
        LogEvent(Event(category, label) with { Fraction = value });

    public static void LogScreen(string screenName) => Report(new(AnalyticsKind.Screen, EventName(screenName)));

    /// <summary>Appends a line to the crash log.</summary>
    public static void LogError(string message) => Report(new(AnalyticsKind.CrashLine, "") { Text = message });

    public static void LogException(Exception exception) =>
        Report(new(AnalyticsKind.CrashException, exception.GetType().Name) { Text = exception.ToString() });

    public static void SetUserProperty(string name, string value)
    {
        var property = new AnalyticsRecord(AnalyticsKind.UserProperty, FixFormatting(name, FormatType.UserPropertyName))
        {
            Text = FixFormatting(value, FormatType.UserPropertyValue),
        };
        // The property goes out twice: as a user property and, with the same name and text, as a
        // crash key.
        Report(property, property.Name, alsoAs: AnalyticsKind.CrashKey);
    }

    public static void SetUserId(string identifier) =>
        Report(new(AnalyticsKind.UserId, identifier), identifier, alsoAs: AnalyticsKind.CrashUserId);

    public static void SetAnalyticsEnabled(bool enabled)
    {
        // The lambda repeats this same call with its argument, and App is touched only when
        // IsFirebaseInitialised returns true.
        if (IsFirebaseInitialised(() => SetAnalyticsEnabled(enabled)))
            App.Analytics.CollectsAnalytics = enabled;
    }

    public static void SetCrashlyticsEnabled(bool enabled)
    {
        if (IsFirebaseInitialised(() => SetCrashlyticsEnabled(enabled)))
            App.Analytics.CollectsCrashes = enabled;
    }

    public static string FixFormatting(string text, FormatType type)
    {
        var longest = type switch
        {
            FormatType.EventName or FormatType.EventParameterName => 40,
            FormatType.EventParameterValue => 100,
            FormatType.UserPropertyValue => 36,
            _ => 24,
        };
        // "Job Failed" becomes "job_failed". Replacing and lower-casing keep the length, so the
        // cut can come first.
        return text[..Math.Min(text.Length, longest)].Replace(' ', '_').ToLowerInvariant();
    }

    /// <summary>Nothing is reserved outside debug mode.</summary>
    public static bool IsReserved(string text)
    {
        // A match anywhere in the name counts: with verbose logging on, "network_error" is refused
        // because it contains "error".
        if (!OnlineLog.IsVerbose || Array.Find(ReservedWords, text.Contains) is not { } word)
            return false;

        Log.Error(word + " is reserved for internal use and cannot be used as an event name!");
        return true;
    }

    /// <summary>
    /// Has to stay paired with OnDisable; a handler left behind would keep a disabled manager
    /// reporting.
    /// </summary>
    protected override void OnEnable() => Log.Written += ReportUncaught;

    protected override void OnDisable() => Log.Written -= ReportUncaught;

    protected override void FirebaseInitialised()
    {
        // The id is set before the event, so that it is already in place when the opening is
        // logged.
        SetUserId(FirebaseManager.Instance.persistantUserId);
        LogEvent("app_open");
    }

    private static string EventName(string name) => FixFormatting(name, FormatType.EventName);

    private static AnalyticsRecord Event(string name, string? label) => new(
        AnalyticsKind.Event,
        EventName(name),
        label is null ? null : FixFormatting(label, FormatType.EventParameterName));

    private static void LogEvent(AnalyticsRecord record) => Report(record, checkedText: record.Name);

    /// <summary>
    /// IsReserved is asked only once the service is ready. With alsoAs, a copy that differs only in
    /// its kind follows the first record.
    /// </summary>
    private static void Report(AnalyticsRecord record, string checkedText = "", AnalyticsKind? alsoAs = null)
    {
        if (!IsFirebaseInitialised(() => Report(record, checkedText, alsoAs)) || IsReserved(checkedText))
            return;

        App.Analytics.Record(record);
        if (alsoAs is { } kind)
            App.Analytics.Record(record with { Kind = kind });
    }

    /// <summary>
    /// Puts what the engine caught into the crash log; something that throws in every frame, only once.
    /// </summary>
    private void ReportUncaught(LogEntry entry)
    {
        // Only the Exception level passes, so the Log.Error in IsReserved doesn't come back here
        // as a report.
        if (entry.Level != LogLevel.Exception || entry.Message == lastException)
            return;

        lastException = entry.Message;
        Report(new(AnalyticsKind.CrashException, "") { Text = $"{entry.Message}\n{entry.StackTrace}" });
    }
}
