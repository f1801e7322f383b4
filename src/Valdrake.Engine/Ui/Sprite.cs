using SkiaSharp;
using Valdrake.Engine.Graphics;

namespace Valdrake.Engine.Ui;

/// <summary>
/// A picture for the interface. Its pixels are asked for when it is first drawn, until there are some.
/// </summary>
/// <remarks>
/// The interface draws a copy of about the size that it covers on the screen, so that an icon drawn 30 pixels wide
/// keeps no picture of hundreds, and its mipmaps, in the graphics memory.
/// </remarks>
public sealed class Sprite
{
    private const int SmallestCopy = 16;

    private readonly Func<SKImage?> load;
    private readonly Func<int, SKImage>? paint;
    private SKImage? image;
    private SKImage? copy;

    public Sprite(Vector2 size, Func<SKImage?> load) => (Size, this.load) = (size, load);

    public Sprite(SKImage image)
        : this(new Vector2(image.Width, image.Height), () => image)
    {
    }

    private Sprite(Vector2 size, Func<int, SKImage> paint)
        : this(size, () => paint((int)MathF.Max(size.X, size.Y))) => this.paint = paint;

    /// <summary>Its native size, in interface units.</summary>
    public Vector2 Size { get; }

    /// <summary>The picture at its native size.</summary>
    public SKImage? Image => image ??= load();

    /// <summary>A picture that can be painted afresh at any size, such as one drawn from paths.</summary>
    /// <param name="paint">Paints it with this many pixels along its longer side.</param>
    public static Sprite Painted(Vector2 size, Func<int, SKImage> paint) => new(size, paint);

    /// <summary>The same picture with another native width.</summary>
    public Sprite WithSize(float width) => new(Size * width / Size.X, () => Image);

    /// <summary>
    /// The picture to draw across this many pixels along its longer side: the native one, or a smaller copy when that
    /// is at most half as large. A copy never shrinks, so that a widget that pulses doesn't have it made again and
    /// again.
    /// </summary>
    public SKImage? ImageFor(float pixels)
    {
        var side = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(SmallestCopy, MathF.Ceiling(pixels)));
        if (copy is not null && Longest(copy) >= side)
            return copy;

        if (paint is not null)
            return side >= MathF.Max(Size.X, Size.Y) ? Image : Replace(paint(side));

        if (Image is not { } native || Longest(native) < 2 * side)
            return Image;

        var scale = (float)side / Longest(native);
        var (width, height) = (Math.Max(1, (int)MathF.Round(native.Width * scale)),
            Math.Max(1, (int)MathF.Round(native.Height * scale)));
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        return Replace(Texture.Paint(width, height,
            canvas => canvas.DrawImage(native, SKRect.Create(width, height), sampling)).Image!);
    }

    private static int Longest(SKImage picture) => Math.Max(picture.Width, picture.Height);

    private SKImage Replace(SKImage larger)
    {
        copy?.Dispose();
        return copy = larger;
    }
}
