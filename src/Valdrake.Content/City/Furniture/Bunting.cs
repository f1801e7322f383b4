/*
 * Models the flags of each chosen stretch of street once, as a single mesh, when the class is
 * first used; Add only wraps those meshes in renderers. Model looks for houses on both sides of a
 * stretch, and Hang draws a sagging string between each pair it finds.
 */
using Valdrake.Content.City.Buildings;

namespace Valdrake.Content.City.Furniture;

/// <summary>Strings of flags from house to house across Old Town's shopping streets.</summary>
public static class Bunting
{
    private const float Spacing = 30f;
    private const float Height = 6.6f;
    private const float Sag = 0.9f;
    private const int Flags = 22;
    private const float DrawMetres = 160f;

    private static readonly string[] Streets = ["High Street", "Market Street", "Bell Street"];
    private static readonly Color[] Cloths = [Palette.SirenRed, Palette.White, Palette.Amber, Palette.SirenBlue];
    private static readonly Material Cloth = new() { TwoSided = true };

    /// <summary>
    /// Must stay below Streets and Cloths: static fields are filled in the order they are written,
    /// and building these meshes reads both.
    /// </summary>
    private static readonly Mesh[] Stretches =
        [.. LotPlan.Streets.Stretches.Where(way => Streets.Contains(way.Street.Name)).Select(Model)];

    public static void Add(SceneObject parent)
    {
        var root = parent.AddChild("Bunting");
        // A stretch with no fitting pair of houses leaves an empty mesh, which gets no renderer.
        foreach (var mesh in Stretches.Where(mesh => mesh.TriangleCount > 0))
            root.Add(new MeshRenderer { Mesh = mesh, Material = Cloth, DrawDistance = DrawMetres });
    }

    private static Mesh Model(Way way)
    {
        MeshBuilder model = new();
        // A little behind the building line, so that the test below asks about the house itself
        // and not its edge.
        var reach = way.Street.BuildingLine + 0.2f;
        foreach (var along in Polyline.Stations(way.Mouth + 12f, way.FarMouth - 12f, Spacing))
        {
            Vector2 left = way.Line.PointAt(along - 3f, reach), right = way.Line.PointAt(along + 3f, -reach);
            if (CityBuildings.Plan.IsBuiltOn(left) && CityBuildings.Plan.IsBuiltOn(right))
                Hang(model, Relief.OnRoad(left, Height), Relief.OnRoad(right, Height));
        }

        return model.ToMesh();
    }

    private static void Hang(MeshBuilder model, Vector3 from, Vector3 to)
    {
        // The sine is 0 at both ends and 1 at flag 11 of 22, where the string hangs the full 0.9 m
        // below the straight line.
        Vector3 At(float flag) =>
            Vector3.Lerp(from, to, flag / Flags) + Vector3.Down * Sag * MathF.Sin(flag / Flags * MathF.PI);
        for (var flag = 0; flag < Flags; flag++)
            model.Triangle(
                At(flag), At(flag + 1f), At(flag + 0.5f) + Vector3.Down * 0.75f, Cloths[flag % Cloths.Length]);
    }
}
