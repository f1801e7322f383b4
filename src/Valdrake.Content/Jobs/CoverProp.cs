/*
 * Models waist-high cover as meshes shared by the objects made from them. Make runs a modelling
 * function on a fresh MeshBuilder while the class initialises, and keeps the finished mesh in a
 * record. Build then wraps that mesh in a new object whose box collider comes from the mesh's
 * bounds, so a change to a model's outline also changes what it blocks. The models stand on y = 0,
 * give or take a few millimetres, and are centred close to x = 0.
 */
namespace Valdrake.Content.Jobs;

/// <summary>Something waist high that a suspect crouches behind. Its long side lies along x.</summary>
public sealed record CoverProp(string Name, Mesh Mesh)
{
    public static readonly CoverProp Crates = Make("Crates", b =>
    {
        Crate(b, new(-0.5f, 0f, 0f), 0.92f, 3f);
        Crate(b, new(0.47f, 0f, 0f), 0.8f, -7f);
    });

    public static readonly CoverProp Drums = Make("Drums", b =>
    {
        Drum(b, -0.66f, Palette.Teal, Palette.Steel);
        Drum(b, 0f, Palette.Terracotta, Palette.Steel);
        Drum(b, 0.66f, Palette.Ochre, Palette.Steel);
    });

    public static readonly CoverProp Casks = Make("Casks", b =>
    {
        // The shades run 0.82, 0.9, 0.98 from left to right. At 0.68 apart, the hoops, 0.63
        // across, clear each other by 0.05.
        for (var i = -1; i <= 1; i++)
            Drum(b, i * 0.68f, Palette.Wood.Shade(0.9f + 0.08f * i), Palette.Iron, bulge: 0.05f);
    });

    public static readonly CoverProp Sacks = Make("Sacks", b =>
    {
        for (var row = 0; row < 4; row++)
        {
            // Even rows hold three sacks, at -0.66, 0 and 0.66, and odd rows two, at -0.33 and
            // 0.33, so the joints are staggered. The limit of 0.7 leaves room for rounding in the
            // last step to 0.66. Rows rise by 0.235 and sacks are 0.25 tall, so they overlap
            // slightly.
            for (var x = row % 2 == 0 ? -0.66f : -0.33f; x < 0.7f; x += 0.66f)
                b.BevelBox(new(x, 0.12f + row * 0.235f, 0f), new(0.68f, 0.25f, 0.55f), 0.09f,
                    Palette.Sand.Shade(0.76f + 0.04f * row + 0.06f * x));
        }
    });

    public static readonly CoverProp Roadblock = Make("Roadblock", b =>
    {
        b.Extrude([new(-0.32f, 0f), new(-0.32f, 0.12f), new(-0.13f, 0.36f), new(-0.1f, 0.95f), new(0.1f, 0.95f),
            new(0.13f, 0.36f), new(0.32f, 0.12f), new(0.32f, 0f)], -1f, 1f, Palette.Concrete);
        // Five blocks of 0.39 cover 1.95 of the 2 metre length, red at both ends. Their depth of
        // 0.245 is just more than the wall's there, which keeps the paint in front of the
        // concrete.
        for (var stripe = -2; stripe <= 2; stripe++)
            b.Box(new(stripe * 0.39f, 0.76f, 0f), new(0.39f, 0.2f, 0.245f),
                stripe % 2 == 0 ? Palette.SirenRed : Palette.White);
    });

    public static readonly CoverProp Skip = Make("Skip", b =>
    {
        b.TaperedBox(new(0f, 0.52f, 0f), new(1.5f, 0.76f, 0.66f), new(1.7f, 0.8f), Palette.Leaf.Shade(0.7f));
        b.BevelBox(new(0f, 0.94f, 0f), new(1.78f, 0.1f, 0.86f), 0.04f, Palette.Iron);
        b.Box(new(0f, 0.6f, 0f), new(0.5f, 0.22f, 0.77f), Palette.White);
        b.BothSides(() => b.Cylinder(new(0.6f, 0.08f, -0.3f), new(0.6f, 0.08f, 0.3f), 0.08f, Palette.Rubber, 6));
    });

    public static readonly CoverProp Bullion = Make("Bullion trolley", b =>
    {
        b.BevelBox(new(0f, 0.48f, 0f), new(1.6f, 0.66f, 0.75f), 0.04f, Palette.Slate);
        b.BothSides(() =>
        {
            b.Cylinder(new(0.6f, 0.09f, -0.36f), new(0.6f, 0.09f, 0.36f), 0.09f, Palette.Rubber, 6);
            b.Box(new(0.38f, 0.48f, 0f), new(0.66f, 0.5f, 0.77f), Palette.Steel);
        });
        // Set after the trolley is modelled, so that it applies to the bars that follow.
        b.Finish = Finish.Metal;
        // Seven bars stand 0.2 apart with 0.02 between them. Their undersides are at 0.86 - 0.05 =
        // 0.81, exactly the top of the trolley.
        for (var bar = -3; bar <= 3; bar++)
            b.TaperedBox(new(bar * 0.2f, 0.86f, 0f), new(0.18f, 0.1f, 0.45f), new(0.12f, 0.38f), Palette.Amber);
    });

    /// <summary>
    /// The collider is a single box, so the gaps between drums or above a low edge are solid too.
    /// </summary>
    public SceneObject Build() => new(Name,
        new MeshRenderer { Mesh = Mesh },
        new BoxCollider { Center = Mesh.Bounds.Center, Size = Mesh.Bounds.Size });

    private static CoverProp Make(string name, Action<MeshBuilder> model)
    {
        var builder = new MeshBuilder();
        model(builder);
        return new CoverProp(name, builder.ToMesh());
    }

    private static void Crate(MeshBuilder b, Vector3 at, float size, float yaw)
    {
        // The crate is modelled about one metre wide and scaled by size. The placing ends with the
        // method, so the next crate starts from an unturned builder.
        using var placed = b.Place(at, yaw, size);
        var batten = Palette.Wood.Shade(0.72f);
        b.Box(new(0f, 0.5f, 0f), new(0.94f, 0.98f, 0.94f), Palette.Wood);
        for (var side = 0; side < 4; side++)
        {
            // One side is modelled and turned to 0, 90, 180 and 270 degrees, each turn supplying
            // one corner post. It must end with each pass, or the turns would add up.
            using var turned = b.Place(Vector3.Zero, side * 90f);
            b.Box(new(0.45f, 0.5f, 0.45f), new(0.11f, 1f, 0.11f), batten);
            b.Box(new(0f, 0.05f, 0.45f), new(0.8f, 0.1f, 0.1f), batten);
            b.Box(new(0f, 0.95f, 0.45f), new(0.8f, 0.1f, 0.1f), batten);
            b.Beam(new(-0.4f, 0.1f, 0.47f), new(0.4f, 0.9f, 0.47f), 0.04f, 0.1f, batten);
        }
    }

    private static void Drum(MeshBuilder b, float x, Color color, Color hoop, float bulge = 0f)
    {
        const float Radius = 0.3f;
        b.Lathe(new(x, 0f, 0f),
            [new(Radius - bulge, 0f), new(Radius, 0.3f), new(Radius, 0.65f), new(Radius - bulge, 0.95f)], color, 10);
        // The bands span 0.28 to 0.32 and 0.63 to 0.67, centred on the bends in the profile at 0.3
        // and 0.65.
        foreach (var height in (float[])[0.28f, 0.63f])
            b.Cylinder(new(x, height, 0f), new(x, height + 0.04f, 0f), Radius + 0.015f, hoop);
    }
}
