/*
 * Turns marked-up text into a flat list of spans that index into the original string. Parse walks
 * the characters, lets TagAt cut out a candidate and Apply change the current look, and closes the
 * open span at each tag it accepts. Sizes and colours nest on stacks, while bold and superscript
 * are plain flags. The list and the stacks are reused between calls.
 */
using System.Globalization;
using SkiaSharp;

namespace Valdrake.Engine.Ui.Text;

/// <summary>
/// Reads the tags of a label's text: size, color, b, sup and sprite in angle brackets; a six-digit colour with its
/// closing "-", b, sup and c in square ones. A tag that is never closed lasts to the end; anything that is not a
/// known tag is text.
/// </summary>
public sealed class Markup
{
    private const int LongestTag = 40;

    private readonly List<MarkupSpan> spans = [];
    /// <summary>
    /// Null elements let a peek at an empty stack yield null, which means the style's own size;
    /// colours work likewise.
    /// </summary>
    private readonly Stack<float?> sizes = [];
    private readonly Stack<SKColor?> colors = [];
    private bool bold;
    private bool superscript;

    /// <summary>The text as a player reads it, without tags and sprites.</summary>
    public static string Strip(string markup) =>
        string.Concat(new Markup().Parse(markup).Select(span => markup.Substring(span.Start, span.Length)));

    /// <summary>The result is valid until the next call.</summary>
    public List<MarkupSpan> Parse(string markup, bool plain = false)
    {
        spans.Clear();
        sizes.Clear();
        colors.Clear();
        bold = superscript = false;

        var text = Look(0);
        for (var at = 0; at < markup.Length && !plain; at++)
        {
            var tag = TagAt(markup, at);
            // A refused tag leaves the open span running, so its characters stay in the text.
            if (tag.IsEmpty || !Apply(tag, markup[at] == '[', out var sprite))
                continue;

            AddText(text, at);
            if (sprite is not null)
                spans.Add(Look(at) with { Sprite = sprite });

            // Moves to the closing bracket, and the loop then steps past it. For "<b>Hi", at goes
            // from 0 to 2 and the new span starts at 3.
            at += tag.Length + 1;
            text = Look(at + 1);
        }

        AddText(text, markup.Length);
        return spans;
    }

    private static ReadOnlySpan<char> TagAt(string markup, int at)
    {
        if (markup[at] is not ('<' or '['))
            return default;

        // The search is limited, so a lone bracket doesn't cause a scan of the whole text. Without
        // a closing bracket the index is -1 and the tag comes out empty.
        var rest = markup.AsSpan(at + 1, Math.Min(LongestTag, markup.Length - at - 1));
        return rest[..Math.Max(0, rest.IndexOf(markup[at] == '<' ? '>' : ']'))];
    }

    private bool Apply(ReadOnlySpan<char> tag, bool square, out string? sprite)
    {
        sprite = null;
        switch (tag)
        {
            case "b" or "/b":
                // A flag, not a count: one closing tag ends bold however often it was opened.
                bold = tag is "b";
                return true;
            case "sup" or "/sup":
                superscript = tag is "sup";
                return true;
            case "c" or "/c":
                // Swallowed in square brackets without changing the look, and left as text in
                // angle ones.
                return square;
            case "-" when square:
            case "/color" when !square:
                // A closing tag with nothing open is still removed from the text.
                colors.TryPop(out _);
                return true;
            case "/size" when !square:
                sizes.TryPop(out _);
                return true;
        }

        if (square)
            return tag.Length == 6 && PushColor(tag);

        var value = tag[(tag.IndexOf('=') + 1)..].Trim('"');
        if (tag.StartsWith("color=#"))
            return PushColor(value[1..]);

        if (tag.StartsWith("size="))
            return PushSize(value);

        if (tag.StartsWith("sprite name="))
            sprite = value.ToString();

        return sprite is not null;
    }

    private bool PushColor(ReadOnlySpan<char> hex)
    {
        if (hex.Length is not (3 or 6) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, null, out var rgb))
            return false;

        // Spreads the digits apart, then doubles each: F80 becomes 0F0800, and times 0x11 that is
        // FF8800.
        if (hex.Length == 3)
            rgb = (((rgb & 0xF00) << 8) | ((rgb & 0x0F0) << 4) | (rgb & 0x00F)) * 0x11;

        // The parsed number has no alpha bits, so without this the colour would be transparent.
        colors.Push(new SKColor(rgb).WithAlpha(byte.MaxValue));
        return true;
    }

    private bool PushSize(ReadOnlySpan<char> number)
    {
        if (!float.TryParse(number, CultureInfo.InvariantCulture, out var size) || !float.IsFinite(size) || size <= 0f)
            return false;

        sizes.Push(size);
        return true;
    }

    private MarkupSpan Look(int start)
    {
        sizes.TryPeek(out var size);
        colors.TryPeek(out var color);
        return new MarkupSpan(start, 0, size, color, bold, superscript);
    }

    private void AddText(MarkupSpan text, int end)
    {
        // Drops empty stretches, such as those between two adjacent tags.
        if (end > text.Start)
            spans.Add(text with { Length = end - text.Start });
    }
}
