using SkiaSharp;

namespace Valdrake.Content.Art.Effects;

/// <summary>The painted pictures of particles and marks.</summary>
public static class EffectTextures
{
    /// <summary>A billow of a few round lumps, each lighter at its top.</summary>
    public static readonly Texture Puff = Texture.Paint(64, 64, canvas =>
    {
        (float X, float Y, float Radius)[] lumps =
            [(22, 24, 17), (42, 23, 16), (46, 40, 15), (18, 41, 15), (32, 45, 17), (32, 31, 20)];
        foreach (var (x, y, radius) in lumps)
        {
            Blot(canvas, new SKPoint(x, y), radius, [0f, 0.62f, 1f],
                SKColors.White, new SKColor(226, 226, 230, 225), new SKColor(205, 205, 214, 0));
        }
    });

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

    private static void Blot(SKCanvas canvas, SKPoint centre, float radius, float[] stops, params SKColor[] colors)
    {
        using var shader = SKShader.CreateRadialGradient(centre, radius, colors, stops, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawCircle(centre, radius, paint);
    }
}
