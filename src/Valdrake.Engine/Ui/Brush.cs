/*
 * Draws the plates, borders, gradients and pictures of widgets on a Skia canvas. Each call sets
 * colour and opacity on a shared paint and draws with it at once, so calls must not overlap on
 * several threads. Paints that carry a gradient or a tint are costlier to make and are looked up
 * by their colours, with Keep adding the missing ones. Opacity stays out of those keys, so a
 * fading widget goes on using the same paint.
 */
using SkiaSharp;

namespace Valdrake.Engine.Ui;

/// <summary>
/// The few shapes that widgets are made of. Skia's objects are kept, so that drawing allocates nothing.
/// </summary>
internal static class Brush
{
    private const int MostKept = 256;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);
    private static readonly SKPaint Solid = new() { IsAntialias = true };
    private static readonly SKPaint Stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private static readonly Dictionary<SKColor, SKPaint> Tints = [];
    private static readonly Dictionary<(SKColor From, SKColor To, SKPoint End), SKPaint> Blends = [];

    /// <summary>
    /// Opacity scales the alpha. The cast rounds to eight bits a channel, so colours that differ by
    /// less share a kept paint.
    /// </summary>
    public static SKColor ToSkia(Color color, float opacity = 1f) =>
        (SKColor)new SKColorF(color.R, color.G, color.B, color.A * opacity);

    public static void Plate(SKCanvas canvas, SKRect area, float radius, Color color, float opacity)
    {
        if (color.A <= 0f)
            return;

        Solid.Color = ToSkia(color, opacity);
        Rounded(canvas, area, radius, Solid);
    }

    public static void Border(SKCanvas canvas, SKRect area, float radius, float width, Color color, float opacity)
    {
        Stroke.Color = ToSkia(color, opacity);
        Stroke.StrokeWidth = width;
        // A stroke is centred on its path, so the path moves in by half the width to keep the line
        // inside the area. With width 4 and radius 10, a side of 100 becomes 96 and the radius 8,
        // and the outer edge lands on 100 and 10 again. The area is a copy, so the caller's stays
        // as it was.
        area.Inflate(-width / 2f, -width / 2f);
        Rounded(canvas, area, radius - (width / 2f), Stroke);
    }

    public static void Blend(
        SKCanvas canvas, SKRect area, float radius, Color from, Color to, bool sideways, float opacity)
    {
        // The gradient runs from the canvas's origin to the far edge, so it spans the area exactly
        // when the area starts at zero. Areas with the same far edge can share a paint.
        var end = sideways ? new SKPoint(area.Right, 0f) : new SKPoint(0f, area.Bottom);
        var key = (From: ToSkia(from), To: ToSkia(to), end);
        if (!Blends.TryGetValue(key, out var paint))
        {
            paint = Keep(Blends, key);
            paint.IsDither = true;
            paint.Shader = SKShader.CreateLinearGradient(default, end, [key.From, key.To], SKShaderTileMode.Clamp);
        }

        // White leaves the gradient's colours alone and only its alpha counts.
        paint.Color = ToSkia(Color.White, opacity);
        Rounded(canvas, area, radius, paint);
    }

    /// <param name="shape">Where in the widget the picture shows; all of it, when null.</param>
    public static void Picture(
        SKCanvas canvas, SKRect area, Sprite sprite, Color tint, float opacity, SKPath? shape = null)
    {
        var matrix = canvas.TotalMatrix;
        // The larger scale of the two axes, which also holds under rotation. Turned by 90 degrees
        // at scale 2, ScaleX is 0 and SkewY is 2, which gives 2, so an area of 50 asks for an
        // image for 100 pixels.
        var stretch = MathF.Max(MathF.Sqrt((matrix.ScaleX * matrix.ScaleX) + (matrix.SkewY * matrix.SkewY)),
            MathF.Sqrt((matrix.SkewX * matrix.SkewX) + (matrix.ScaleY * matrix.ScaleY)));
        if (sprite.ImageFor(MathF.Max(area.Width, area.Height) * stretch) is not { } image)
            return;

        // The filter is made for the opaque tint; the tint's own alpha joins the opacity below.
        var key = ToSkia(tint.WithAlpha(1f));
        if (!Tints.TryGetValue(key, out var paint))
        {
            paint = Keep(Tints, key);
            paint.ColorFilter = SKColorFilter.CreateBlendMode(key, SKBlendMode.Modulate);
        }

        paint.Color = ToSkia(Color.White, tint.A * opacity);
        if (shape is null)
        {
            canvas.DrawImage(image, area, Sampling, paint);
            return;
        }

        // Painted into the shape rather than clipped by it: a clip of any other shape than a rectangle costs the
        // renderer a mask the size of the screen each time it changes.
        var placed = SKMatrix.CreateScaleTranslation(
            area.Width / image.Width, area.Height / image.Height, area.Left, area.Top);
        using var shader = image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, Sampling, placed);
        paint.Shader = shader;
        canvas.Save();
        canvas.ClipRect(area);
        canvas.DrawPath(shape, paint);
        canvas.Restore();
        // The paint is kept for later pictures, while the shader is disposed when this method
        // ends.
        paint.Shader = null;
    }

    /// <summary>The part of a rectangle that a hand sweeps from twelve o'clock, for a share of a turn.</summary>
    public static SKPath Sector(SKRect area, float amount)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(area.MidX, area.MidY);
        // The oval is three times the area's size, so the arc passes outside the corners: for a
        // square of 100 its radius is 150, and a corner is about 71 from the centre. An amount of
        // 0.25 sweeps 90 degrees, from twelve to three o'clock. The caller disposes the path.
        builder.ArcTo(SKRect.Inflate(area, area.Width, area.Height), -90f, 360f * amount, false);
        builder.Close();
        return builder.Detach();
    }

    public static void ClipToFill(SKCanvas canvas, SKRect area, FillMethod method, float amount)
    {
        if (method == FillMethod.Clockwise)
        {
            using var sector = Sector(area, amount);
            canvas.ClipPath(sector, antialias: true);
            return;
        }

        // The area is taken to start at zero. At an amount of 0.25, a width of 200 is cut to 50
        // from the left, and for the remaining methods a height of 100 starts at 75, so it fills
        // from the bottom.
        if (method == FillMethod.FromLeft)
            area.Right = area.Width * amount;
        else
            area.Top = area.Height * (1f - amount);
        canvas.ClipRect(area, antialias: true);
    }

    private static void Rounded(SKCanvas canvas, SKRect area, float radius, SKPaint paint)
    {
        // Limits the radius to half the shorter side and to no less than zero, which Border can go
        // below when its line is thick and its radius small.
        radius = MathF.Max(0f, MathF.Min(radius, MathF.Min(area.Width, area.Height) / 2f));
        canvas.DrawRoundRect(area, radius, radius, paint);
    }

    private static SKPaint Keep<TKey>(Dictionary<TKey, SKPaint> kept, TKey key)
        where TKey : notnull
    {
        // A full store is emptied at once, and paints still in use are made again when next asked
        // for. The caller must add the shader or filter to the new paint.
        if (kept.Count >= MostKept)
            kept.Clear();
        return kept[key] = new SKPaint { IsAntialias = true };
    }
}
