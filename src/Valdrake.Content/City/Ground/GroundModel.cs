using Valdrake.Game.Core;

namespace Valdrake.Content.City.Ground;

/// <summary>
/// Collects the ground as it is modelled: what is seen, patch by patch, and what is solid, by its feel.
/// </summary>
public sealed class GroundModel
{
    private const float PatchMetres = 64f;
    private const float DetailPatchMetres = 48f;
    private const float PaintDrawMetres = 150f;
    private const float LeastArea = 0.001f;

    private static readonly Material Grained = new() { Grain = 0.75f };
    private static readonly Material Paint = new() { Decal = true };
    private static readonly Material Slender = new();
    private static readonly Material Wash = new() { Blend = Blend.Alpha, Decal = true };

    private readonly Dictionary<(Vector2 Patch, Material Material), MeshBuilder> patches = [];
    private readonly Dictionary<PhysicsMaterial, MeshBuilder> solids = [];
    private readonly List<(Vector3 Centre, Quaternion Rotation, Vector3 Size)> boxes = [];

    /// <summary>For walls, piers and whatever else stands up and casts a shadow.</summary>
    public MeshBuilder Structure(Vector3 near) => Patch(near, Material.Default);

    /// <summary>For railings and the like, which are too thin to be seen from afar.</summary>
    public MeshBuilder Detail(Vector3 near) => Patch(near, Slender, DetailPatchMetres);

    /// <summary>For colour that lies over ground or water as far as its alpha says.</summary>
    public MeshBuilder Washes(Vector3 near) => Patch(near, Wash);

    /// <summary>For markings that lie on a surface.</summary>
    public MeshBuilder Markings(Vector3 near) => Patch(near, Paint);

    /// <summary>A convex face, clockwise from the front, that is both seen and solid.</summary>
    public void Face(Surface surface, params ReadOnlySpan<Vector3> corners)
    {
        if (!solids.TryGetValue(surface.Feel, out var solid))
            solids[surface.Feel] = solid = new MeshBuilder();

        var seen = Patch((corners[0] + corners[1] + corners[2]) / 3f, Grained);
        for (var i = 2; i < corners.Length; i++)
        {
            if (Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]).Length() < 2f * LeastArea)
                continue;

            seen.Triangle(corners[0], corners[i - 1], corners[i], surface.Color);
            solid.Triangle(corners[0], corners[i - 1], corners[i], surface.Color);
        }
    }

    /// <summary>An upright face that is only seen, from the right of the way from a to b.</summary>
    public void Riser(Vector3 topA, Vector3 topB, float depth, Color foot, Color top) =>
        Patch(topA, Grained).Quad(topA + Vector3.Down * depth, topA, topB, topB + Vector3.Down * depth, foot, top);

    /// <summary>A solid beam whose middle runs from one point to another.</summary>
    public void Wall(Vector3 from, Vector3 to, float thickness, float height, Color color)
    {
        Structure(from).Beam(from, to, thickness, height, color);
        Solid(from, to, thickness, height);
    }

    /// <summary>The same beam, but not seen.</summary>
    public void Solid(Vector3 from, Vector3 to, float thickness, float height)
    {
        boxes.Add(
            ((from + to) / 2f, Quaternion.LookRotation(to - from), new(thickness, height, Vector3.Distance(from, to))));
    }

    /// <summary>Makes the meshes, and returns what puts them into a scene.</summary>
    public Action<SceneObject> Finish()
    {
        var seen = patches.Select(patch => (patch.Key.Material, Mesh: patch.Value.ToMesh())).ToArray();
        var solid = solids.Select(pair => (Feel: pair.Key, Mesh: pair.Value.ToShape())).ToArray();
        var walls = boxes.ToArray();
        return parent =>
        {
            var ground = parent.AddChild("Ground");
            foreach (var (material, mesh) in seen)
            {
                ground.Add(new MeshRenderer
                {
                    Mesh = mesh,
                    Material = material,
                    Backdrop = true,
                    CastShadows = material == Material.Default,
                    DrawDistance = material == Paint || material == Slender ? PaintDrawMetres : float.PositiveInfinity,
                });
            }

            foreach (var (feel, mesh) in solid)
            {
                ground.AddChild(new SceneObject(feel.Name, new MeshCollider { Mesh = mesh, Material = feel })
                {
                    Layer = feel == Surface.Hard ? Layers.Road : Layers.Terrain,
                });
            }

            foreach (var (centre, rotation, size) in walls)
                ground.AddChild("Wall", centre, rotation.EulerAngles).Add(new BoxCollider { Size = size });
        };
    }

    private MeshBuilder Patch(Vector3 near, Material material, float metres = PatchMetres)
    {
        var key = (Vector2.Round(near.ToPlan() / metres, MidpointRounding.ToNegativeInfinity), material);
        return patches.TryGetValue(key, out var patch) ? patch : patches[key] = new MeshBuilder();
    }
}
