using Valdrake.Services.Protocol;

namespace Valdrake.Game.Core;

/// <summary>How this installation is set up: the members of settings.json, with their defaults.</summary>
public sealed record GameSettings
{
    /// <summary>The window's size at start, as WIDTHxHEIGHT.</summary>
    public string Size { get; init; } = "1280x720";

    /// <summary>The graphics tier, 0 to 2. Without one it is chosen to suit the machine.</summary>
    public int? Tier { get; init; }

    public Edition Edition { get; init; } = Edition.Standard;

    /// <summary>The mouse acts as a finger, and the keyboard is not listed as a controller.</summary>
    public bool Touch { get; init; }

    /// <summary>The page of the maker's other games.</summary>
    public string MoreGamesUrl { get; init; } = "https://games.example/quorvel";

    /// <summary>What the About popup says.</summary>
    public string Credits { get; init; } =
        "[b]Valdrake[/b], a game by Quorvel.\nEvery model, picture, sound and tune was made for it.\n"
        + "Set in Inter, under the SIL Open Font License.";

    /// <summary>The key for scrambling a text when its caller brings none.</summary>
    public string EncryptionKey { get; init; } = "v4LdR4k3Cty9";

    /// <summary>The address of a shared server. Without one the services run inside the game.</summary>
    public string? Services { get; init; }

    /// <summary>An invitation link that the game was opened with.</summary>
    public string? OpenLink { get; init; }

    /// <summary>Must be the key that the server has.</summary>
    public string TimeServerKey { get; init; } = Wire.DefaultTimeServerKey;

    /// <summary>The host name in invitation links.</summary>
    public string LinkHost { get; init; } = "valdrake.example";

    public string AndroidStoreHost { get; init; } = "android-store.example";
    public string IosStoreHost { get; init; } = "ios-store.example";
    public string SupportAddress { get; init; } = "support@quorvel.example";

    public PlatformAdData Adverts { get; init; } = new();

    /// <summary>The packages that count as installed on this machine.</summary>
    public string[] InstalledPackages { get; init; } = [];

    /// <summary>Without one, developer mode can't be unlocked.</summary>
    public string? DeveloperPassword { get; init; }

    /// <summary>Sixteen screen regions, 1 to 4, to tap. Without them the log console can't be opened.</summary>
    public string? ConsoleTapCode { get; init; }
}
