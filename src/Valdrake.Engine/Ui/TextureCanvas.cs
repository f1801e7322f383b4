/*
 * Draws lines, shapes and sampled functions on an off-screen Skia surface, from points given in
 * the coordinates of Area. The shape methods go through Draw, which builds a paint from the pen's
 * settings and applies the clip, while At and Box turn points into pixels. Settings are read at
 * each call, so a change affects only later drawing. Save and Restore keep a single snapshot of
 * the pixels, not of the settings.
 */
using SkiaSharp;

namespace Valdrake.Engine.Ui;

/// <summary>A picture to plot telemetry on, in coordinates of its own whose y grows upwards.</summary>
public sealed class TextureCanvas(int width, int height) : IDisposable
{
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(width, height));
    private SKImage? saved;
    /// <summary>
    /// Where the next LineTo starts, in Area's coordinates. Line leaves it alone, so a Grid or
    /// Cross doesn't disturb a path.
    /// </summary>
    private Vector2 pen;

    public enum LineType
    {
        Solid,
        Dotted,
        Dashed,
    }

    /// <summary>The coordinates of the picture's corners.</summary>
    public (Vector2 Min, Vector2 Max) Area { get; set; } = (Vector2.Zero, Vector2.One);

    /// <summary>Nothing is drawn outside it.</summary>
    public (Vector2 Min, Vector2 Max)? ClipArea { get; set; }

    public Color PenColor { get; set; } = Color.White;

    /// <summary>Whether the pen's alpha blends it with the picture, or is written into it.</summary>
    public bool AlphaBlend { get; set; }

    public LineType Lines { get; set; }

    /// <summary>Pixels between the samples of a plotted function.</summary>
    public int FunctionResolution { get; set => field = Math.Max(value, 1); } = 3;

    public void Clear(Color color) => surface.Canvas.Clear(ToSkia(color));

    public void MoveTo(Vector2 point) => pen = point;

    public void LineTo(Vector2 point)
    {
        Line(pen, point);
        pen = point;
    }

    public void Line(Vector2 from, Vector2 to) =>
        Draw(false, paint => surface.Canvas.DrawLine(At(from), At(to), paint));

    public void HorizontalLine(float y) => Line(Area.Min with { Y = y }, Area.Max with { Y = y });

    public void VerticalLine(float x) => Line(Area.Min with { X = x }, Area.Max with { X = x });

    /// <summary>
    /// The radius counts in Area's units on both axes, so unequal scales give an oval: with the
    /// default Area on 200 by 100 pixels, 0.1 becomes 20 pixels across and 10 up.
    /// </summary>
    public void Circle(Vector2 centre, float radius, bool filled = false) => Ellipse(centre, new(radius), filled);

    public void Ellipse(Vector2 centre, Vector2 radii, bool filled = false) =>
        Draw(filled, paint => surface.Canvas.DrawOval(Box(centre - radii, centre + radii), paint));

    /// <summary>
    /// The radius is in pixels, whatever Area's scale.
    /// </summary>
    public void Dot(Vector2 point) => Draw(true, paint => surface.Canvas.DrawCircle(At(point), 1.5f, paint));

    public void Cross(Vector2 centre, Vector2 radii)
    {
        Line(centre - radii * Vector2.UnitX, centre + radii * Vector2.UnitX);
        Line(centre - radii * Vector2.UnitY, centre + radii * Vector2.UnitY);
    }

    public void FillRect(Vector2 min, Vector2 max) =>
        Draw(true, paint => surface.Canvas.DrawRect(Box(min, max), paint));

    public void Grid(Vector2 spacing)
    {
        // With a step of zero the loops below might never pass Area's far edge.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(MathF.Min(spacing.X, spacing.Y), nameof(spacing));
        // Lines fall on whole multiples of the spacing, not at steps from the edge: from 0.3 with
        // a spacing of 0.25, the first index is 2, at 0.5.
        for (var i = (int)MathF.Ceiling(Area.Min.X / spacing.X); i * spacing.X <= Area.Max.X; i++)
            VerticalLine(i * spacing.X);
        for (var i = (int)MathF.Ceiling(Area.Min.Y / spacing.Y); i * spacing.Y <= Area.Max.Y; i++)
            HorizontalLine(i * spacing.Y);
    }

    public void Function(Func<float, float> function)
    {
        MoveTo(Sample(function, 0));
        // Goes up to one step past the width so that the curve reaches the right edge: width 10
        // and step 3 give columns 3, 6, 9 and 12. The function may thus be asked for an x beyond
        // Area.
        for (var column = FunctionResolution; column < width + FunctionResolution; column += FunctionResolution)
            LineTo(Sample(function, column));
    }

    /// <summary>Fills from the axis to the function, column by column.</summary>
    public void SolidFunction(Func<float, float> function)
    {
        for (var column = 0; column < width; column++)
        {
            // Samples the middle of the pixel column. Each column is a stroke, so a dotted or
            // dashed pattern leaves gaps in the fill.
            var top = Sample(function, column + 0.5f);
            Line(top with { Y = 0f }, top);
        }
    }

    public void Save()
    {
        saved?.Dispose();
        saved = surface.Snapshot();
    }

    public void Restore()
    {
        if (saved is null)
            return;

        // The image is blended over what is there, so without this, later drawing would show
        // through the snapshot's transparent parts.
        Clear(Color.Clear);
        surface.Canvas.DrawImage(saved, 0f, 0f, SKSamplingOptions.Default);
    }

    /// <summary>The picture as it is now, for an image widget to put on the screen.</summary>
    public Sprite ToSprite() => new(surface.Snapshot());

    public void Dispose()
    {
        saved?.Dispose();
        surface.Dispose();
    }

    private static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    private Vector2 Sample(Func<float, float> function, float column)
    {
        var x = Area.Min.X + (Area.Max.X - Area.Min.X) * (column / width);
        return new Vector2(x, function(x));
    }

    private SKPoint At(Vector2 point)
    {
        // With Area from (0, 0) to (10, 5) on 100 by 50 pixels, the point (2, 1) has the share
        // (0.2, 0.2) and lands on pixel (20, 40).
        var share = (point - Area.Min) / (Area.Max - Area.Min);
        return new SKPoint(share.X * width, (1f - share.Y) * height);
    }

    /// <summary>
    /// Pixel y runs downwards, so the top edge comes from max. Standardized swaps sides that are
    /// still reversed, as when the corners were given the other way round.
    /// </summary>
    private SKRect Box(Vector2 min, Vector2 max) => new SKRect(At(min).X, At(max).Y, At(max).X, At(min).Y).Standardized;

    private void Draw(bool filled, Action<SKPaint> draw)
    {
        // Dash lengths are in pixels. Filled shapes get no pattern, whatever Lines says.
        using var dashes = filled || Lines == LineType.Solid
            ? null
            : SKPathEffect.CreateDash(Lines == LineType.Dotted ? [1f, 2f] : [5f, 5f], 0f);
        using var paint = new SKPaint();
        (paint.Color, paint.IsStroke, paint.PathEffect) = (ToSkia(PenColor), !filled, dashes);
        // Src replaces the pixels along with their alpha, so a fully transparent pen erases, where
        // SrcOver would leave no trace.
        paint.BlendMode = AlphaBlend ? SKBlendMode.SrcOver : SKBlendMode.Src;

        // Puts the old clip back on leaving, even if drawing throws; otherwise each ClipRect would
        // narrow all drawing after it.
        using var unclip = new SKAutoCanvasRestore(surface.Canvas);
        if (ClipArea is var (min, max))
            surface.Canvas.ClipRect(Box(min, max));
        draw(paint);
    }
}
