namespace Valdrake.Services.Protocol;

public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
}

/// <summary>What a player allows of the advert that is asked for.</summary>
public sealed record AdRequest
{
    /// <summary>The extra that is "0" for a player who agreed to personalised adverts, and otherwise "1".</summary>
    public const string NotPersonalised = "npa";

    public const string HighestRating = "max_ad_content_rating";
    public const string Mature = "MA";

    public Dictionary<string, string> Extras { get; init; } = [];
    public List<string> TestDevices { get; init; } = [];
    public bool IsChildDirected { get; init; }
    public string Gender { get; init; } = "unknown";
}

/// <summary>What one source of adverts has been told about the player.</summary>
public sealed record SourceConsent(bool IsGranted)
{
    public bool IsAgeRestricted { get; init; }
    public bool IsRequired { get; init; }
    public bool IsTest { get; init; }
    public string? UserId { get; init; }
}

/// <param name="Sources">The sources that may fill it, by name.</param>
public sealed record AdOrder(
    string UnitId, AdFormat Format, AdRequest Request, Dictionary<string, SourceConsent> Sources);

/// <summary>An advert, in pieces that can be laid out to any size.</summary>
/// <param name="Picture">The address of a square image.</param>
/// <param name="Ground">The colour behind the words, as 0xRRGGBB; <paramref name="Accent"/> stands out on it.</param>
public sealed record Creative(
    string Name, string Trade, string Slogan, string Action, string Link, string Picture, uint Ground, uint Accent)
{
    public bool IsTest { get; init; }
}

/// <summary>The in-house sources among which adverts are mediated.</summary>
public static class AdSources
{
    public const string HighStreet = "High Street";
    public const string Noticeboard = "Noticeboard";
    public const string Exchange = "Downtown Exchange";
    public const string Quayside = "Quayside";
    public const string Billboards = "Billboards";
}
