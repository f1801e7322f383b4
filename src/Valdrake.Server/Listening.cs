namespace Valdrake.Server;

/// <summary>Where the server listens.</summary>
public static class Listening
{
    /// <summary>
    /// Whether an address that the server listens on takes plain http from other machines, where anyone on the way
    /// can read the keys of installations.
    /// </summary>
    public static bool IsPlainBeyondThisMachine(string url) =>
        Uri.TryCreate(url.Replace("//*", "//0.0.0.0").Replace("//+", "//0.0.0.0"), UriKind.Absolute, out var address)
        && address.Scheme == "http"
        && !address.IsLoopback;
}
