namespace Valdrake.Desktop.Rendering;

/// <summary>
/// A mesh's triangles gathered by where they lie and by the way they face, so that what is out of sight, or faces
/// wholly away from the eye, need not be sent at all: a software renderer shades every corner of a triangle before it
/// finds the triangle off the screen, hidden, or turned away. A big mesh, as a patch of ground or of buildings is, is
/// cut into square cells across the ground, each with bounds of its own; from a street that spares the cells behind
/// the walls, besides most roofs and the far sides of the buildings.
/// </summary>
public sealed class FacingGroups
{
    /// <summary>Meshes with fewer triangles than this are sent whole.</summary>
    public const int LeastTriangles = 96;

    /// <summary>The side of a cell. A mesh that spans less than about one and a half is one cell.</summary>
    public const float CellMetres = 16f;

    private const int MostGroups = 48;
    private const int LeastInGroup = 6;

    /// <summary>How far, as the length of a difference of unit vectors, a normal may lie from its group's.</summary>
    private const float Spread = 0.05f;

    /// <summary>The bounds of each cell, in the mesh's own space.</summary>
    private readonly Bounds[] cells;

    /// <summary>Where in the list of parts the triangles of no group lie. They are sent whenever their cell is.</summary>
    private readonly Range always;

    private readonly Group[] groups;
    private readonly Part[] parts;

    private FacingGroups(Bounds[] cells, Range always, Group[] groups, Part[] parts) =>
        (this.cells, this.always, this.groups, this.parts) = (cells, always, groups, parts);

    /// <summary>The most runs that <see cref="Facing"/> can give.</summary>
    public int MostRuns => parts.Length;

    /// <summary>How many cells the mesh is cut into.</summary>
    public int Cells => cells.Length;

    /// <summary>
    /// Groups a mesh's triangles, and gives its indices in the order that the groups need: those of no group first,
    /// then group by group, and within each cell by cell, each in the mesh's own order. None for a small mesh.
    /// </summary>
    public static FacingGroups? Of(Mesh mesh, out int[] ordered)
    {
        var (vertices, indices) = (mesh.Vertices, mesh.Indices);
        var triangles = indices.Length / 3;
        ordered = indices;
        if (triangles < LeastTriangles)
            return null;

        var span = mesh.Bounds.Size;
        var cut = MathF.Max(span.X, span.Z) >= 1.5f * CellMetres;
        List<Vector3> normals = [];
        var normalOf = new int[triangles];
        var cellOf = new (int X, int Z)[triangles];
        for (var t = 0; t < triangles; t++)
        {
            var (a, b, c) = Corners(t);
            if (cut)
            {
                var centre = (a + b + c) / 3f;
                cellOf[t] = ((int)MathF.Floor(centre.X / CellMetres), (int)MathF.Floor(centre.Z / CellMetres));
            }

            var normal = Vector3.Cross(b - a, c - a);
            var length = normal.Length();
            normalOf[t] = -1;
            if (!(length > 1e-12f))
                continue;

            normal /= length;
            for (var g = 0; g < normals.Count && normalOf[t] < 0; g++)
            {
                if (Vector3.Distance(normals[g], normal) <= Spread)
                    normalOf[t] = g;
            }

            if (normalOf[t] < 0 && normals.Count < MostGroups)
            {
                normalOf[t] = normals.Count;
                normals.Add(normal);
            }
        }

        var cellKeys = cellOf.Distinct().Order().ToArray();
        var cellIndex = cellKeys.Index().ToDictionary(pair => pair.Item, pair => pair.Index);
        var boxes = new Bounds?[cellKeys.Length];
        var counts = new int[normals.Count];
        foreach (var normal in normalOf)
        {
            if (normal >= 0)
                counts[normal]++;
        }

        var sorted = new int[indices.Length];
        var next = 0;
        List<Part> parts = [];
        List<Group> kept = [];
        var loose = Enumerable.Range(0, triangles).Where(t => normalOf[t] < 0 || counts[normalOf[t]] < LeastInGroup);
        var always = AddParts(loose);
        foreach (var g in Enumerable.Range(0, normals.Count).Where(g => counts[g] >= LeastInGroup))
        {
            var (normal, members) = (normals[g], Enumerable.Range(0, triangles).Where(t => normalOf[t] == g).ToArray());
            var (least, spread, box) = (float.PositiveInfinity, 0f, (Bounds?)null);
            foreach (var t in members)
            {
                var (a, b, c) = Corners(t);
                least = MathF.Min(least, MathF.Min(Vector3.Dot(normal, a), MathF.Min(Vector3.Dot(normal, b),
                    Vector3.Dot(normal, c))));
                spread = MathF.Max(spread, Vector3.Distance(Vector3.Cross(b - a, c - a).Normalized, normal));
                var around = Bounds.Around([a, b, c]);
                box = box?.Including(around) ?? around;
            }

            kept.Add(new Group(normal, least, spread, box!.Value, AddParts(members)));
        }

        ordered = sorted;
        return new FacingGroups([.. boxes.Select(box => box!.Value)], always, [.. kept], [.. parts]);

        (Vector3, Vector3, Vector3) Corners(int t) =>
            (vertices[indices[3 * t]], vertices[indices[3 * t + 1]], vertices[indices[3 * t + 2]]);

        // Copies triangles cell by cell, each cell's in the mesh's own order, and gives the range of their parts.
        Range AddParts(IEnumerable<int> members)
        {
            var first = parts.Count;
            foreach (var cell in members.GroupBy(t => cellIndex[cellOf[t]]).OrderBy(cell => cell.Key))
            {
                var start = next;
                foreach (var t in cell)
                {
                    var (a, b, c) = Corners(t);
                    var around = Bounds.Around([a, b, c]);
                    boxes[cell.Key] = boxes[cell.Key]?.Including(around) ?? around;
                    sorted[next++] = indices[3 * t];
                    sorted[next++] = indices[3 * t + 1];
                    sorted[next++] = indices[3 * t + 2];
                }

                parts.Add(new Part(cell.Key, start, next - start));
            }

            return first..parts.Count;
        }
    }

