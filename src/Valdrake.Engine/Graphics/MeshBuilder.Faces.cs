namespace Valdrake.Engine.Graphics;

public sealed partial class MeshBuilder
{
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var normal = Vector3.Cross(b - a, c - a);
        Join(Vertex(a, normal, color), Vertex(b, normal, color), Vertex(c, normal, color));
    }

    /// <summary>A flat face; seen from the front: bottom left, top left, top right, bottom right.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color) => Quad(a, b, c, d, color, color);

    /// <summary>A face shaded from its bottom edge (a, d) to its top edge (b, c).</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color bottom, Color top) =>
        Quad(a, b, c, d, bottom, top, Vector2.Zero, Vector2.One);

    /// <summary>A face textured from <paramref name="uvA"/> at corner a to <paramref name="uvC"/> at c.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color bottom, Color top, Vector2 uvA, Vector2 uvC)
    {
        var normal = Vector3.Cross(c - a, d - b);
        var first = Vertex(a, normal, bottom, uvA);
        Vertex(b, normal, top, new Vector2(uvA.X, uvC.Y));
        Vertex(c, normal, top, uvC);
        Vertex(d, normal, bottom, new Vector2(uvC.X, uvA.Y));
        Join(first, first + 1, first + 2);
        Join(first, first + 2, first + 3);
    }

    /// <summary>A flat face of any outline that doesn't cross itself.</summary>
    public void Polygon(ReadOnlySpan<Vector3> corners, Color color)
    {
        var normal = AreaNormal(corners);
        var open = new List<int>(corners.Length);
        var first = VertexCount;
        for (var i = 0; i < corners.Length; i++)
        {
            Vertex(corners[i], normal, color);
            if (corners[i] != corners[(i + 1) % corners.Length])
                open.Add(i);
        }

        // Clip ears; a whole round without one means that what is left has no area.
        for (int at = 0, misses = 0; open.Count >= 3 && misses < open.Count; at++)
        {
            at %= open.Count;
            int a = open[(at + open.Count - 1) % open.Count], b = open[at], c = open[(at + 1) % open.Count];
            if (IsEar(corners, open, a, b, c, normal))
            {
                Join(first + a, first + b, first + c);
                open.RemoveAt(at);
                misses = 0;
            }
            else
            {
                misses++;
            }
        }
    }

    /// <summary>A round flat face looking along <paramref name="normal"/>.</summary>
    public void Disc(Vector3 centre, Vector3 normal, float radius, Color color, int sides = 12) =>
        Polygon(Ring(centre, normal, radius, sides), color);

    /// <summary>Points round an axis, clockwise seen from where the axis points to.</summary>
    public static Vector3[] Ring(Vector3 centre, Vector3 axis, float radius, int sides)
    {
        axis = Vector3.Normalize(axis);
        var across = Across(axis);
        var up = Vector3.Cross(axis, across);
        var ring = new Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var (sin, cos) = MathF.SinCos((i + 0.5f) * MathF.Tau / sides);
            ring[i] = centre + (across * cos + up * sin) * radius;
        }

        return ring;
    }

    /// <summary>A unit vector square to the axis: level, unless the axis is upright.</summary>
    private static Vector3 Across(Vector3 axis) =>
        MathF.Abs(axis.Y) > 0.9999f ? Vector3.UnitX : Vector3.Normalize(Vector3.Cross(Vector3.UnitY, axis));

    private static Vector3 AreaNormal(ReadOnlySpan<Vector3> corners)
    {
        var sum = Vector3.Zero;
        for (var i = 1; i + 1 < corners.Length; i++)
            sum += Vector3.Cross(corners[i] - corners[0], corners[i + 1] - corners[0]);
        return sum;
    }

    private static bool IsEar(ReadOnlySpan<Vector3> corners, List<int> open, int a, int b, int c, Vector3 normal)
    {
        if (Turn(corners[a], corners[b], corners[c], normal) <= 0f)
            return false;

        foreach (var other in open)
        {
            var point = corners[other];
            if (point != corners[a] && point != corners[b] && point != corners[c]
                && Turn(corners[a], corners[b], point, normal) >= 0f
                && Turn(corners[b], corners[c], point, normal) >= 0f
                && Turn(corners[c], corners[a], point, normal) >= 0f)
                return false;
        }

        return true;
    }

    private static float Turn(Vector3 a, Vector3 b, Vector3 c, Vector3 normal) =>
        Vector3.Dot(Vector3.Cross(b - a, c - a), normal);
}
