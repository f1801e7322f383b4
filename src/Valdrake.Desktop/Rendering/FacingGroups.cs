namespace Valdrake.Desktop.Rendering;

/// <summary>
/// A mesh's triangles gathered by the way they face, so that a group which faces wholly away from the eye need not be
/// sent at all: a software renderer shades every corner of a triangle before it finds the triangle turned away. From
/// a street that spares most roofs and the far sides of the buildings.
/// </summary>
public sealed class FacingGroups
{
    /// <summary>Meshes with fewer triangles than this are sent whole.</summary>
    public const int LeastTriangles = 96;

    private const int MostGroups = 48;
    private const int LeastInGroup = 6;

    /// <summary>How far, as the length of a difference of unit vectors, a normal may lie from its group's.</summary>
    private const float Spread = 0.05f;

    private readonly Group[] groups;

    /// <summary>How many indices, from the first, belong to no group and are always sent.</summary>
    private readonly int always;

    private FacingGroups(int always, Group[] groups) => (this.always, this.groups) = (always, groups);

    /// <summary>The most runs that <see cref="Facing"/> can give.</summary>
    public int MostRuns => groups.Length + 1;

    /// <summary>
    /// Groups a mesh's triangles, and gives its indices in the order that the groups need: those of no group first,
    /// then group by group, each in the mesh's own order. None for a small mesh.
    /// </summary>
    public static FacingGroups? Of(Mesh mesh, out int[] ordered)
    {
        var (vertices, indices) = (mesh.Vertices, mesh.Indices);
        var triangles = indices.Length / 3;
        ordered = indices;
        if (triangles < LeastTriangles)
            return null;

        List<(Vector3 Normal, List<int> Triangles)> found = [];
        var group = new int[triangles];
        for (var t = 0; t < triangles; t++)
        {
            var (a, b, c) = (vertices[indices[3 * t]], vertices[indices[3 * t + 1]], vertices[indices[3 * t + 2]]);
            var normal = Vector3.Cross(b - a, c - a);
            var length = normal.Length();
            group[t] = -1;
            if (!(length > 1e-12f))
                continue;

            normal /= length;
            for (var g = 0; g < found.Count && group[t] < 0; g++)
            {
                if (Vector3.Distance(found[g].Normal, normal) <= Spread)
                    group[t] = g;
            }

            if (group[t] < 0 && found.Count < MostGroups)
            {
                group[t] = found.Count;
                found.Add((normal, []));
            }

            if (group[t] >= 0)
                found[group[t]].Triangles.Add(t);
        }

        var sorted = new int[indices.Length];
        var next = 0;
        for (var t = 0; t < triangles; t++)
        {
            if (group[t] < 0 || found[group[t]].Triangles.Count < LeastInGroup)
                Copy(t);
        }

        var always = next;
        List<Group> kept = [];
        foreach (var (normal, members) in found.Where(pair => pair.Triangles.Count >= LeastInGroup))
        {
            var start = next;
            var (least, box) = (float.PositiveInfinity, (Bounds?)null);
            var spread = 0f;
            foreach (var t in members)
            {
                Copy(t);
                var (a, b, c) = (vertices[indices[3 * t]], vertices[indices[3 * t + 1]], vertices[indices[3 * t + 2]]);
                least = MathF.Min(least, MathF.Min(Vector3.Dot(normal, a), MathF.Min(Vector3.Dot(normal, b),
                    Vector3.Dot(normal, c))));
                spread = MathF.Max(spread, Vector3.Distance(Vector3.Cross(b - a, c - a).Normalized, normal));
                var around = Bounds.Around([a, b, c]);
                box = box?.Including(around) ?? around;
            }

            kept.Add(new Group(normal, least, spread, box!.Value, start, next - start));
        }

        ordered = sorted;
        return new FacingGroups(always, [.. kept]);

        void Copy(int t)
        {
            sorted[next++] = indices[3 * t];
            sorted[next++] = indices[3 * t + 1];
            sorted[next++] = indices[3 * t + 2];
        }
    }

    /// <summary>
    /// Finds the runs of indices that may face an eye at this place in the mesh's own space, as first index and count,
    /// joining runs that follow each other. Returns how many it found.
    /// </summary>
    public int Facing(Vector3 eye, Span<(int Start, int Count)> runs)
    {
        var found = 0;
        var (start, count) = (0, always);
        foreach (var group in groups)
        {
            if (!group.MayFace(eye))
                continue;
            if (start + count == group.Start)
            {
                count += group.Count;
                continue;
            }

            if (count > 0)
                runs[found++] = (start, count);
            (start, count) = (group.Start, group.Count);
        }

        if (count > 0)
            runs[found++] = (start, count);
        return found;
    }

    /// <summary>Triangles whose normals lie within a spread of one normal.</summary>
    /// <param name="Least">The least distance of any of their corners along the normal.</param>
    private readonly record struct Group(Vector3 Normal, float Least, float Spread, Bounds Box, int Start, int Count)
    {
        /// <summary>
        /// A triangle faces the eye when the eye lies out along its normal from its plane. Each normal differs from
        /// the group's by no more than the spread, and so the eye's reach along it by no more than the spread times
        /// the eye's distance from the corners.
        /// </summary>
        public bool MayFace(Vector3 eye)
        {
            var farthest = Vector3.Distance(eye, Box.Center) + Box.Extents.Length();
            return Vector3.Dot(Normal, eye) - Least + Spread * farthest > 0f;
        }
    }
}
