namespace Valdrake.Content.Jobs.Plans;

/// <summary>The suspects who come on together, and the brief while they are there.</summary>
public sealed record Wave(string Brief, params Role[] Suspects)
{
    /// <summary>They arrive from the street in a van, which parks on the stage's right.</summary>
    public bool ByVan { get; init; }
}
