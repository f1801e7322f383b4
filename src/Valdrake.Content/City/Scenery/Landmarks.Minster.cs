/*
 * Builds a church as one mesh on the first read of Minster and returns that same mesh afterwards.
 * The body lies along z, with aisle, buttresses and side windows described once at +x and repeated
 * by BothSides. AddClockTower then works in its own axes, moved 22 m forward so that the tower's
 * back meets the nave's end at z = 17. Both draw doors and windows through Arch.
 */
namespace Valdrake.Content.City.Scenery;

public static partial class Landmarks
{
    private static readonly Color Copper = Color.Hex(0x5FA396);

    /// <summary>A church 24 m by 56, with its clock tower and door at +z.</summary>
    public static Mesh Minster => field ??= Model(model =>
    {
        var trim = Palette.Cream;
        model.Box(new(0f, 9f, -5f), new(13f, 18f, 44f), Palette.Sandstone);
        model.TaperedBox(new(0f, 21.5f, -5f), new(14.4f, 7f, 45f), new(0f, 41f), Palette.Slate);
        model.BothSides(() =>
        {
            model.Box(new(8.6f, 4.5f, -5f), new(4.4f, 9f, 42f), Palette.Sandstone);
            // The top has no width and is shifted 2.5 inwards, so it ends at x = 9 - 2.5 = 6.5, on
            // the nave wall, as a lean-to roof.
            model.TaperedBox(new(9f, 10.3f, -5f), new(5f, 2.6f, 43f), new(0f, 43f), Palette.Slate, new(-2.5f, 0f));
            for (var z = -26f; z < 17f; z += 7f)
            {
                model.TaperedBox(new(11.3f, 5f, z), new(1.4f, 10f, 1.1f), new(0.9f, 1.1f), trim);
                model.Cone(new(11.3f, 10f, z), new(11.3f, 13f, z), 0.7f, 0f, trim, 4, smooth: false);
                // Buttresses stand from z = -26 to 16, seven in all, and a window sits halfway to
                // the next. The last has no next, which leaves six bays.
                if (z > 10f)
                    continue;

                Arch(model, new(10.8f, 2.5f, z + 3.5f), 90f, 2.4f, 5f, Palette.Glass);
                Arch(model, new(6.5f, 12.4f, z + 3.5f), 90f, 2.2f, 4.4f, Palette.Glass);
            }
        });
        Arch(model, new(0f, 5f, -27f), 180f, 6f, 11f, Palette.Glass);

        using (model.Place(Vector3.Forward * 22f))
            AddClockTower(model, trim);
    });

    private static void AddClockTower(MeshBuilder model, Color trim)
    {
        model.Box(Vector3.Up * 19f, new(10f, 38f, 10f), Palette.Sandstone);
        // The openings are fitted between these bands: the dial reaches from 22.2 to 27.8, between
        // the bands at 21 and 29. Check them when a band moves.
        foreach (var y in new[] { 0.6f, 11f, 21f, 29f, 38f })
            model.Box(Vector3.Up * y, new(10.8f, y < 1f ? 1.2f : 0.7f, 10.8f), trim);
        model.Cone(Vector3.Up * 38f, Vector3.Up * 60f, 4.7f, 0f, Copper, 8, smooth: false);
        model.Sphere(Vector3.Up * 60f, 0.6f, Palette.Amber, 6);
        // The base band stands out to 5.4, so the door is set at 5.45 to clear it.
        Arch(model, new(0f, 0f, 5.45f), 0f, 3.8f, 7f, Palette.Bark);
        Arch(model, new(0f, 13f, 5f), 0f, 3f, 6.5f, Palette.Glass);

        for (var yaw = 0f; yaw < 360f; yaw += 90f)
        {
            // Disposed at the end of each pass, so the yaws do not add up. Each quarter turn
            // brings one corner post.
            using var side = model.Place(Vector3.Zero, yaw);
            model.TaperedBox(new(4.9f, 19.5f, 4.9f), new(2f, 39f, 2f), new(1.4f, 1.4f), trim);
            model.Cone(new(4.9f, 39f, 4.9f), new(4.9f, 44f, 4.9f), 1f, 0f, Copper, 4, smooth: false);
            model.BothSides(() => Arch(model, new(1.7f, 30.5f, 5f), 0f, 1.8f, 5.6f, Palette.Iron));

            var dial = new Vector3(0f, 25f, 5.1f);
            model.Disc(dial, Vector3.Forward, 2.8f, Palette.Navy, 16);
            model.Disc(dial + Vector3.Forward * 0.1f, Vector3.Forward, 2.4f, Palette.White, 16);
            model.Beam(dial, dial + new Vector3(0f, 2f, 0f), 0.5f, 0.25f, Palette.Navy);
            model.Beam(dial, dial + new Vector3(-0.8f, -1.2f, 0f), 0.5f, 0.3f, Palette.Navy);
        }
    }

    /// <summary>A pointed opening in a pale frame, standing on its sill and looking along the yaw.</summary>
    private static void Arch(MeshBuilder model, Vector3 sill, float yaw, float width, float height, Color color)
    {
        using var place = model.Place(sill, yaw);
        // The frame is larger but lies nearer the wall, so the fill covers its middle and leaves a
        // border.
        Outline(width / 2f + 0.35f, height + 0.45f, 0.06f, Palette.Cream);
        model.Finish = color == Palette.Glass ? Finish.Glass : Finish.Matte;
        Outline(width / 2f, height, 0.14f, color);

        // Runs from one foot over the tip to the other. The sides are straight up to top - 1.5 *
        // half: for the door, 7 - 1.5 * 1.9 = 4.15. A height below three quarters of the width
        // would put that point under the sill.
        void Outline(float half, float top, float z, Color fill) => model.Polygon(
        [
            new(half, 0f, z), new(half, top - half * 1.5f, z), new(half * 0.65f, top - half * 0.6f, z), new(0f, top, z),
            new(-half * 0.65f, top - half * 0.6f, z), new(-half, top - half * 1.5f, z), new(-half, 0f, z),
        ], fill);
    }
}
