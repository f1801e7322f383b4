/*
 * Builds wheel meshes by turning short profiles about the axle and adding them to one MeshBuilder.
 * Car and Motorbike lay down the rubber first and call AddRim last, because AddRim changes the
 * builder's finish and doesn't put it back. Outline needs only a single band. AddBand makes the
 * turned surfaces, and the order of its profile points decides which way they face.
 */
namespace Valdrake.Content.Vehicles.Bodies;

/// <summary>Wheels about the x axis, with their rims facing +x.</summary>
internal static class Wheels
{
    private const int Spokes = 5;
    private const float RimShare = 0.64f;

    public static Mesh Car(float radius, float width, Color rim, bool fine)
    {
        var model = new MeshBuilder();
        var sides = fine ? 20 : 10;
        float outer = width / 2f, rimRadius = radius * RimShare;
        // The inner face is a band of its own because AddBand blends normals along a profile;
        // joined to the tread, its edge would be shaded as if round.
        AddBand(model, sides, Palette.Rubber, new(-outer, 0f), new(-outer, radius));
        AddBand(model, sides, Palette.Rubber.Shade(1.25f),
            new(-outer, radius), new(outer - 0.04f, radius), new(outer, radius - 0.045f), new(outer, rimRadius));
        // This dark disc sits 0.025 behind the outer face, so it closes the hole behind the spokes
        // without covering them.
        model.Disc(Vector3.Right * (outer - 0.025f), Vector3.Right, rimRadius, Color.Hex(0x121317), sides);
        AddRim(model, outer, rimRadius, rim, sides);
        return model.ToMesh();
    }

    /// <summary>A closed drum of the wheel's size, in few sides: a soft shadow shows no tread or spokes.</summary>
    public static Mesh Outline(float radius, float width)
    {
        var model = new MeshBuilder();
        var outer = width / 2f;
        AddBand(model, 10, Palette.Rubber, new(-outer, 0f), new(-outer, radius), new(outer, radius), new(outer, 0f));
        return model.ToMesh();
    }

    public static Mesh Motorbike(float radius, float tyre, Color rim)
    {
        var model = new MeshBuilder();
        model.Torus(Vector3.Zero, Vector3.Right, radius - tyre, tyre, Palette.Rubber.Shade(1.25f));
        // The tube reaches inwards to radius - 2 * tyre, so a rim of radius - 1.6 * tyre has its
        // edge buried in the rubber and leaves no gap.
        model.BothSides(() => AddRim(model, 0.025f, radius - tyre * 1.6f, rim, 16));
        return model.ToMesh();
    }

    private static void AddRim(MeshBuilder model, float x, float radius, Color color, int sides)
    {
        model.Finish = Finish.Gloss;
        AddBand(model, sides, color, new(x + 0.004f, radius + 0.008f), new(x - 0.012f, radius * 0.86f));
        model.Disc(Vector3.Right * (x + 0.008f), Vector3.Right, radius * 0.28f, color, Spokes);
        for (var i = 0; i < Spokes; i++)
        {
            using (model.Place(Vector3.Zero, Quaternion.Euler(i * 360f / Spokes, 0f, 0f)))
            {
                // The spoke runs to 0.9 of the radius, past the lip's inner edge at 0.86, and ends
                // 0.002 behind it, so the joint is hidden.
                float root = radius * 0.2f, tip = radius * 0.13f, end = radius * 0.9f;
                model.Quad(new(x + 0.004f, 0f, -root), new(x - 0.014f, end, -tip), new(x - 0.014f, end, tip),
                    new(x + 0.004f, 0f, root), color);
            }
        }
    }

    /// <summary>Turns a line of (x, radius) points about the axle, its faces sharing their corners.</summary>
    private static void AddBand(MeshBuilder model, int sides, Color color, params ReadOnlySpan<Vector2> profile)
    {
        var first = model.VertexCount;
        for (var i = 0; i < profile.Length; i++)
        {
            // Adds the directions of the segments before and after the point. At either end the
            // clamped index gives a zero vector, leaving one segment to count. Turned a quarter,
            // the sum is the normal: a profile running towards +x, (1, 0), faces away from the
            // axle, and one running outwards, (0, 1), faces -x.
            var along = (profile[i] - profile[Math.Max(i - 1, 0)]).Normalized
                + (profile[Math.Min(i + 1, profile.Length - 1)] - profile[i]).Normalized;
            for (var side = 0; side < sides; side++)
            {
                var (sin, cos) = MathF.SinCos(side * MathF.Tau / sides);
                var outwards = new Vector3(0f, cos, sin);
                model.Vertex(Vector3.Right * profile[i].X + outwards * profile[i].Y,
                    Vector3.Right * -along.Y + outwards * along.X, color);
            }
        }

        for (var i = 0; i < (profile.Length - 1) * sides; i++)
        {
            // The last side wraps to the start of its own ring: with 10 sides, i = 9 gives here -
            // 9. Adding sides to an index reaches the same corner on the next ring.
            int here = first + i, next = here + (i % sides == sides - 1 ? 1 - sides : 1);
            model.Join(here, next, next + sides);
            model.Join(here, next + sides, here + sides);
        }
    }
}
