namespace Valdrake.Engine.Maths;

/// <summary>An sRGB colour with straight alpha, each component in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    /// <summary>The colour written 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1f) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>Blends component by component; t is clamped to 0..1.</summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(Scalar.Lerp(a.R, b.R, t), Scalar.Lerp(a.G, b.G, t), Scalar.Lerp(a.B, b.B, t), Scalar.Lerp(a.A, b.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The same hue, darker below 1 and brighter above.</summary>
    public Color Shade(float factor) =>
        new(Scalar.Clamp01(R * factor), Scalar.Clamp01(G * factor), Scalar.Clamp01(B * factor), A);
}
