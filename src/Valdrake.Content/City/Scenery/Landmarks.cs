/*
 * Models a crane, a big wheel with its separate stand, and a fountain, each built on first read
 * and then kept, so that all users share one mesh. Model gives each recipe a fresh builder, which
 * keeps the finish or placement of one from reaching another. Truss builds girders out of Rod, and
 * the wheel uses Rod directly for its many thin bars.
 */
namespace Valdrake.Content.City.Scenery;

/// <summary>The big, single things that a player steers by. Each stands on its origin and faces +z.</summary>
public static partial class Landmarks
{
    /// <summary>
    /// The stand's legs meet at this height, while the wheel is modelled around its hub, so the
    /// wheel has to be raised by this much to fit. With a radius of 22 the rim then passes 4 m
    /// above the ground.
    /// </summary>
    public const float BigWheelHubHeight = 26f;

    private const float BigWheelRadius = 22f;

    private static readonly Color Signal = Color.Hex(0xD5483B);

    /// <summary>
    /// Reads Signal, so it must stay below it: static fields are set in the order they are written.
    /// </summary>
    private static readonly Color[] Brights =
        [Signal, Palette.Ochre, Palette.Teal, Color.Hex(0x3668B0), Palette.White, Palette.Terracotta];

    public static Mesh TowerCrane => field ??= Model(model =>
    {
        const float Height = 48f;
        model.Box(new(0f, 0.5f, 0f), new(5f, 1f, 5f), Palette.Concrete);
        Truss(model, Vector3.Zero, Vector3.Up * Height, 2.2f, 12, Palette.Amber);
        Truss(model, new(0f, Height, -13f), new(0f, Height, 38f), 1.5f, 14, Palette.Amber);
        var peak = Vector3.Up * (Height + 9f);
        model.Cone(Vector3.Up * Height, peak, 1.2f, 0.15f, Palette.Amber, 4, smooth: false);
        model.Beam(peak, new(0f, Height, 28f), 0.16f, 0.16f, Palette.Iron);
        model.Beam(peak, new(0f, Height, -12f), 0.16f, 0.16f, Palette.Iron);
        model.Box(new(0f, Height - 1.5f, -11f), new(2.4f, 3.4f, 4f), Palette.Concrete);
        // The hoist rope drops from the jib at z = 24 and ends at 28, just above the load, whose
        // top is at 27.95.
        model.Beam(new(0f, Height, 24f), new(0f, 28f, 24f), 0.12f, 0.12f, Palette.Iron);
        model.Box(new(0f, 27.6f, 24f), new(7f, 0.7f, 0.6f), Signal);
        model.Box(new(1.9f, Height - 1.8f, 1f), new(1.8f, 2.2f, 2.6f), Palette.White);
    });

    /// <summary>Turns about z; its origin is the hub.</summary>
    public static Mesh BigWheel => field ??= Model(model =>
    {
        const int Cars = 16;
        for (var i = 0; i < Cars; i++)
        {
            // Spoke(16) is a full turn and falls on Spoke(0), so the last piece of rim closes the
            // circle without wrapping the index.
            Vector3 here = Spoke(i), next = Spoke(i + 1);
            foreach (var side in new[] { Vector3.Forward * 1.4f, Vector3.Forward * -1.4f })
            {
                // Spokes start 2.1 from the middle plane at the hub and lean in to 1.4 at the rim.
                // The stand's legs end at 2.8, outside them.
                Rod(model, side * 1.5f, here + side, 0.14f, Palette.White);
                Rod(model, here + side, next + side, 0.26f, Palette.White);
                Rod(model, here * 0.72f + side, next * 0.72f + side, 0.16f, Signal);
            }

            // Sixteen cars in four colours come out even, so no two neighbours match where the
            // circle closes.
            model.Ellipsoid(here, new(1.6f, 1.6f, 1.3f), Brights[i % 4], 6, smooth: false);
        }

        model.Cylinder(Vector3.Forward * -3f, Vector3.Forward * 3f, 1.5f, Signal);

        static Vector3 Spoke(int i) => Quaternion.Euler(0f, 0f, i * 360f / Cars) * Vector3.Up * BigWheelRadius;
    });

    public static Mesh BigWheelStand => field ??= Model(model => model.BothSides(() =>
    {
        foreach (var z in new[] { -1f, 1f })
        {
            model.Cone(new(10f, 0f, z * 6f), new(0f, BigWheelHubHeight, z * 2.8f), 0.7f, 0.45f, Palette.White, 6);
            model.Box(new(10f, 0.4f, z * 6f), new(2.6f, 0.8f, 2.6f), Palette.Concrete);
        }
    }));

    public static Mesh Fountain => field ??= Model(model =>
    {
        var stone = Palette.Cream.Shade(0.92f);
        // Points are radius and height. The basin rises outside to 0.7 and drops inside to 0.3, so
        // the water at 0.52 lies within its wall.
        model.Lathe(default, [new(5f, 0f), new(5f, 0.7f), new(4.5f, 0.7f), new(4.5f, 0.3f)], stone);
        model.Lathe(default, [new(1f, 0f), new(0.45f, 1.6f), new(2.2f, 2.2f), new(2.2f, 2.35f), new(0.3f, 2.35f),
            new(0.25f, 3.5f), new(1.1f, 3.9f), new(0.15f, 4f), new(0.3f, 4.6f), new(0f, 5f)], stone, 8);
        // Set after the stone is built, so that it is meant for the two water discs alone.
        model.Finish = Finish.Glass;
        model.Disc(Vector3.Up * 0.52f, Vector3.Up, 4.5f, Palette.SeaGlass);
        model.Disc(Vector3.Up * 2.37f, Vector3.Up, 2f, Palette.SeaGlass, 8);
    });

    private static Mesh Model(Action<MeshBuilder> build)
    {
        var model = new MeshBuilder();
        build(model);
        return model.ToMesh();
    }

    /// <summary>The cheapest bar: six corners.</summary>
    private static void Rod(MeshBuilder model, Vector3 from, Vector3 to, float radius, Color color)
    {
        // Taken before any corner is added: the near end then has first to first + 2 and the far
        // end the three after. The ends must differ, since their difference gives the rings their
        // axis.
        var first = model.VertexCount;
        foreach (var end in new[] { from, to })
        {
            foreach (var corner in MeshBuilder.Ring(end, to - from, radius, 3))
                model.Vertex(corner, corner - end, color);
        }

        for (var i = 0; i < 3; i++)
        {
            // The last side wraps round: for i = 2 it joins corners 2, 0, 3 and then 2, 3, 5,
            // counted from first.
            int here = first + i, next = first + (i + 1) % 3;
            model.Join(here, next, next + 3);
            model.Join(here, next + 3, here + 3);
        }
    }

    /// <summary>A square lattice girder.</summary>
    private static void Truss(MeshBuilder model, Vector3 from, Vector3 to, float width, int bays, Color color)
    {
        // Ring takes the distance from centre to corner, about 0.7 of a square's side, so width is
        // the side of the girder.
        var corners = MeshBuilder.Ring(from, to - from, width * 0.7f, 4);
        var bay = (to - from) / bays;
        for (var side = 0; side < 4; side++)
        {
            Rod(model, corners[side], corners[side] + to - from, 0.22f, color);
            // The brace changes direction in each bay, so it starts where the last one ended. On
            // side 3 it runs from corner 3 to 0, then from 0 back to 3.
            for (var i = 0; i < bays; i++)
                Rod(model, corners[(side + i % 2) % 4] + bay * i, corners[(side + 1 - i % 2) % 4] + bay * (i + 1),
                    0.14f, color);
        }
    }
}
