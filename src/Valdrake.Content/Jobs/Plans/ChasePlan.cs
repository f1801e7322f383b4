using Valdrake.Content.Vehicles.Bodies;

namespace Valdrake.Content.Jobs.Plans;

/// <summary>
/// A chase round a loop of streets, given by (east, north) points on them. With no car, it is a motorbike. Its job
/// number is its place in the catalogue.
/// </summary>
public sealed record ChasePlan(
    int Job, string Call, string Brief, VehicleDesign? Car, Color Paint, params Vector2[] Loop);
