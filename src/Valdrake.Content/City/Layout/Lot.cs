namespace Valdrake.Content.City.Layout;

/// <summary>A named place that is kept free of ordinary buildings.</summary>
public sealed record Lot(string Name, LotKind Kind, Plot Plot)
{
    /// <summary>The front of a job's lot is left clear, this wide and deep, for the job's own staging.</summary>
    public const float ArenaWidth = 32f;

    public const float ArenaDepth = 30f;

    public bool HostsJobs { get; init; }

    public District District => StreetPlan.DistrictAt(Plot.Centre.X);
}
