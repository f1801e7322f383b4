using System.Collections.Concurrent;
using Valdrake.Services.Client;
using Valdrake.Services.Protocol;

namespace Valdrake.Game.Ads.Sdk;

/// <summary>
/// Fetches adverts from the back end and shows them in the game's window. It is called on the main thread, and calls
/// back on the services' threads, in the order in which things happened.
/// </summary>
public sealed class AdSdk
{
    private readonly ConcurrentQueue<Action> reports = [];

    public required ServiceConnection Connection { get; init; }
    public required BannerStage Banners { get; init; }
    public required FullScreenStage FullScreen { get; init; }
    public required MediationTestSuite TestSuite { get; init; }

    public AdAdapter HighStreet { get; } = new(AdSources.HighStreet, "Shops of the Old Town", needsStarting: true);
    public AdAdapter Noticeboard { get; } = new(AdSources.Noticeboard, "Small local trades", needsStarting: true);
    public AdAdapter Exchange { get; } = new(AdSources.Exchange, "Firms of the business district");
    public AdAdapter Quayside { get; } = new(AdSources.Quayside, "Traders of the harbour");
    public AdAdapter Billboards { get; } = new(AdSources.Billboards, "Campaigns across the city");

    public IReadOnlyList<AdAdapter> Adapters => [HighStreet, Noticeboard, Exchange, Quayside, Billboards];

    public void Initialize(Action<IReadOnlyList<AdAdapter>> completed) => Report(() => completed(Adapters));

    internal AdOrder Order(string unitId, AdFormat format, AdRequest request) => new(
        unitId, format, request,
        Adapters.Where(adapter => adapter.IsReady).ToDictionary(adapter => adapter.Name, adapter => adapter.Consent));

    internal void Report(Action callback)
    {
        reports.Enqueue(callback);
        Connection.WhenDone(Task.CompletedTask, Deliver);
    }

    private void Deliver()
    {
        lock (reports)
        {
            while (reports.TryDequeue(out var callback))
                callback();
        }
    }
}
