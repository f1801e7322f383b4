using Valdrake.Content.Vehicles.Bodies;

namespace Valdrake.Content.Vehicles;

/// <summary>What the garage says of a police vehicle. Prices are in cash unless they say badges.</summary>
/// <param name="Miles">Miles to have driven, and <paramref name="Jobs"/> jobs to have done, to be ready for it.</param>
public sealed record CatalogueEntry(
    Make Make, string Model, VehicleDesign Design, Chassis Chassis,
    int Price, int Badges, int Repair, float Strength, int Miles, int Jobs)
{
    private const int RepairCashPerBadge = 250;

    public int RepairBadges => Math.Max(1, Repair / RepairCashPerBadge);
}
