/*
 * Draws the lines that Set has broken. The first Draw after a change turns them into runs,
 * stretches of one line with one span, and later calls reuse these. Each Draw then makes up to
 * three passes over the runs, from back to front: shadow, outline, fill. Position and text colour
 * come in at drawing, so changing them rebuilds nothing.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Valdrake.Engine.Ui.Text;

public sealed partial class TextLayout
{
    private static readonly SKColor Shade = new(8, 12, 24, 200);
    private static readonly SKSamplingOptions SpriteSampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly List<Run> runs = [];
    private readonly List<float> offsets = [];
    private SKTextBlobBuilder? builder;
    private SKPaint? paint;
    /// <summary>
    /// Raised by Set and lowered by BuildRuns, so that a text which is only measured never builds
    /// text blobs.
    /// </summary>
    private bool runsAreStale;

    /// <summary>Draws with the box's top left corner at a point. The colour's alpha fades the whole text.</summary>
    public void Draw(SKCanvas canvas, float left, float top, SKColor color)
    {
        if (runsAreStale)
            BuildRuns();

        // Shadow and outline are fractions of the font size and shrink with the text. The shadow
        // is as thick as the outlined letters that cast it.
        if (style.Shadow > 0f)
            DrawPass(canvas, left, top + (style.Shadow * style.Size * scale), color, style.Outline, shade: true);

        if (style.Outline > 0f)
            DrawPass(canvas, left, top, color, style.Outline, shade: true);

        DrawPass(canvas, left, top, color, 0f, shade: false);
    }

    private void DrawPass(SKCanvas canvas, float left, float top, SKColor color, float outline, bool shade)
    {
        paint ??= new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        paint.Style = outline > 0f ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        // A stroke is centred on the letter's edge, so half of it lies outside. An outline of 0.05
        // at size 40 needs a stroke of 4 to show 2.
        paint.StrokeWidth = 2f * outline * style.Size * scale;

        var clip = canvas.LocalClipBounds;
        foreach (var run in runs)
        {
            var area = run.Area;
            area.Offset(left, top);
            // Skips runs above or below the clip, which saves work for long text in a scrolled
            // window.
            if (area.Bottom < clip.Top || area.Top > clip.Bottom)
                continue;

            // The shade fades with the text: at alpha 128 its own 200 becomes 100. A colour from a
            // tag also takes its alpha from the whole text.
            paint.Color = shade
                ? Shade.WithAlpha((byte)(Shade.Alpha * color.Alpha / byte.MaxValue))
                : (run.Color ?? color).WithAlpha(color.Alpha);

            if (run.Text is not null)
                canvas.DrawText(run.Text, left, top, paint);
            else if (run.Sprite is not null && !shade)
                canvas.DrawImage(run.Sprite, area, SpriteSampling, paint);
        }
    }

    private void BuildRuns()
    {
        runsAreStale = false;
        // The blobs hold native memory, so they are released before the list forgets them.
        foreach (var run in runs)
            run.Text?.Dispose();

        runs.Clear();
        var y = Aligned(box.Y, Size.Y, (int)style.VerticalAlign);
        foreach (var line in lines)
        {
            // In a box of infinite width, lines align against the widest line instead.
            var x = Aligned(float.IsFinite(box.X) ? box.X : Size.X, line.Width, (int)style.Align);
            // The inner loop takes at least the cell at start, so offsets is never empty and the
            // outer loop moves on.
            for (var start = line.Start; start < line.End; start += offsets.Count)
            {
                offsets.Clear();
                for (var at = start; at < line.End && cells[at].Span == cells[start].Span; at++)
                {
                    offsets.Add(x);
                    x += advances[at] * scale;
                }

                var area = new SKRect(offsets[0], y + line.Top, x, y + line.Top + line.Height);
                runs.Add(MakeRun(start, area, y + line.Baseline));
            }
        }
    }

    private Run MakeRun(int start, SKRect area, float baseline)
    {
        var span = spans[cells[start].Span];
        if (span.Sprite is not null)
        {
            // The area is as high as the line; this brings it to the sprite's height about the
            // same middle. With a line of 24.2 and a sprite of 16, each side moves in by 4.1.
            area.Inflate(0f, ((SizeOf(span) * SpriteHeight * scale) - area.Height) / 2f);
            return new Run(area, null, null, fonts.Sprite(span.Sprite));
        }

        // Taken from the size before superscript reduces it: at size 20 the letters are 14 high
        // but rise by 6. Here y grows downwards, so the rise is subtracted.
        var rise = span.Superscript ? (span.Size ?? style.Size) * scale * SuperscriptRise : 0f;
        builder ??= new SKTextBlobBuilder();
        // Uses the offsets that BuildRuns has just filled, one for each glyph from start.
        builder.AddHorizontalRun(
            CollectionsMarshal.AsSpan(glyphs).Slice(start, offsets.Count),
            FontFor(span, scale),
            CollectionsMarshal.AsSpan(offsets),
            baseline - rise);
        return new Run(area, span.Color, builder.Build(), null);
    }

    /// <summary>The offset that puts a length at the start (0), middle (1) or end (2) of the room.</summary>
    private static float Aligned(float room, float length, int place) =>
        float.IsFinite(room) ? (room - length) * place / 2f : 0f;

    private readonly record struct Run(SKRect Area, SKColor? Color, SKTextBlob? Text, SKImage? Sprite);
}
