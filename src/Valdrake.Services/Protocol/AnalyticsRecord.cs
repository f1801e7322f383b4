namespace Valdrake.Services.Protocol;

/// <summary>One thing that the game reports. At most one of the three values is set.</summary>
public sealed record AnalyticsRecord(AnalyticsKind Kind, string Name, string? Label = null)
{
    public string? Text { get; init; }
    public long? Whole { get; init; }
    public double? Fraction { get; init; }
}
