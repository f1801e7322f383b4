/*
 * Passes device requests from the rest of the game to the QuorvelCore in the scene. Operations go
 * through Helper, which returns the core or null; on null, the action is skipped or the operation
 * falls back to a value of its own. Nothing is queued, so a request made without a core is lost.
 * Apart from the logging switch, the class holds no state.
 */
using System.Runtime.CompilerServices;

namespace Valdrake.Game.Online.Device;

/// <summary>
/// The game's bridge to the device. Every operation asks <see cref="QuorvelCore"/>, and has an answer of its own for
/// a scene without one, so that no caller ever sees a failure.
/// </summary>
public static class JarLoader
{
    private const float ToastSeconds = 5f;
    /// <summary>
    /// A strength of 0.2 becomes amplitude 51. DoVibration clamps to at least 1, because amplitude
    /// 0 means stop.
    /// </summary>
    private const int StrongestAmplitude = 255;

    public static bool LoggingEnabled { get; set; }

    private static IHost Host => Scene.Current.Host;

    /// <summary>
    /// Read from the host itself, so that the density getters have an answer without a core.
    /// </summary>
    private static int ScreenDpi => Scalar.RoundToInt(Host.Dpi);

    private static long RoughMemorySize => (GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20) * 1000;

    public static void DisplayToastMessage(string text) => Helper()?.ShowToast(text, ToastSeconds);

    public static void CancelToastMessage() => Helper()?.HideToast();

    public static void DoHapticFeedback(int type) => Helper("Haptic feedback error")?.DoHapticFeedback(type);

    /// <param name="strength">0 to 1.</param>
    public static void DoVibration(long milliseconds, float strength) => Helper("Vibration error")
        ?.DoVibrate(milliseconds, Math.Clamp(Scalar.RoundToInt(strength * StrongestAmplitude), 1, StrongestAmplitude));

    public static void StopVibration() => Helper("Stop vibration error")?.DoVibrate(0, 0);

    /// <summary>In dots per inch.</summary>
    public static int GetDensity() => Scalar.RoundToInt(Helper("Java DPI error")?.Dpi ?? ScreenDpi);

    public static float GetXDPI() => Helper("Java XDPI error")?.Dpi ?? ScreenDpi;

    public static float GetYDPI() => Helper("Java YDPI error")?.Dpi ?? ScreenDpi;

    /// <summary>
    /// Without a core the answer is -1, which can't be mistaken for a real running time.
    /// </summary>
    public static long GetMillisecondsSinceBoot() =>
        Helper("Miliseconds since boot failure")?.MillisecondsSinceBoot ?? -1;

    public static long GetAvailableMemory() => Helper()?.AvailableMemory ?? RoughMemorySize;

    public static long GetTotalMemory() => Helper()?.TotalMemory ?? RoughMemorySize;

    public static long GetMaxMemory() => Helper()?.TotalMemory ?? RoughMemorySize;

    public static long GetUsedMemory() => Helper()?.UsedMemory ?? GC.GetTotalMemory(forceFullCollection: false);

    public static long GetFreeMemory() => GetMaxMemory() - GetUsedMemory();

    public static long GetAppInstallTimestamp() => Helper("Install timestamp failure")?.InstallTimestamp ?? -1;

    /// <summary>
    /// Helper is asked only whether a core exists; the name itself is a constant.
    /// </summary>
    public static string GetSelfPackageName() => Helper() is null ? "Unknown" : AppIdentity.PackageName;

    /// <summary>The installed packages whose names start with the prefix, each followed by a comma.</summary>
    public static string GetPackageList(string prefix) => Helper()?.GetPackageList(prefix) ?? "";

    public static void CreateNotificationGroup(string groupId, string groupName) =>
        Helper()?.Notifications.GroupNames[groupId] = groupName;

    /// <summary>
    /// Channels are looked up when a notification falls due, so one stored after the send still
    /// applies. Storing the same id again replaces the channel.
    /// </summary>
    public static void CreateNotificationChannel(string channelId, NotificationChannel channel) =>
        Helper()?.Notifications.Channels[channelId] = channel;

    public static void SendNotification(int id, string channelId, string title, string body, int afterSeconds) =>
        Helper()?.Notifications.Send(id, channelId, title, body, afterSeconds);

    public static void CancelNotification(int id) => Helper()?.Notifications.Cancel(id);

    /// <summary>What the game was started with: on a desktop, an opened link.</summary>
    public static string GetLaunchIntentExtras() => Helper()?.LaunchExtras ?? "";

    /// <summary>
    /// The compiler fills in the calling member's name for the log. Callers that pass a crash line
    /// have each miss written to the crash log; the others fall back without a report.
    /// </summary>
    private static QuorvelCore? Helper(string? crashLineIfMissing = null, [CallerMemberName] string operation = "")
    {
        if (LoggingEnabled)
            Log.Info($"JarLoader.{operation}");

        if (QuorvelCore.HasInstance)
            return QuorvelCore.Instance;

        if (crashLineIfMissing is not null)
            FirebaseAnalyticsManager.LogError(crashLineIfMissing);

        return null;
    }
}
