using SkiaSharp;

namespace Valdrake.Engine.Graphics;

/// <summary>A picture for a material or a widget. It repeats beyond its edges.</summary>
public sealed class Texture(SKImage? image)
{
    /// <summary>Null for a <see cref="Photograph"/> that has not been taken yet.</summary>
    public SKImage? Image { get; set; } = image;

    /// <summary>Its width and height in pixels; zero while there is no image.</summary>
    public Vector2 Size => Image is null ? Vector2.Zero : new Vector2(Image.Width, Image.Height);

    /// <summary>Frees the pixels now, rather than whenever the collector comes to them. Nothing may draw it after.</summary>
    public void Release()
    {
        Image?.Dispose();
        Image = null;
    }

    /// <summary>Draws a new texture, starting from a transparent one.</summary>
    public static Texture Paint(int width, int height, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        paint(surface.Canvas);
        return new Texture(surface.Snapshot());
    }

    /// <summary>The size in pixels that an image's header claims; null when the bytes have no such header.</summary>
    public static Vector2? Measure(ReadOnlySpan<byte> bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        return codec is null ? null : new Vector2(codec.Info.Width, codec.Info.Height);
    }

    /// <summary>Reads a PNG or JPEG; null when the bytes are no whole image.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return null;

        using var bitmap =
            new SKBitmap(codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Premul));
        bool whole = codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success;

        // Unchangeable pixels are shared with the image rather than copied, which halves a large picture's peak.
        bitmap.SetImmutable();
        return whole ? new Texture(SKImage.FromBitmap(bitmap)) : null;
    }
}
