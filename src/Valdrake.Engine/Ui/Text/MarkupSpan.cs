using SkiaSharp;

namespace Valdrake.Engine.Ui.Text;

/// <summary>A stretch of a marked-up text with one look: either characters of that text, or one sprite.</summary>
/// <param name="Size">Null for the style's size.</param>
/// <param name="Color">Null for the colour that the text is drawn in.</param>
public readonly record struct MarkupSpan(
    int Start,
    int Length,
    float? Size = null,
    SKColor? Color = null,
    bool Bold = false,
    bool Superscript = false,
    string? Sprite = null);
