namespace Valdrake.Content.City.Scenery;

/// <summary>A plant standing on its origin, and the same in a few corners for the distance.</summary>
public sealed record Plant(Mesh Fine, Mesh Coarse);