    /// <summary>
    /// Finds the runs of indices that may face an eye at this place in the mesh's own space, as first index and count,
    /// joining runs that follow each other. Returns how many it found.
    /// </summary>
    public int Facing(Vector3 eye, Span<(int Start, int Count)> runs) => Facing(eye, runs, default(SeesAll));

    /// <summary>
    /// Finds the runs of indices that may face an eye and lie in cells that a sight may see, as
    /// <see cref="Facing(Vector3, Span{ValueTuple{int, int}})"/> does. The sight is asked of the cells' bounds, in
    /// the mesh's own space, only when there is more than one.
    /// </summary>
    /// <remarks>
    /// Joining runs across short gaps, to start fewer, was tried: the triangles sent with them cost a software
    /// renderer more than the runs saved, as most of them lie on the screen and face away.
    /// </remarks>
    public int Facing<TSight>(Vector3 eye, Span<(int Start, int Count)> runs, in TSight sight)
        where TSight : ICellSight
    {
        Span<bool> seen = cells.Length <= 256 ? stackalloc bool[cells.Length] : new bool[cells.Length];
        for (var i = 0; i < cells.Length; i++)
            seen[i] = cells.Length == 1 || sight.Sees(cells[i]);

        var (found, start, count) = (0, 0, 0);
        Add(always, runs, seen);
        foreach (var group in groups)
        {
            if (group.MayFace(eye))
                Add(group.Parts, runs, seen);
        }

        if (count > 0)
            runs[found++] = (start, count);
        return found;

        void Add(Range range, Span<(int Start, int Count)> runs, ReadOnlySpan<bool> seen)
        {
            foreach (var part in parts.AsSpan(range))
            {
                if (!seen[part.Cell])
                    continue;
                if (start + count == part.Start)
                {
                    count += part.Count;
                    continue;
                }

                if (count > 0)
                    runs[found++] = (start, count);
                (start, count) = (part.Start, part.Count);
            }
        }
    }

    /// <summary>The indices of a group, or of those in no group, that lie in one cell.</summary>
    private readonly record struct Part(int Cell, int Start, int Count);

    /// <summary>Triangles whose normals lie within a spread of one normal.</summary>
    /// <param name="Least">The least distance of any of their corners along the normal.</param>
    /// <param name="Parts">Where in the list of parts its triangles are, cell by cell.</param>
    private readonly record struct Group(Vector3 Normal, float Least, float Spread, Bounds Box, Range Parts)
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

    private readonly struct SeesAll : ICellSight
    {
        public bool Sees(in Bounds box) => true;
    }
}

/// <summary>Tells whether a box in a mesh's own space may show.</summary>
public interface ICellSight
{
    bool Sees(in Bounds box);
}
