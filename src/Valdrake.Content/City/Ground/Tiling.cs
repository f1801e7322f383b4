namespace Valdrake.Content.City.Ground;

/// <summary>
/// Cuts flat shapes along the relief's creases and a grid, into pieces that lie on the ground exactly.
/// </summary>
public static class Tiling
{
    private const int CellMetres = 64;
    private const float Hairline = 0.002f;

    private static readonly float[] Grid = [.. Enumerable.Range(-16, 33).Select(line => (float)line * CellMetres)];
    private static readonly float[] East = [.. Grid.Union(Relief.CreasesEast).Order()];
    private static readonly float[] NorthOnHill = [.. Grid.Union(Relief.CreasesNorth).Order()];

    /// <summary>The pieces of a convex outline, each in the outline's own order.</summary>
    public static IEnumerable<List<Vector2>> Cut(List<Vector2> outline) =>
        Slice(outline, axis: 0, East)
            .SelectMany(strip => Slice(strip, axis: 1, Relief.IsHilly(strip[0]) ? NorthOnHill : Grid));

    /// <summary>The edges of a closed outline at pavement height, cut so that each lies on the ground.</summary>
    public static IEnumerable<(Vector3 From, Vector3 To)> PavementEdges(Vector2[] ring)
    {
        var tops = ring.Zip(ring.Skip(1)).SelectMany(edge => Cut(edge.First, edge.Second).SkipLast(1))
            .Append(ring[0]).Select(Relief.OnPavement).ToArray();
        return tops.Zip(tops.Skip(1));
    }

    /// <summary>A line's ends, with the places between at which it crosses a cut.</summary>
    private static IEnumerable<Vector2> Cut(Vector2 from, Vector2 to) =>
        East.Select(line => (line - from.X) / (to.X - from.X))
            .Concat(NorthOnHill.Select(line => (line - from.Y) / (to.Y - from.Y)))
            .Where(t => t is > 0f and < 1f).Append(0f).Append(1f).Order()
            .Select(t => Vector2.Lerp(from, to, t));

    private static IEnumerable<List<Vector2>> Slice(List<Vector2> outline, int axis, float[] lines)
    {
        var (low, high) = (outline.Min(point => point[axis]), outline.Max(point => point[axis]));
        foreach (var line in lines)
        {
            if (line <= low + Hairline || line >= high - Hairline)
                continue;

            yield return Clip(outline, axis, line, side: -1f);
            outline = Clip(outline, axis, line, side: 1f);
        }

        yield return outline;
    }

    private static List<Vector2> Clip(List<Vector2> outline, int axis, float line, float side)
    {
        List<Vector2> kept = [];
        for (var i = 0; i < outline.Count; i++)
        {
            Vector2 from = outline[i], to = outline[(i + 1) % outline.Count];
            float before = (from[axis] - line) * side, after = (to[axis] - line) * side;
            if (before >= 0f)
                kept.Add(from);
            if (before * after < 0f)
                kept.Add(Vector2.Lerp(from, to, before / (before - after)));
        }

        return kept;
    }
}
