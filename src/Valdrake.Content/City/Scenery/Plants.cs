/*
 * Builds every plant once, when the class is first used, as a detailed mesh and a coarse one. Grow
 * runs the same recipe twice with a flag, and the recipes put together trunks, cones, fronds and
 * leaf clumps. A clump is a stretched icosahedron, made uneven by a seeded generator in the
 * detailed version only, so a plant keeps its shape between runs. The static fields depend on
 * their order: corners, then faces, then the plants that use them.
 */
namespace Valdrake.Content.City.Scenery;

/// <summary>Trees and bushes: faceted clumps of leaves, dark below and sunlit on top.</summary>
public static class Plants
{
    private static readonly Color Needles = Color.Hex(0x35704A);
    /// <summary>
    /// Must stay above Faces, which is worked out from it, and both above the plants, whose clumps
    /// read them while the class is being set up.
    /// </summary>
    private static readonly Vector3[] Corners = IcosahedronCorners();
    private static readonly (int A, int B, int C)[] Faces = IcosahedronFaces();

    /// <summary>Street trees about 7 m tall: three greens, one turning gold and one in blossom.</summary>
    public static readonly Plant[] Broadleaf =
    [
        Tree(1, Palette.Leaf), Tree(2, Color.Hex(0x7BAA48)), Tree(3, Color.Hex(0x488A52)),
        Tree(4, Color.Hex(0xD9A038)), Tree(5, Color.Hex(0xEBA3B4)),
    ];

    public static readonly Plant Cypress = Grow((model, fine) =>
    {
        Trunk(model, 0.14f, 1.5f, fine);
        // The two clumps overlap between about 3.3 and 5.9, which hides the join. Separate seeds
        // give them different bumps.
        Clump(model, new(0f, 3.2f, 0f), new(1.05f, 2.7f, 1.05f), Needles, fine ? new Random(6) : null);
        Clump(model, new(0f, 5.8f, 0f), new(0.62f, 2.5f, 0.62f), Needles.Shade(1.1f), fine ? new Random(7) : null);
    });

    public static readonly Plant Pine = Grow((model, fine) =>
    {
        Trunk(model, 0.22f, 2f, fine);
        for (var tier = 0; tier < (fine ? 3 : 1); tier++)
        {
            // The detailed tiers end at 5.4, 7.2 and 9, and the single coarse cone also ends at 9,
            // so the height stays the same when the meshes are swapped.
            model.Cone(Vector3.Up * (1.6f + tier * 2.1f), Vector3.Up * (fine ? 5.4f + tier * 1.8f : 9f),
                2.4f - tier * 0.55f, 0f, Needles.Shade(0.95f + tier * 0.1f), fine ? 7 : 4, smooth: false, caps: fine);
        }
    });

    public static readonly Plant Palm = Grow((model, fine) =>
    {
        Vector3[] spine = [Vector3.Zero, new(0.1f, 2.6f, 0f), new(0.45f, 5.2f, 0f), new(1f, 7.6f, 0f)];
        model.Loft([.. spine.Select((point, i) =>
            MeshBuilder.Ring(point, Vector3.Up, 0.26f - i * 0.04f, fine ? 6 : 3))],
            Palette.Wood, caps: false);
        var fronds = fine ? 11 : 5;
        for (var i = 0; i < fronds; i++)
        {
            // Even and odd fronds get different pitches and shades, which makes two layers in the
            // crown. All start at the top of the spine, so they follow if it is moved.
            using (model.Place(spine[^1], Quaternion.Euler(i % 2 == 0 ? -22f : 12f, i * 360f / fronds, 0f)))
                model.BothSides(() => HalfFrond(model, Palette.Leaf.Shade(i % 2 == 0 ? 1.1f : 0.88f)));
        }
    });

    public static readonly Plant Bush = Grow((model, fine) =>
    {
        Clump(model, new(0f, 0.45f, 0f), new(0.95f, 0.75f, 0.9f), Palette.Leaf, fine ? new Random(8) : null);
        if (fine)
            Clump(model, new(0.65f, 0.3f, 0.25f), new(0.6f), Palette.Leaf.Shade(0.9f), new Random(9));
    });

    private static Plant Tree(int seed, Color leaves) => Grow((model, fine) =>
    {
        Trunk(model, 0.22f, 4f, fine);
        if (!fine)
        {
            Clump(model, new(0f, 5f, 0f), new(2.8f, 2.4f, 2.8f), leaves, null);
            return;
        }

        // One generator serves all four clumps, so an extra draw anywhere changes everything after
        // it.
        var random = new Random(seed);
        Clump(model, new(0f, 5.6f, 0f), new(2.2f, 1.9f, 2.2f), leaves.Shade(1.06f), random);
        for (var i = 0; i < 3; i++)
        {
            // The bearing strays by 0 to 59 degrees from steps of 120, so two side clumps are
            // never closer than 61 degrees.
            var centre =
                Vector3.FromYaw(i * 120f + random.Next(60)) * 1.4f + Vector3.Up * (4f + random.NextSingle() * 0.8f);
            Clump(model, centre, new Vector3(1.65f, 1.35f, 1.65f), leaves.Shade(0.94f), random);
        }
    });

