namespace Valdrake.Services.Protocol;

/// <summary>What a short link stands for: where it leads with the game and without it, and its preview.</summary>
public sealed record LinkParameters(string DeepLink, string Domain, LinkPathLength PathLength)
{
    public string AndroidPackage { get; init; } = "";
    public string AndroidFallback { get; init; } = "";
    public string IosBundle { get; init; } = "";
    public string IosAppStoreId { get; init; } = "";
    public string IosFallback { get; init; } = "";
    public string PreviewTitle { get; init; } = "";
    public string PreviewDescription { get; init; } = "";
}
