namespace Valdrake.Content.Characters.Wardrobe;

/// <summary>What the wardrobe's models have in common. Each is modelled in the frame of its bone.</summary>
internal static class Tailor
{
    public static readonly Color Webbing = Color.Hex(0x33373C);
    public static readonly Color Leather = Color.Hex(0x4A3426);

    private const int Sides = 8;

    public static (string, Mesh) Piece(string bone, Action<MeshBuilder> model)
    {
        var builder = new MeshBuilder();
        model(builder);
        return (bone, builder.ToMesh());
    }

    /// <summary>A piece modelled for the right side, and its mirror image for the left.</summary>
    public static (string, Mesh)[] Pair(Func<Side, string> bone, Action<MeshBuilder> model) =>
    [
        Piece(bone(Skeleton.Right), model),
        Piece(bone(Skeleton.Left), builder =>
        {
            using (builder.Place(Matrix4x4.CreateScale(-1f, 1f, 1f)))
                model(builder);
        }),
    ];

    /// <summary>An upright rounded form through slices of half width X and half depth Z, shifted forward.</summary>
    public static void Form(this MeshBuilder builder, Color color,
        params (float Y, float X, float Z, float Forward)[] slices) =>
        builder.Loft([.. slices.Select(Ring)], color, smooth: true);

    /// <summary>A form that takes the colour of the garment's dye.</summary>
    public static void Dyed(this MeshBuilder builder, params (float Y, float X, float Z, float Forward)[] slices) =>
        builder.Dyed(1f, slices);

    public static void Dyed(this MeshBuilder builder, float shade,
        params (float Y, float X, float Z, float Forward)[] slices)
    {
        using (builder.With(Finish.Paint))
            builder.Form(Color.White.Shade(shade), slices);
    }

    public static void DyedBox(this MeshBuilder builder, Vector3 centre, Vector3 size, float shade = 1f)
    {
        using (builder.With(Finish.Paint))
            builder.Pad(centre, size, Color.White.Shade(shade));
    }

    /// <summary>A box with well-rounded edges.</summary>
    public static void Pad(this MeshBuilder builder, Vector3 centre, Vector3 size, Color color) =>
        builder.BevelBox(centre, size, 0.28f * MathF.Min(size.X, MathF.Min(size.Y, size.Z)), color);

    // An octagon with flat faces to the front and sides, which reach exactly X and Z.
    private static Vector3[] Ring((float Y, float X, float Z, float Forward) slice) =>
    [
        .. MeshBuilder.Ring(Vector3.Zero, Vector3.Up, 1f / MathF.Cos(MathF.PI / Sides), Sides)
            .Select(point => new Vector3(point.X * slice.X, slice.Y, point.Z * slice.Z + slice.Forward)),
    ];
}
