/*
 * Measures marked-up text once at full size, then breaks it into lines at the largest tried scale
 * that fits. Set drives this: Measure fills three parallel lists of glyphs, advances and cells,
 * and BreakLines cuts them into lines through AddLine, which also grows Size. When a smaller scale
 * is needed, the lines are broken again but the advances are kept. Drawing uses the same lists, so
 * Set must come before Draw.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Valdrake.Engine.Ui.Text;

/// <summary>A marked-up text set into a box: measured, broken into lines and ready to draw again and again.</summary>
public sealed partial class TextLayout
{
    // The typeface's proportions, in ems.
    private const float Ascent = 0.97f;
    private const float Descent = 0.24f;

    private const float SuperscriptScale = 0.7f;
    private const float SuperscriptRise = 0.3f;
    private const float SpriteHeight = 0.8f;
    /// <summary>
    /// Each failed attempt to fit multiplies the scale by this.
    /// </summary>
    private const float ShrinkStep = 0.95f;

    /// <summary>Lets a text fit a box that was sized from its own measure.</summary>
    private const float Slack = 0.01f;

    // One entry per character or sprite. Advances are those before shrinking.
    private readonly List<ushort> glyphs = [];
    private readonly List<float> advances = [];
    private readonly List<Cell> cells = [];

    private readonly List<Line> lines = [];
    private readonly Markup parser = new();
    /// <summary>
    /// The parser's own list, not a copy, which is why each layout keeps a parser to itself.
    /// </summary>
    private List<MarkupSpan> spans = [];
    private SKFont? font;

    private FontSet fonts = null!;
    private string? markup;
    private TextStyle style;
    private Vector2 box;
    /// <summary>
    /// From the style's size to the drawn size. Advances, heights and drawing are multiplied by it.
    /// </summary>
    private float scale;

    /// <summary>The room that the text takes, which may be more than its box.</summary>
    public Vector2 Size { get; private set; }

    public int LineCount => lines.Count;

    /// <summary>Sets the text, unless nothing has changed. Either side of the box may be infinite.</summary>
    public void Set(FontSet fonts, string markup, in TextStyle style, Vector2 box)
    {
        // A change of box alone skips measuring, as glyphs and advances don't depend on it.
        var sameText = fonts == this.fonts && markup == this.markup && style == this.style;
        if (sameText && box == this.box)
            return;

        (this.fonts, this.markup, this.style, this.box) = (fonts, markup, style, box);
        if (!sameText)
            Measure(markup);

        // Without a minimum size the text never shrinks. A minimum of 12 for a size of 24 allows a
        // scale down to 0.5.
        var smallest = style.MinSize > 0f ? style.MinSize / style.Size : 1f;
        scale = 1f;
        // The smallest scale is tried too and then kept even if the text doesn't fit, so Size may
        // exceed the box.
        while (!BreakLines() && scale > smallest)
            scale = MathF.Max(smallest, scale * ShrinkStep);

        runsAreStale = true;
    }

    private void Measure(string text)
    {
        spans = parser.Parse(text, style.Plain);
        glyphs.Clear();
        advances.Clear();
        cells.Clear();

        for (var index = 0; index < spans.Count; index++)
        {
            var span = spans[index];
            if (span.Sprite is null)
            {
                MeasureText(text.AsSpan(span.Start, span.Length), index);
            }
            else if (fonts.Sprite(span.Sprite) is { } picture)
            {
                cells.Add(new Cell(index, CellKind.Ink));
                // A placeholder that keeps the three lists in step; sprites are drawn as pictures,
                // not glyphs.
                glyphs.Add(0);
                // The width follows from the picture's proportions: at size 20, a picture of 32 by
                // 16 is 16 high and 32 wide.
                advances.Add(SizeOf(span) * SpriteHeight * picture.Width / picture.Height);
            }
        }
    }

    private void MeasureText(ReadOnlySpan<char> text, int spanIndex)
    {
        var spanFont = FontFor(spans[spanIndex], 1f);
        var first = cells.Count;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\r')
                continue;

            var kind = rune.Value switch { '\n' => CellKind.Break, ' ' or '\t' => CellKind.Space, _ => CellKind.Ink };
            cells.Add(new Cell(spanIndex, kind));
            // Tabs and line breaks borrow the glyph of a space, so they don't show up as missing
            // characters.
            glyphs.Add(spanFont.GetGlyph(kind == CellKind.Ink ? rune.Value : ' '));
        }

        // The list must grow before a span is taken over it, since growing may move its storage.
        CollectionsMarshal.SetCount(advances, cells.Count);
        var widths = CollectionsMarshal.AsSpan(advances)[first..];
        spanFont.GetGlyphWidths(CollectionsMarshal.AsSpan(glyphs)[first..], widths, []);
        // Letter spacing is a fraction of the span's font size.
        foreach (ref var width in widths)
            width += style.LetterSpacing * spanFont.Size;
    }

    /// <summary>Breaks at the present scale; true when the text fits its box with every word whole.</summary>
    private bool BreakLines()
    {
        lines.Clear();
        Size = Vector2.Zero;
        var wordsAreWhole = true;
        var start = 0;
        var lastSpace = -1;
        var width = 0f;
        for (var at = 0; at < cells.Count; at++)
        {
            var kind = cells[at].Kind;
            width += advances[at] * scale;
            if (kind == CellKind.Space)
                lastSpace = at;

            // Spaces may hang over the edge. Requiring at > start leaves at least one cell on a
            // line, so even a very narrow box can't stall the loop.
            var overflows = style.Wrap && kind == CellKind.Ink && at > start && width > box.X + Slack;
            if (kind != CellKind.Break && !overflows)
                continue;

            if (overflows)
            {
                // lastSpace isn't reset for a new line, so it counts only when beyond start.
                // Without such a space the word is split, which makes Set try a smaller scale.
                wordsAreWhole &= lastSpace > start;
                // Goes back to the space and measures the rest again on the next line. With cells
                // 10 wide and a box of 35, "ab cd" overflows at c, returns to index 2 and
                // continues from 3.
                at = lastSpace > start ? lastSpace : at - 1;
            }

            AddLine(start, at + 1);
            start = at + 1;
            width = 0f;
        }

        // Text that ends in a line break gets no empty line after it.
        if (start < cells.Count)
            AddLine(start, cells.Count);

        return wordsAreWhole && Size.X <= box.X + Slack && Size.Y <= box.Y + Slack;
    }

    private void AddLine(int start, int end)
    {
        // Trailing spaces and breaks don't count towards the width. One cell is kept, so a blank
        // line still has a height.
        while (end > start + 1 && cells[end - 1].Kind != CellKind.Ink)
            end--;

        var (width, textSize, spriteSize) = (0f, 0f, 0f);
        for (var at = start; at < end; at++)
        {
            var span = spans[cells[at].Span];
            width += advances[at] * scale;
            if (span.Sprite is null)
                textSize = MathF.Max(textSize, (span.Size ?? style.Size) * scale);
            else
                spriteSize = MathF.Max(spriteSize, SizeOf(span) * SpriteHeight * scale);
        }

        var textHeight = textSize * (Ascent + Descent);
        var height = MathF.Max(textHeight, spriteSize);
        var top = lines.Count == 0 ? 0f : lines[^1].Top + (lines[^1].Height * style.LineSpacing);
        // Text is centred in a line that a sprite makes taller. Text of size 20 beside a sprite 32
        // high has its baseline at 3.9 + 19.4 = 23.3 below the line's top.
        var baseline = top + ((height - textHeight) / 2f) + (textSize * Ascent);
        lines.Add(new Line(start, end, width, top, height, baseline));
        Size = new Vector2(MathF.Max(Size.X, width), top + height);
    }

    private float SizeOf(in MarkupSpan span) => (span.Size ?? style.Size) * (span.Superscript ? SuperscriptScale : 1f);

    /// <summary>
    /// Changes and returns one shared font, so the result holds only until the next call. Measuring
    /// passes 1 as the factor, drawing passes the scale.
    /// </summary>
    private SKFont FontFor(in MarkupSpan span, float factor)
    {
        // Unhinted, so that a text keeps its measure at every size of window.
        font ??= new SKFont { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
        // Bold raises lighter weights and leaves Black as it is.
        var weight = span.Bold && style.Weight < FontWeight.Bold ? FontWeight.Bold : style.Weight;
        font.Typeface = fonts.Typeface(weight);
        font.Embolden = weight == FontWeight.Black;
        font.Size = SizeOf(span) * factor;
        return font;
    }

    private enum CellKind
    {
        Ink,
        Space,
        Break,
    }

    /// <summary>
    /// Span is an index into spans; neighbouring cells with the same one can share a run.
    /// </summary>
    private readonly record struct Cell(int Span, CellKind Kind);

    /// <summary>
    /// End is exclusive and comes after trimming. Top and Baseline are distances down from the top
    /// of the text.
    /// </summary>
    private readonly record struct Line(int Start, int End, float Width, float Top, float Height, float Baseline);
}
