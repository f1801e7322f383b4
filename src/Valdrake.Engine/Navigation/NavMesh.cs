using NetTopologySuite.Geometries;
using NetTopologySuite.Triangulate.Polygon;

namespace Valdrake.Engine.Navigation;

/// <summary>Linked triangles over an area that vehicles may use. It never changes, so scenes can share it.</summary>
public sealed class NavMesh
{
    internal const int None = -1;

    private const float CellMetres = 16f;
    private const int FarthestCells = 64;

    // Edge e belongs to triangle e / 3 and runs from corner e to the triangle's next corner, anticlockwise.
    private readonly Vector2[] corners;
    private readonly int[] twins;
    private readonly PlanGrid<int> triangles = new(CellMetres);
    private readonly PlanGrid<int> borders = new(CellMetres);
    private readonly Func<Vector2, float> heightAt;

    /// <param name="area">Polygons in (x, z).</param>
    /// <param name="heightAt">The height of the surface over a point of the area.</param>
    public NavMesh(Geometry area, Func<Vector2, float> heightAt)
    {
        this.heightAt = heightAt;
        corners = [.. new ConstrainedDelaunayTriangulator(area).GetTriangles().SelectMany(triangle =>
            Anticlockwise([.. Enumerable.Range(0, 3).Select(triangle.GetCoordinate).Select(ToPoint)]))];
        twins = new int[corners.Length];

        var edges = new Dictionary<(Vector2, Vector2), int>();
        for (var edge = 0; edge < corners.Length; edge++)
            edges[Ends(edge)] = edge;

        for (var edge = 0; edge < corners.Length; edge++)
        {
            var (from, to) = Ends(edge);
            var (min, max) = (Vector2.Min(from, to), Vector2.Max(from, to));
            twins[edge] = edges.GetValueOrDefault((to, from), None);
            if (twins[edge] == None)
                borders.Add(edge, min, max);
            if (edge % 3 == 0)
                triangles.Add(edge / 3, Vector2.Min(min, corners[edge + 2]), Vector2.Max(max, corners[edge + 2]));
        }
    }

    public int TriangleCount => corners.Length / 3;

    internal (Vector2 From, Vector2 To) Ends(int edge) => (corners[edge], corners[edge % 3 == 2 ? edge - 2 : edge + 1]);

    /// <summary>The same edge as the neighbouring triangle has it, or <see cref="None"/> at the border.</summary>
    internal int Twin(int edge) => twins[edge];

    internal Vector3 Lift(Vector2 point) => point.AtHeight(heightAt(point));

    /// <summary>The triangle nearest to a point, or <see cref="None"/> when none is within the radius.</summary>
    internal int Locate(Vector2 point, float radius, out Vector2 nearest)
    {
        foreach (var triangle in triangles.At(point))
        {
            Vector2 a = corners[triangle * 3], b = corners[triangle * 3 + 1], c = corners[triangle * 3 + 2];
            if (Plan.Side(a, b, point) >= 0f && Plan.Side(b, c, point) >= 0f && Plan.Side(c, a, point) >= 0f)
            {
                nearest = point;
                return triangle;
            }
        }

        var edge = NearestBorder(point, radius, out nearest);
        return edge == None ? None : edge / 3;
    }

    /// <summary>Searches outwards, a square of cells at a time, until no nearer border edge can turn up.</summary>
    internal int NearestBorder(Vector2 point, float radius, out Vector2 nearest)
    {
        var found = None;
        nearest = point;
        for (var reach = 0; reach <= FarthestCells && (reach - 1) * CellMetres <= radius; reach++)
        {
            for (var x = -reach; x <= reach; x++)
            {
                for (var z = -reach; z <= reach; z += Math.Abs(x) == reach ? 1 : 2 * reach)
                {
                    foreach (var edge in borders.At(point, x, z))
                    {
                        var (from, to) = Ends(edge);
                        var candidate = Plan.NearestOnSegment(from, to, point);
                        var distance = Vector2.Distance(candidate, point);
                        if (distance <= radius)
                            (found, nearest, radius) = (edge, candidate, distance);
                    }
                }
            }
        }

        return found;
    }

    private static Vector2 ToPoint(Coordinate coordinate) => new((float)coordinate.X, (float)coordinate.Y);

    private static Vector2[] Anticlockwise(Vector2[] three) =>
        Plan.Side(three[0], three[1], three[2]) >= 0f ? three : [three[0], three[2], three[1]];
}
