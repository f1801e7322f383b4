using SkiaSharp;

namespace Valdrake.Engine.Ui;

/// <summary>A tinted picture or, without one, a rounded plate of colour. Either can be filled in part.</summary>
public class Image : Widget
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>When set, a plate blends from <see cref="Color"/> at the top to this at the bottom.</summary>
    public Color? FadeTo { get; set; }

    /// <summary>Runs the blend from left to right instead.</summary>
    public bool FadesSideways { get; set; }

    public float CornerRadius { get; set; }

    public float BorderWidth { get; set; }

    public Color BorderColor { get; set; } = Color.White;

    /// <summary>Fits the picture into the rectangle, rather than stretching it.</summary>
    public bool KeepsAspect { get; set; } = true;

    /// <summary>How much of it shows, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => field = Scalar.Clamp01(value);
    } = 1f;

    public FillMethod FillMethod { get; set; }

    public void SetNativeSize() => SizeDelta = Sprite?.Size ?? SizeDelta;

    protected override Vector2 MeasureContent(Vector2 room) => Sprite?.Size ?? base.MeasureContent(room);

    protected override void Paint(SKCanvas canvas, float opacity)
    {
        if (FillAmount <= 0f)
            return;

        var area = SKRect.Create(Size.X, Size.Y);
        var saved = canvas.SaveCount;
        using var sector = FillAmount < 1f && FillMethod == FillMethod.Clockwise && Sprite is not null
            && BorderWidth <= 0f
            ? Brush.Sector(area, FillAmount)
            : null;
        if (FillAmount < 1f && sector is null)
        {
            canvas.Save();
            Brush.ClipToFill(canvas, area, FillMethod, FillAmount);
        }

        if (Sprite is not null)
            Brush.Picture(canvas, KeepsAspect ? Fit(Sprite.Size) : area, Sprite, Color, opacity, sector);
        else if (FadeTo is { } end)
            Brush.Blend(canvas, area, CornerRadius, Color, end, FadesSideways, opacity);
        else
            Brush.Plate(canvas, area, CornerRadius, Color, opacity);

        if (BorderWidth > 0f)
            Brush.Border(canvas, area, CornerRadius, BorderWidth, BorderColor, opacity);
        canvas.RestoreToCount(saved);
    }

    private SKRect Fit(Vector2 native)
    {
        var size = native * MathF.Min(Size.X / native.X, Size.Y / native.Y);
        return SKRect.Create((Size.X - size.X) / 2f, (Size.Y - size.Y) / 2f, size.X, size.Y);
    }
}
