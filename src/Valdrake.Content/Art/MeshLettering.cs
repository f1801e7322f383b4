using NetTopologySuite.Geometries;
using NetTopologySuite.Triangulate.Polygon;
using SkiaSharp;

namespace Valdrake.Content.Art;

/// <summary>Letters as triangles, which stay sharp from near by and bend with the mesh that they are part of.</summary>
public static class MeshLettering
{
    private const float FontSize = 100f;
    private const float Tracking = 4f;

    /// <param name="height">Of a capital, in metres.</param>
    /// <param name="place">Lays a point of the text, in metres right and up from its middle, on the model.</param>
    public static void Letters(
        this MeshBuilder model, string text, float height, Color color, Func<Vector2, Vector3> place)
    {
        using var font = new SKFont(Fonts.Inter.Typeface(FontWeight.Bold), FontSize);
        var scale = height / font.Metrics.CapHeight;
        var widths = font.GetGlyphWidths(text);
        var left = -(widths.Sum() + Tracking * (text.Length - 1)) / 2f;
        var normal = Vector3.Cross(place(Vector2.UnitY * height) - place(default),
            place(Vector2.UnitX * height) - place(default));

        foreach (var (glyph, width) in font.GetGlyphs(text).Zip(widths))
        {
            Dictionary<Coordinate, int> corners = [];
            using var outline = font.GetGlyphPath(glyph);
            foreach (var triangle in Triangles(outline))
                model.Join(Corner(triangle[0]), Corner(triangle[1]), Corner(triangle[2]));
            left += width + Tracking;

            int Corner(Coordinate point)
            {
                var flat = new Vector2(left + (float)point.X, (float)point.Y) * scale - Vector2.UnitY * (height / 2f);
                return corners.TryGetValue(point, out var index)
                    ? index
                    : corners[point] = model.Vertex(place(flat), normal, color);
            }
        }
    }

    /// <summary>Clockwise, with y upwards.</summary>
    private static IEnumerable<Coordinate[]> Triangles(SKPath glyph)
    {
        using var simple = glyph.Simplify();
        Geometry filled = Polygon.Empty;
        foreach (var contour in Contours(simple))
            filled = filled.SymmetricDifference(new Polygon(new LinearRing([.. contour, contour[0]])));

        var triangles = PolygonTriangulator.Triangulate(filled);
        return Enumerable.Range(0, triangles.NumGeometries).Select(i => (Polygon)triangles.GetGeometryN(i))
            .Select(triangle => (triangle.Shell.IsCCW ? triangle.Reverse() : triangle).Coordinates);
    }

    private static List<List<Coordinate>> Contours(SKPath path)
    {
        List<List<Coordinate>> contours = [];
        using var steps = path.CreateRawIterator();
        var points = new SKPoint[4];
        for (SKPathVerb verb; (verb = steps.Next(points)) != SKPathVerb.Done;)
        {
            if (verb == SKPathVerb.Move)
                contours.Add([]);

            // A curve becomes the line between its ends; the typeface's curves are short enough for that.
            var end = verb switch { SKPathVerb.Move => 0, SKPathVerb.Line => 1, SKPathVerb.Cubic => 3, _ => 2 };
            if (verb != SKPathVerb.Close)
                contours[^1].Add(new Coordinate(points[end].X, -points[end].Y));
        }

        return contours;
    }
}
