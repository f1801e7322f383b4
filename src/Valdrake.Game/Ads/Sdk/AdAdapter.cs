using Valdrake.Services.Protocol;

namespace Valdrake.Game.Ads.Sdk;

/// <summary>The SDK's line to one source of adverts. A source that is not ready is not asked.</summary>
public sealed class AdAdapter(string name, string description, bool needsStarting = false)
{
    public string Name => name;

    public string Description => description;

    public bool IsReady { get; private set; } = !needsStarting;

    public SourceConsent Consent { get; set; } = new(IsGranted: false);

    public void Start() => IsReady = true;

    /// <summary>For a source that knows the game by a unit of its own, and stays shut without one.</summary>
    public void Start(string unitId) => IsReady = unitId.Length > 0;
}
