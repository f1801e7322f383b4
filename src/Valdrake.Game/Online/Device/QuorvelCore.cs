namespace Valdrake.Game.Online.Device;

/// <summary>
/// What a phone's system does for a game, on a desktop: toasts are drawn in the window, and pads rumble.
/// </summary>
public sealed class QuorvelCore : Singleton<QuorvelCore>
{
    private const float FadeSeconds = 0.25f;
    private const float HapticSeconds = 0.04f;
    private const float HapticStrength = 0.25f;

    private float toastSecondsLeft;

    public required Widget Toast { get; init; }
    public required Label ToastLabel { get; init; }
    public required IReadOnlyList<string> InstalledPackages { get; init; }
    public required LocalNotifications Notifications { get; init; }
    public string LaunchExtras { get; init; } = "";

    public float Dpi => Host.Dpi;

    public long MillisecondsSinceBoot => Host.MillisecondsSinceBoot;

    /// <summary>The machine's memory, in bytes like the next two.</summary>
    public long TotalMemory => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;

    public long AvailableMemory => TotalMemory - GC.GetGCMemoryInfo().MemoryLoadBytes;

    public long UsedMemory => Environment.WorkingSet;

    /// <summary>When the data folder was made, in Unix milliseconds.</summary>
    public long InstallTimestamp =>
        new DateTimeOffset(Directory.GetCreationTimeUtc(Host.DataFolder)).ToUnixTimeMilliseconds();

    private static IHost Host => Scene.Current.Host;

    /// <summary>Replaces the toast that is showing.</summary>
    public void ShowToast(string text, float seconds)
    {
        (ToastLabel.Text, toastSecondsLeft) = (text, seconds);
        Toast.Shown = true;
    }

    public void HideToast() => toastSecondsLeft = 0f;

    /// <param name="type">1 is a light tap; each higher one is firmer.</param>
    public void DoHapticFeedback(int type) =>
        Host.Rumble(Scalar.Clamp01(Math.Max(1, type) * HapticStrength), HapticSeconds);

    /// <param name="amplitude">Up to 255; 0 stops.</param>
    public void DoVibrate(long milliseconds, int amplitude) =>
        Host.Rumble(amplitude / (float)byte.MaxValue, milliseconds / 1000f);

    public string GetPackageList(string prefix) => string.Concat(
        InstalledPackages.Where(name => name.StartsWith(prefix, StringComparison.Ordinal)).Select(name => name + ","));

    protected override void OnFrame()
    {
        if (!Toast.Shown)
            return;

        toastSecondsLeft -= Time.RealDelta;
        Toast.Opacity = Scalar.MoveTowards(
            Toast.Opacity, toastSecondsLeft > 0f ? 1f : 0f, Time.RealDelta / FadeSeconds);
        Toast.Shown = toastSecondsLeft > 0f || Toast.Opacity > 0f;
    }
}