    private static Plant Grow(Action<MeshBuilder, bool> build)
    {
        MeshBuilder fine = new(), coarse = new();
        build(fine, true);
        build(coarse, false);
        return new Plant(fine.ToMesh(), coarse.ToMesh());
    }

    /// <summary>
    /// Starts 0.3 below the origin, so that slightly uneven ground shows no gap. It has no caps, so
    /// the leaves must begin below its top, as they do for each caller.
    /// </summary>
    private static void Trunk(MeshBuilder model, float radius, float height, bool fine) =>
        model.Cone(Vector3.Down * 0.3f, Vector3.Up * height, radius, radius * 0.6f, Palette.Bark, fine ? 5 : 3,
            caps: false);

    /// <summary>With a generator it is uneven and faceted; without, smooth and cheap.</summary>
    private static void Clump(MeshBuilder model, Vector3 centre, Vector3 radii, Color color, Random? random)
    {
        var turn = Quaternion.Euler(random?.Next(360) ?? 30, random?.Next(360) ?? 0, 0f);
        // Pushes each corner to between 0.9 and 1.14 of the radius, or to 0.996 without a
        // generator. ToArray matters: the faces must share one set of draws, or they would come
        // apart.
        var points =
            Corners.Select(corner => turn * corner * (0.9f + 0.24f * (random?.NextSingle() ?? 0.4f))).ToArray();
        // Without a generator the 12 corners are shared and shaded smoothly. With one, each of the
        // 20 faces adds its own three, 60 in all, to keep its edges sharp.
        var shared = random is null ? points.Select(point => Corner(point, point)).ToArray() : null;
        foreach (var (a, b, c) in Faces)
        {
            // The points are not yet stretched. Dividing by the radii turns the normal to suit the
            // stretched face, where multiplying would tilt it the wrong way.
            var normal = Vector3.Cross(points[b] - points[a], points[c] - points[a]) / radii;
            model.Join(At(a), At(b), At(c));

            int At(int corner) => shared?[corner] ?? Corner(points[corner], normal);
        }

        int Corner(Vector3 point, Vector3 normal) =>
            model.Vertex(centre + point * radii, normal, color.Shade(0.92f + point.Y * 0.2f));
    }

    private static void HalfFrond(MeshBuilder model, Color color)
    {
        Vector3 bend = new(0f, 0.6f, 1.7f), edge = new(0.55f, 0.2f, 1.7f), tip = new(0f, -0.7f, 3.4f);
        model.Quad(Vector3.Zero, bend, tip, edge, color);
        // The same four points in reverse order, so the leaf can also be seen from below, in a
        // darker shade.
        model.Quad(edge, tip, bend, Vector3.Zero, color.Shade(0.85f));
    }

    private static Vector3[] IcosahedronCorners()
    {
        const float Golden = 1.618034f;
        Vector2[] rectangle = [new(1f, Golden), new(-1f, Golden), new(1f, -Golden), new(-1f, -Golden)];
        // The four corners of a golden rectangle, laid in three planes at right angles, give the
        // 12 corners.
        return [.. rectangle.SelectMany(p => new Vector3[] { new(0f, p.X, p.Y), new(p.X, p.Y, 0f), new(p.Y, 0f, p.X) })
            .Select(Vector3.Normalize)];
    }

    /// <summary>Every three corners that are each other's neighbours, in the order that faces outwards.</summary>
    private static (int, int, int)[] IcosahedronFaces() =>
    [
        .. from a in Enumerable.Range(0, Corners.Length)
           from b in NeighboursOf(a)
           from c in NeighboursOf(a).Intersect(NeighboursOf(b))
           where a < b && a < c && Vector3.Dot(Vector3.Cross(Corners[b], Corners[c]), Corners[a]) > 0f
           select (a, b, c),
    ];

    /// <summary>
    /// Between unit corners the dot product is about 0.447 for neighbours, and otherwise -0.447,
    /// -1, or 1 for the corner itself. The range therefore picks exactly five.
    /// </summary>
    private static IEnumerable<int> NeighboursOf(int corner) =>
        Enumerable.Range(0, Corners.Length).Where(other =>
            Vector3.Dot(Corners[corner], Corners[other]) is > 0.4f and < 0.5f);
}
