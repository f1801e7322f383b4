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
    public string EncryptionKey { get; init; } = "valdrake";
}
