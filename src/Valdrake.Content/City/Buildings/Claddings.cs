using SkiaSharp;

namespace Valdrake.Content.City.Buildings;

/// <summary>Walls of many storeys, painted four bays by four. The wall's own colour tints them.</summary>
public static class Claddings
{
    private const int Cell = 128;

    /// <summary>Framed windows in masonry.</summary>
    public static readonly Material Punched = Paint((canvas, pane, random) =>
    {
        Fill(canvas, new(22, 20, 106, 106), new SKColor(255, 255, 255));
        Fill(canvas, new(18, 106, 110, 112), new SKColor(160, 156, 156));
        Glaze(canvas, new(27, 25, 62, 101), pane, random);
        Glaze(canvas, new(66, 25, 101, 101), pane, random);
    });

    /// <summary>Unbroken bands of glass.</summary>
    public static readonly Material Ribbon = Paint((canvas, pane, random) =>
    {
        Fill(canvas, new(0, 18, Cell, 92), new SKColor(58, 66, 80));
        Glaze(canvas, new(2, 23, 62, 89), pane, random);
        Glaze(canvas, new(66, 23, 126, 89), pane, random);
    });

    /// <summary>All glass; it is pale because the sky that it mirrors is multiplied by it.</summary>
    public static readonly Material Curtain = Paint((canvas, _, random) =>
    {
        Fill(canvas, new(0, 0, Cell, Cell), new SKColor(120, 128, 140));
        for (var left = 2; left < Cell; left += Cell / 2)
        {
            var tone = (byte)random.Next(222, 256);
            Fill(canvas, new(left, 2, left + 60, 94), new SKColor(tone, tone, tone));
            Fill(canvas, new(left, 98, left + 60, 126), new SKColor(176, 186, 198));
        }
    });

    private static Material Paint(Action<SKCanvas, SKColor, Random> paintCell) => new()
    {
        Texture = Texture.Paint(Cell * 4, Cell * 4, canvas =>
        {
            var random = new Random(8);
            SKColor[] panes = [new(62, 98, 140), new(48, 74, 110), new(86, 130, 176), new(56, 88, 126)];
            canvas.Clear(new SKColor(236, 236, 236));
            for (var i = 0; i < 16; i++)
            {
                canvas.SetMatrix(SKMatrix.CreateTranslation(i % 4 * Cell, i / 4 * Cell));
                paintCell(canvas, panes[random.Next(panes.Length)], random);
            }
        }),
    };

    /// <summary>Glass with the lintel's shadow on it, and now and then a blind.</summary>
    private static void Glaze(SKCanvas canvas, SKRect pane, SKColor color, Random random)
    {
        Fill(canvas, pane, color);
        if (random.Next(5) == 0)
            Fill(canvas, pane with { Bottom = pane.Top + random.Next(16, 44) }, new SKColor(178, 186, 192));
        Fill(canvas, pane with { Bottom = pane.Top + 8 }, SKColors.Black.WithAlpha(90));
    }

    private static void Fill(SKCanvas canvas, SKRect rect, SKColor color)
    {
        using var paint = new SKPaint { Color = color };
        canvas.DrawRect(rect, paint);
    }
}
