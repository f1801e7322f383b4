namespace Valdrake.Content.City.Buildings;

/// <summary>
/// An ordinary building of the plan. Its district decides what kind it is, and its seed how it looks.
/// </summary>
/// <param name="OnStreet">False for one in the middle of a block, which is only seen from afar.</param>
public sealed record Building(Plot Plot, bool OnStreet, int Seed)
{
    public District District => StreetPlan.DistrictAt(Plot.Centre.X);

    /// <summary>The plot's frame, raised to the higher end of the front so that no door is buried.</summary>
    public Spot Floor => Plot.Front with
    {
        Position = Plot.Front.Position with
        {
            Y = MathF.Max(Relief.OnPavement(Plot.Corners[0]).Y, Relief.OnPavement(Plot.Corners[3]).Y),
        },
    };
}
