/*
 * Looks up typefaces by weight and inline pictures by name for TextLayout, which compares sets by
 * reference and so measures again when given another one.
 */
using SkiaSharp;

namespace Valdrake.Engine.Ui.Text;

/// <summary>The weights of one typeface and the pictures that markup may set in a line. Never changes.</summary>
public sealed class FontSet
{
    private readonly SKTypeface[] typefaces;
    private readonly IReadOnlyDictionary<string, SKImage> sprites;

    public FontSet(SKTypeface regular, SKTypeface medium, SKTypeface semiBold, SKTypeface bold)
        : this([regular, medium, semiBold, bold, bold], new Dictionary<string, SKImage>())
    {
    }

    private FontSet(SKTypeface[] typefaces, IReadOnlyDictionary<string, SKImage> sprites)
    {
        this.typefaces = typefaces;
        this.sprites = sprites;
    }

    /// <summary>
    /// Replaces the earlier pictures rather than adding to them.
    /// </summary>
    public FontSet WithSprites(IReadOnlyDictionary<string, SKImage> pictures) => new(typefaces, pictures);

    public SKTypeface Typeface(FontWeight weight) => typefaces[(int)weight];

    public SKImage? Sprite(string name) => sprites.GetValueOrDefault(name);
}
