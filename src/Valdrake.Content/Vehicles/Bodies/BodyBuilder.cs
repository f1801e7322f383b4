namespace Valdrake.Content.Vehicles.Bodies;

/// <summary>Makes the meshes of a design. Whatever is the same on both sides is modelled on the right.</summary>
internal sealed partial class BodyBuilder(VehicleDesign design)
{
    private static readonly Swatch Plastic = new(Color.Hex(0x23262C), Finish.Satin);
    private static readonly Swatch Underside = new(Color.Hex(0x0E0F12), Finish.Matte);
    private static readonly Swatch Lining = new(Color.Hex(0x555C6A), Finish.Matte);
    private static readonly Swatch Headliner = new(Color.Hex(0x9EA3AD), Finish.Matte);
    private static readonly Swatch Chrome = new(Color.Hex(0xC9CED6), Finish.Metal);
    private static readonly Swatch Window = new(Color.Hex(0x1C2B3A), Finish.Glass);

    private readonly BodyShape shape = design.Shape;
    private readonly Livery livery = design.Livery;
    private readonly MeshBuilder body = new();
    private readonly MeshBuilder glass = new();
    private readonly MeshBuilder brakeLights = new() { Finish = Finish.Glow };
    private readonly MeshBuilder hazards = new() { Finish = Finish.Glow };

    private float Front => shape.Length / 2f;
    private float Rear => -shape.Length / 2f;
    private Swatch BodyPaint => livery.Body is { } color ? Gloss(color) : new Swatch(Color.White, Finish.Paint);
    private Swatch DoorPaint => livery.Doors is { } color ? Gloss(color) : BodyPaint;

    public VehicleMeshes Build()
    {
        AddRightHalf();
        Mirror(body, glass, brakeLights, hazards);
        AddMiddleFittings();
        AddLettering();
        if (design.IsPolice)
        {
            AddLightBar();
            AddCab();
        }

        var origin = new Vector3(0f, shape.Level(0.6f), 0f);
        return new VehicleMeshes(origin, About(origin, body), About(origin, BuildCoarse()), About(origin, glass),
            About(origin, brakeLights), About(origin, hazards),
            Wheels.Car(shape.WheelRadius, shape.WheelWidth, livery.Rims, fine: design.IsPolice),
            Wheels.Outline(shape.WheelRadius, shape.WheelWidth), GroundShade.Patch(shape.Width, shape.Length));
    }

    private static Swatch Gloss(Color color) => new(color, Finish.Gloss);

    private static void Mirror(params ReadOnlySpan<MeshBuilder> models)
    {
        foreach (var model in models)
        {
            using (model.Place(Matrix4x4.CreateScale(-1f, 1f, 1f)))
                model.Append(model.ToMesh());
        }
    }

    // Normals are worked out as they will be after a dent, so that the first dent changes nothing else.
    private static Mesh About(Vector3 origin, MeshBuilder model)
    {
        var mesh = model.ToMesh();
        foreach (ref var vertex in mesh.Vertices.AsSpan())
            vertex -= origin;
        mesh.RecalculateNormals();
        return mesh;
    }

    private void AddRightHalf()
    {
        AddHull();
        AddCabin();
        AddFace();
        AddTail();
        AddFlankTrim();
        AddSideFittings();
    }

    /// <summary>Sets the body's finish and gives the colour to go with it.</summary>
    private Color Use(Swatch swatch)
    {
        body.Finish = swatch.Finish;
        return swatch.Color;
    }

    /// <summary>
    /// A box with its edges cut where they can be seen closely, which is on the player's own vehicle.
    /// </summary>
    private void Block(Vector3 centre, Vector3 size, Swatch swatch, float bevel = 0.025f)
    {
        if (design.IsPolice)
            body.BevelBox(centre, size, bevel, Use(swatch));
        else
            body.Box(centre, size, Use(swatch));
    }

    /// <summary>A flat patch on the nose (z above 0) or on the tail.</summary>
    private static void Patch(MeshBuilder model, Vector3 centre, Vector2 size, Color color)
    {
        Vector3 right = new(-Scalar.Sign(centre.Z) * size.X / 2f, 0f, 0f), up = new(0f, size.Y / 2f, 0f);
        model.Quad(centre - right - up, centre - right + up, centre + right + up, centre + right - up, color);
    }

    private readonly record struct Swatch(Color Color, Finish Finish);
}
