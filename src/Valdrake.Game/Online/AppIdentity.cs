/*
 * Gives the game's fixed names, and works out its version, platform and store address on each
 * call.
 */
namespace Valdrake.Game.Online;

/// <summary>What the game is called, by people and by stores.</summary>
public static class AppIdentity
{
    public const string ProductName = "Valdrake";
    public const string PackageName = "com.quorvel.valdrake";

    public static string Version => typeof(AppIdentity).Assembly.GetName().Version!.ToString(3);

    public static string PlatformName =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    public static string StorePage(string storeHost, string packageName) =>
        $"https://{storeHost}/store/apps/details?id={packageName}";
}
