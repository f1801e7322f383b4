/*
 * Builds solids in two ways. Straight boxes are laid out face by face with Quad, and a beam is
 * such a box, built about the origin inside a placement that turns it onto its line. Round and
 * bevelled shapes become rings for Loft, directly or through Lathe, and rely on its handling of
 * points that coincide to close tips and corners.
 */
namespace Valdrake.Engine.Graphics;

public sealed partial class MeshBuilder
{
    public void Box(Vector3 centre, Vector3 size, Color color) =>
        TaperedBox(centre, size, new Vector2(size.X, size.Z), color);

    /// <summary>A box whose top has another (x, z) size, and may be shifted: wedges, roofs, cabins.</summary>
    public void TaperedBox(Vector3 centre, Vector3 size, Vector2 topSize, Color color, Vector2 topShift = default)
    {
        var foot = centre - new Vector3(0f, size.Y / 2f, 0f);
        var head = centre + new Vector3(topShift.X, size.Y / 2f, topShift.Y);
        Span<Vector3> low = stackalloc Vector3[4], high = stackalloc Vector3[4];
        for (var i = 0; i < 4; i++)
        {
            // The corners run (-x, -z), (-x, +z), (+x, +z), (+x, -z). In that order a face looks
            // up, so the bottom takes them in reverse.
            var corner = new Vector3(i < 2 ? -0.5f : 0.5f, 0f, i is 1 or 2 ? 0.5f : -0.5f);
            low[i] = foot + corner * size;
            high[i] = head + corner * new Vector3(topSize.X, 0f, topSize.Y);
        }

        for (var i = 0; i < 4; i++)
            Quad(low[(i + 1) % 4], high[(i + 1) % 4], high[i], low[i], color);
        // A top narrowed to a ridge or a point has no area: size (4, 2, 6) with top (0, 6) leaves
        // a ridge 6 long.
        if (topSize.X * topSize.Y > 0f)
            Quad(high[0], high[1], high[2], high[3], color);
        Quad(low[3], low[2], low[1], low[0], color);
    }

    /// <summary>A box with every edge cut back by <paramref name="bevel"/>.</summary>
    public void BevelBox(Vector3 centre, Vector3 size, float bevel, Color color)
    {
        var half = size / 2f;
        // Staying below the smallest half keeps the slices in order and x and z above 0: a cube of
        // 1 with a bevel of 2 gets 0.495.
        bevel = MathF.Min(bevel, MathF.Min(half.X, MathF.Min(half.Y, half.Z)) * 0.99f);
        Loft([Slice(-half.Y, 0f), Slice(bevel - half.Y, bevel), Slice(half.Y - bevel, bevel), Slice(half.Y, 0f)],
            color);

        // With no bulge, wide equals x and deep equals z, so the eight points fall together in
        // pairs and leave a rectangle.
        Vector3[] Slice(float y, float bulge)
        {
            float x = half.X - bevel, z = half.Z - bevel, wide = x + bulge, deep = z + bulge;
            return
            [
                centre + new Vector3(-wide, y, -z), centre + new Vector3(-wide, y, z),
                centre + new Vector3(-x, y, deep), centre + new Vector3(x, y, deep),
                centre + new Vector3(wide, y, z), centre + new Vector3(wide, y, -z),
                centre + new Vector3(x, y, -deep), centre + new Vector3(-x, y, -deep),
            ];
        }
    }

    /// <summary>A straight bar of square section between two points; its width lies level.</summary>
    public void Beam(Vector3 from, Vector3 to, float width, float height, Color color)
    {
        var along = Vector3.Normalize(to - from);
        var across = Across(along);
        var up = Vector3.Cross(along, across);
        // The rows are where x, y and z end up, so the box's z, its length, lies along the bar.
        // The two ends must differ, or along is NaN.
        var turn = Matrix4x4.Identity;
        (turn.X, turn.Y, turn.Z) = (new Vector4(across, 0f), new Vector4(up, 0f), new Vector4(along, 0f));
        turn.Translation = (from + to) / 2f;
        using (Place(turn))
            Box(Vector3.Zero, new Vector3(width, height, Vector3.Distance(from, to)), color);
    }

    public void Cylinder(Vector3 from, Vector3 to, float radius, Color color, int sides = 10, bool smooth = true,
        bool caps = true) => Cone(from, to, radius, radius, color, sides, smooth, caps);

    /// <summary>A cylinder with another radius at each end.</summary>
    public void Cone(Vector3 from, Vector3 to, float fromRadius, float toRadius, Color color, int sides = 10,
        bool smooth = true, bool caps = true) =>
        Loft([Ring(from, to - from, fromRadius, sides), Ring(to, to - from, toRadius, sides)], color, smooth, caps);

    public void Sphere(Vector3 centre, float radius, Color color, int sides = 10, bool smooth = true) =>
        Ellipsoid(centre, new Vector3(radius), color, sides, smooth);

    public void Ellipsoid(Vector3 centre, Vector3 radii, Color color, int sides = 10, bool smooth = true)
    {
        // Bands span about the same angle as sides: 10 sides give 5 bands of 36 degrees. A single
        // band would join pole to pole with nothing between.
        var bands = Math.Max(2, (sides + 1) / 2);
        var profile = new Vector2[bands + 1];
        for (var i = 0; i <= bands; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / bands);
            // The computed sine of pi isn't exactly 0, and Loft closes a tip only if its points
            // are equal.
            profile[i] = new Vector2(i == bands ? 0f : sin, -cos);
        }

        using (Place(Matrix4x4.CreateScale(radii) * Matrix4x4.CreateTranslation(centre)))
            Lathe(Vector3.Zero, profile, color, sides, smooth);
    }

    /// <summary>A ring of round section lying square to <paramref name="axis"/>.</summary>
    public void Torus(Vector3 centre, Vector3 axis, float radius, float tubeRadius, Color color, int sides = 16,
        int tubeSides = 6)
    {
        var rings = new Vector3[tubeSides + 1][];
        for (var i = 0; i <= tubeSides; i++)
        {
            // The remainder puts the last ring exactly on the first, so the tube closes. Radius 5
            // and tube radius 1 in 4 steps give rings of radius 4, 5, 6, 5 and 4.
            var (sin, cos) = MathF.SinCos(i % tubeSides * MathF.Tau / tubeSides);
            var middle = centre + Vector3.Normalize(axis) * sin * tubeRadius;
            rings[i] = Ring(middle, axis, radius - cos * tubeRadius, sides);
        }

        // Caps would fill the hole in the middle.
        Loft(rings, color, smooth: true, caps: false);
    }
}
