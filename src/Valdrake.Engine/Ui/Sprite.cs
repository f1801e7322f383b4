using SkiaSharp;

namespace Valdrake.Engine.Ui;

/// <summary>
/// A picture for the interface. Its pixels are asked for when it is first drawn, until there are some.
/// </summary>
public sealed class Sprite(Vector2 size, Func<SKImage?> load)
{
    private SKImage? image;

    public Sprite(SKImage image)
        : this(new Vector2(image.Width, image.Height), () => image)
    {
    }

    /// <summary>Its native size, in interface units.</summary>
    public Vector2 Size => size;

    public SKImage? Image => image ??= load();

    /// <summary>The same picture with another native width.</summary>
    public Sprite WithSize(float width) => new(size * width / size.X, () => Image);
}
