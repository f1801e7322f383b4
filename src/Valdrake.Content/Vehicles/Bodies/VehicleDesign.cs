namespace Valdrake.Content.Vehicles.Bodies;

/// <summary>A body in a livery. Its meshes are made when first asked for, and shared by all its cars.</summary>
public sealed class VehicleDesign(string name, BodyShape shape, Livery livery, string? callSign = null)
{
    private VehicleMeshes? meshes;

    public string Name => name;
    public BodyShape Shape => shape;
    public Livery Livery => livery;

    /// <summary>The number on a police vehicle's roof; null for civilians.</summary>
    public string? CallSign => callSign;

    /// <summary>Police vehicles have a light bar, and a cab that can be seen into and driven from.</summary>
    public bool IsPolice => callSign is not null;

    internal VehicleMeshes Meshes => LazyInitializer.EnsureInitialized(ref meshes, () => new BodyBuilder(this).Build());

    /// <summary>The whole car as one mesh in its own paint, to be merged with the scenery.</summary>
    public Mesh Parked(Color paint, bool coarse = false)
    {
        var model = new MeshBuilder();
        using (model.Place(Meshes.Origin))
            model.Append(coarse ? Meshes.Coarse : Meshes.Body);
        for (var i = 0; i < 4 && !coarse; i++)
        {
            using (model.Place(shape.WheelCentre(i), yaw: i % 2 == 0 ? 180f : 0f))
                model.Append(Meshes.Wheel);
        }

        var mesh = model.ToMesh();
        for (var i = 0; i < mesh.Colors.Length; i++)
        {
            if (mesh.Finishes[i] == Finish.Paint)
                mesh.Colors[i] = PackedColor.From(mesh.Colors[i].Color * paint);
        }

        return mesh;
    }
}
