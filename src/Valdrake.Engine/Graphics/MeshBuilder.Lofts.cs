/*
 * Builds surfaces by skinning a row of rings, joining point i of each ring to point i of the next.
 * Lathe, Prism and Extrude only turn a flat profile into rings, and Loft does the rest. It reads
 * the winding from the sign of the enclosed volume, so a profile may run in either direction, then
 * adds the walls band by band and lastly the caps. Each wall face has its own four corners, even
 * when smooth.
 */
namespace Valdrake.Engine.Graphics;

public sealed partial class MeshBuilder
{
    /// <summary>Skins a row of closed rings, all of one length, whichever way round they run.</summary>
    public void Loft(IReadOnlyList<Vector3[]> rings, Color color, bool smooth = false, bool caps = true) =>
        Loft(rings, (_, _) => color, smooth, caps);

    /// <param name="colorOf">The colour of the face after ring i and point j; the caps take that of point 0.</param>
    public void Loft(IReadOnlyList<Vector3[]> rings, Func<int, int, Color> colorOf, bool smooth = false,
        bool caps = true)
    {
        var sides = rings[0].Length;
        var outwards = SignedVolume(rings) >= 0f;
        var shared = smooth ? SharedNormals(rings, outwards ? 1f : -1f) : null;

        for (var ring = 0; ring + 1 < rings.Count; ring++)
        {
            for (var side = 0; side < sides; side++)
            {
                // Swapping j and k turns the quad over, and the flat normal changes sign with it;
                // the shared normals had theirs set by the sign passed above.
                var (j, k) = outwards ? (side, (side + 1) % sides) : ((side + 1) % sides, side);
                Vector3 a = rings[ring][j], b = rings[ring][k], c = rings[ring + 1][k], d = rings[ring + 1][j];
                var flat = Vector3.Cross(c - a, d - b);
                var color = colorOf(ring, side);
                var first = Vertex(a, shared?[ring, j] ?? flat, color);
                Vertex(b, shared?[ring, k] ?? flat, color);
                Vertex(c, shared?[ring + 1, k] ?? flat, color);
                Vertex(d, shared?[ring + 1, j] ?? flat, color);
                // Where a ring has shrunk to a point, a equals b or c equals d, and one triangle
                // is left. All four corners are added regardless, so the offsets from first hold.
                if (a != b && b != c)
                    Join(first, first + 1, first + 2);
                if (c != d && a != d)
                    Join(first, first + 2, first + 3);
            }
        }

        if (!caps)
            return;

        Cap(rings[0], colorOf(0, 0), reversed: outwards);
        Cap(rings[^1], colorOf(rings.Count - 2, 0), reversed: !outwards);
    }

    /// <summary>Turns a profile of (radius, height) points about the upright axis through the base.</summary>
    public void Lathe(Vector3 basePoint, ReadOnlySpan<Vector2> profile, Color color, int sides = 12,
        bool smooth = false)
    {
        var rings = new Vector3[profile.Length][];
        // A radius of 0 gives a ring of equal points, which Loft closes as a tip; an end of any
        // other radius gets a flat cap.
        for (var i = 0; i < rings.Length; i++)
            rings[i] = Ring(basePoint + Vector3.UnitY * profile[i].Y, Vector3.UnitY, profile[i].X, sides);
        Loft(rings, color, smooth);
    }

    /// <summary>Raises a plan outline of (x, z) points from one height to another.</summary>
    public void Prism(ReadOnlySpan<Vector2> outline, float bottom, float top, Color color)
    {
        Vector3[] lower = new Vector3[outline.Length], upper = new Vector3[outline.Length];
        for (var i = 0; i < outline.Length; i++)
            (lower[i], upper[i]) = (new(outline[i].X, bottom, outline[i].Y), new(outline[i].X, top, outline[i].Y));
        Loft([lower, upper], color);
    }

    /// <summary>Draws a side profile of (z, y) points across, from one x to another.</summary>
    public void Extrude(ReadOnlySpan<Vector2> profile, float left, float right, Color color)
    {
        Vector3[] near = new Vector3[profile.Length], far = new Vector3[profile.Length];
        for (var i = 0; i < profile.Length; i++)
            (near[i], far[i]) = (new(left, profile[i].Y, profile[i].X), new(right, profile[i].Y, profile[i].X));
        Loft([near, far], color);
    }

    private void Cap(Vector3[] ring, Color color, bool reversed)
    {
        // A ring shrunk to a point has no area to cover.
        if (AreaNormal(ring) != Vector3.Zero)
            Polygon(reversed ? [.. Enumerable.Reverse(ring)] : ring, color);
    }

    /// <summary>Six times the enclosed volume; negative when the rings run the other way round.</summary>
    private static float SignedVolume(IReadOnlyList<Vector3[]> rings)
    {
        var origin = rings[0][0];
        // Sums cones from origin to each face; a flat first cap holds origin, so it would add
        // nothing. A unit cube gets 2 from the last cap and 2 from each of the two walls that miss
        // origin: 6 in all.
        var volume = Vector3.Dot(AreaNormal(rings[^1]), rings[^1][0] - origin);
        for (var ring = 0; ring + 1 < rings.Count; ring++)
        {
            for (var side = 0; side < rings[0].Length; side++)
                volume += Vector3.Dot(FaceNormal(rings, ring, side), rings[ring][side] - origin);
        }

        return volume;
    }

    private static Vector3[,] SharedNormals(IReadOnlyList<Vector3[]> rings, float sign)
    {
        var sides = rings[0].Length;
        var sums = new Vector3[rings.Count, sides];
        for (var ring = 0; ring + 1 < rings.Count; ring++)
        {
            for (var side = 0; side < sides; side++)
            {
                var face = FaceNormal(rings, ring, side);
                // Normalizing zero would put NaN in all four corners. Other faces count by
                // direction alone, not by area.
                if (face == Vector3.Zero)
                    continue;

                face = Vector3.Normalize(face) * sign;
                sums[ring, side] += face;
                sums[ring + 1, side] += face;
                sums[ring, (side + 1) % sides] += face;
                sums[ring + 1, (side + 1) % sides] += face;
            }
        }

        return sums;
    }

    /// <summary>
    /// The cross product of the diagonals is twice the area along the normal, and still holds when
    /// one edge has shrunk to a point.
    /// </summary>
    private static Vector3 FaceNormal(IReadOnlyList<Vector3[]> rings, int ring, int side)
    {
        var next = (side + 1) % rings[0].Length;
        return Vector3.Cross(rings[ring + 1][next] - rings[ring][side], rings[ring + 1][side] - rings[ring][next]);
    }
}
