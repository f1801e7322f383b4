/*
 * Shows which sources are ready and loads a poster without displaying it, reporting only the
 * outcome. Show must come before Load, because it stores the SDK and the request from which Load
 * builds its order. That order goes through AdSdk.Order, so it names only the sources that are
 * ready, as a real advert's does.
 */
using Valdrake.Services.Protocol;

namespace Valdrake.Game.Ads.Sdk;

/// <summary>A developer's panel that lists the sources of adverts and tries a load of each format.</summary>
public sealed class MediationTestSuite
{
    private const string TestUnit = "test-suite";

    private AdSdk sdk = null!;
    private AdRequest request = new();

    public required Widget Panel { get; init; }
    public required Label Sources { get; init; }
    public required Label Result { get; init; }

    public Action? Dismissed { get; set; }

    public void Show(AdSdk adSdk, AdRequest adRequest)
    {
        (sdk, request) = (adSdk, adRequest);
        Sources.Text = string.Join('\n', sdk.Adapters.Select(
            adapter => $"[b]{adapter.Name}[/b]: {adapter.Description} ({(adapter.IsReady ? "ready" : "not ready")})"));
        Result.Text = "Choose a format to load.";
        Panel.Shown = true;
    }

    public void Load(AdFormat format)
    {
        Result.Text = $"{format}: loading..";
        var order = sdk.Order(TestUnit, format, request);
        var load = sdk.Connection.Run(() => Poster.Fetch(sdk.Connection, order));
        // WhenDone calls back on a service thread, so the label is written through the main
        // thread's queue. Exception is looked at first, because Result would throw for a failed
        // load.
        sdk.Connection.WhenDone(load, () => MainThreadQueue.Enqueue(() => Result.Text = load.Exception is { } failure
            ? $"{format}: failed. {failure.GetBaseException().Message}"
            : $"{format}: loaded {load.Result.Creative.Name}"));
    }

    public void Close()
    {
        Panel.Shown = false;
        Dismissed?.Invoke();
    }
}
