using Valdrake.Content.Vehicles.Bodies;

namespace Valdrake.Content.Jobs.Plans;

/// <summary>
/// An escort through (east, north) points on the streets, with each ambush at a point on the way. Its job number is
/// its place in the catalogue.
/// </summary>
public sealed record EscortPlan(
    int Job, string Call, string PickUpBrief, string EscortBrief, VehicleDesign Car, Color Paint, Vector2[] Way,
    params (Vector2 At, Wave Wave)[] Ambushes);
