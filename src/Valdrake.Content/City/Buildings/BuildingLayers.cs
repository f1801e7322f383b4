namespace Valdrake.Content.City.Buildings;

/// <summary>The meshes of a patch of buildings, kept apart by how far off each still matters.</summary>
public sealed class BuildingLayers
{
    private const float PanesMetres = 280f;
    private const float TrimMetres = 80f;
    private const float FixturesMetres = 125f;

    private readonly Dictionary<Material, MeshBuilder> claddings = [];
    private readonly List<Func<MeshRenderer>> parts = [];

    /// <summary>Walls and roofs, seen from anywhere.</summary>
    public MeshBuilder Mass { get; } = new();

    /// <summary>Glass, doors and bands of colour.</summary>
    public MeshBuilder Panes { get; } = new();

    /// <summary>Flat detail: frames, sills, lettering.</summary>
    public MeshBuilder Trim { get; private set; } = new();

    /// <summary>Detail that casts a shadow: awnings, ledges, chimneys.</summary>
    public MeshBuilder Fixtures { get; private set; } = new();

    /// <summary>The boxes that awnings fill, in world space, for the camera to keep out of.</summary>
    public List<(Vector3 Centre, Vector3 Size, Quaternion Rotation)> Canopies { get; } = [];

    /// <summary>Walls whose windows are painted on.</summary>
    public MeshBuilder Cladding(Material material) =>
        claddings.TryGetValue(material, out var model) ? model : claddings[material] = new MeshBuilder();

    /// <summary>Closes the detail so far into meshes of its own, so that only near buildings pay for theirs.</summary>
    public void EndBuilding()
    {
        AddPart(Trim, Material.Default, TrimMetres, casts: false);
        AddPart(Fixtures, Material.Default, FixturesMetres, casts: true);
        (Trim, Fixtures) = (new MeshBuilder(), new MeshBuilder());
    }

    /// <summary>Finishes the meshes, and gives what makes renderers of them for each new scene.</summary>
    public Func<MeshRenderer>[] Finish()
    {
        EndBuilding();
        AddPart(Mass, Material.Default, float.PositiveInfinity, casts: true);
        AddPart(Panes, Material.Default, PanesMetres, casts: false);
        foreach (var (material, model) in claddings)
            AddPart(model, material, float.PositiveInfinity, casts: true);
        return [.. parts];
    }

    private void AddPart(MeshBuilder model, Material material, float distance, bool casts)
    {
        if (model.VertexCount == 0)
            return;

        var mesh = model.ToMesh();
        if (material.Texture is null)
            mesh.Uvs = [];
        parts.Add(() =>
            new() { Mesh = mesh, Material = material, DrawDistance = distance, CastShadows = casts, Backdrop = true });
    }
}
