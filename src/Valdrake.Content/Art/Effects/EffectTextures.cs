using SkiaSharp;

namespace Valdrake.Content.Art.Effects;

/// <summary>The painted pictures of particles and marks.</summary>
public static class EffectTextures
{
    public static readonly Texture Puff = Billow(SKColors.White, new(226, 226, 230, 225), new(205, 205, 214, 0));

    /// <summary>Hot at the heart of each lump and red at its rim.</summary>
    public static readonly Texture Flame = Billow(new(255, 240, 150), new(255, 140, 25, 240), new(190, 40, 10, 0));

    /// <summary>A dark hole in a ring of chipped surface.</summary>
    public static readonly Texture BulletHole = Texture.Paint(64, 64, canvas =>
    {
        var middle = new SKPoint(32f, 32f);
        Blot(canvas, middle, 30f, [0f, 1f], new SKColor(20, 18, 16, 190), new SKColor(20, 18, 16, 0));
        using var chip = new SKPaint { Color = new SKColor(200, 196, 188), IsAntialias = true, StrokeWidth = 4f };
        for (var i = 0; i < 9; i++)
        {
            var (sin, cos) = MathF.SinCos(i * 2.4f);
            canvas.DrawLine(middle, middle + new SKPoint(cos * (14 + i), sin * (14 + i)), chip);
        }

        canvas.DrawCircle(middle, 13f, chip);
        Blot(canvas, middle, 11f, [0.8f, 1f], SKColors.Black, SKColors.Black.WithAlpha(0));
    });

    /// <summary>Across a tyre's track: ribs of rubber, fading at both edges.</summary>
    public static readonly Texture Tread = Texture.Paint(16, 4, canvas =>
    {
        byte[] ribs = [0, 150, 255, 255, 170, 255, 255, 190, 190, 255, 255, 170, 255, 255, 150, 0];
        using var paint = new SKPaint();
        for (var x = 0; x < ribs.Length; x++)
        {
            paint.Color = SKColors.White.WithAlpha(ribs[x]);
            canvas.DrawRect(x, 0f, 1f, 4f, paint);
        }
    });

    /// <summary>A few round lumps, each shaded from its heart to its rim.</summary>
    private static Texture Billow(SKColor heart, SKColor body, SKColor rim) => Texture.Paint(64, 64, canvas =>
    {
        (float X, float Y, float Radius)[] lumps =
            [(22, 22, 17), (43, 21, 15), (47, 41, 15), (17, 42, 14), (33, 47, 16), (32, 32, 19)];
        foreach (var (x, y, radius) in lumps)
            Blot(canvas, new SKPoint(x, y), radius, [0.1f, 0.68f, 1f], heart, body, rim);
    });

    private static void Blot(SKCanvas canvas, SKPoint centre, float radius, float[] stops, params SKColor[] colors)
    {
        using var shader = SKShader.CreateRadialGradient(centre, radius, colors, stops, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawCircle(centre, radius, paint);
    }
}
