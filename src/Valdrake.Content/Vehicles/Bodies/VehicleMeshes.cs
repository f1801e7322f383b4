namespace Valdrake.Content.Vehicles.Bodies;

/// <summary>
/// The meshes of one design. All but the wheel lie about <paramref name="Origin"/>, the middle of the body, since
/// that is the point which dents sink towards.
/// </summary>
/// <param name="WheelOutline">A plain drum of the wheel's size, to throw its shadow.</param>
internal sealed record VehicleMeshes(
    Vector3 Origin, Mesh Body, Mesh Coarse, Mesh Glass, Mesh BrakeLights, Mesh Hazards, Mesh Wheel, Mesh WheelOutline,
    Mesh Shade);
