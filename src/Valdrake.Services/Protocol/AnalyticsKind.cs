namespace Valdrake.Services.Protocol;

public enum AnalyticsKind
{
    Event,
    Screen,
    UserProperty,
    UserId,

    // These belong to the crash log.
    CrashLine,
    CrashException,
    CrashKey,
    CrashUserId,
}
