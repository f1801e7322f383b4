using SkiaSharp;

namespace Valdrake.Content.Art;

/// <summary>Turns SVG path data on a 24 by 24 grid into sprites.</summary>
public static class IconPainter
{
    private const float Grid = 24f;
    private const float StrokeWidth = 2f;
    private const int Pixels = 256;

    /// <summary>A white icon, to be tinted: lines of the common weight and, if given, solid shapes.</summary>
    public static Sprite Line(string strokes, string solids = "") =>
        Painted(new Layer(strokes, 0xFFFFFF, StrokeWidth), new Layer(solids, 0xFFFFFF));

    /// <summary>An icon in colours of its own, painted from the first layer up.</summary>
    public static Sprite Painted(params Layer[] layers) =>
        Sprite.Painted(new Vector2(Pixels), pixels => Paint(layers, pixels));

    /// <summary>Path data for a circle.</summary>
    public static string Circle(double x, double y, double radius) => FormattableString.Invariant(
        $"M{x - radius} {y}a{radius} {radius} 0 1 0 {2 * radius} 0a{radius} {radius} 0 1 0 {-2 * radius} 0z");

    /// <summary>Path data for a five-pointed star.</summary>
    public static string Star(double x, double y, double radius) =>
        "M" + string.Join('L', Enumerable.Range(0, 10).Select(point =>
        {
            var (sin, cos) = Math.SinCos(point * Math.PI / 5);
            var reach = point % 2 == 0 ? radius : radius * 0.46;
            return FormattableString.Invariant($"{x + (sin * reach):F2} {y - (cos * reach):F2}");
        })) + "z";

    private static SKImage Paint(Layer[] layers, int pixels)
    {
        using var surface = SKSurface.Create(new SKImageInfo(pixels, pixels));
        using var paint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
        paint.StrokeJoin = SKStrokeJoin.Round;
        surface.Canvas.Scale(pixels / Grid);
        foreach (var layer in layers.Where(layer => layer.Path.Length > 0))
        {
            using var path = SKPath.ParseSvgPathData(layer.Path)
                ?? throw new FormatException($"Bad path data: {layer.Path}");
            paint.Color = new SKColor(0xFF000000 | layer.Rgb);
            paint.Style = layer.Stroke > 0f ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
            paint.StrokeWidth = layer.Stroke;
            surface.Canvas.DrawPath(path, paint);
        }

        return surface.Snapshot();
    }

    /// <summary>A shape that is filled or, given a width, outlined.</summary>
    public readonly record struct Layer(string Path, uint Rgb, float Stroke = 0f);
}
