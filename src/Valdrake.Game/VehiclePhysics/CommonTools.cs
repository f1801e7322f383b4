using System.Globalization;

namespace Kestrom;

/// <summary>Curves and conversions that the vehicle components share.</summary>
public static class CommonTools
{
    /// <summary>Bends a 0..1 input down (bias below 0.5) or up (above), keeping its sign.</summary>
    public static float BiasedLerp(float x, float bias, BiasLerpContext? context = null) =>
        Scalar.Sign(x) * (bias <= 0.5f
            ? BiasRaw(MathF.Abs(x), bias, context)
            : 1f - BiasRaw(1f - MathF.Abs(x), 1f - bias, context));

    /// <summary>The power curve through (0, 0), (0.5, bias) and (1, 1).</summary>
    public static float BiasRaw(float x, float bias, BiasLerpContext? context = null)
    {
        if (x is <= 0f or >= 1f)
            return Scalar.Clamp01(x);
        if (bias is <= 0f or >= 1f)
            return Scalar.Clamp01(bias);

        return bias == 0.5f ? x : MathF.Pow(x, context?.ExponentFor(bias) ?? Exponent(bias));
    }

    /// <summary>Reads RGB, RGBA, RRGGBB or RRGGBBAA, with or without a leading #; anything else is black.</summary>
    public static Color ParseColor(string text)
    {
        var digits = text.TrimStart('#');
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => $"{digit}{digit}"));
        if (digits.Length == 6)
            digits += "FF";

        return digits.Length == 8 && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var rgba)
            ? Color.Hex(rgba >> 8, (rgba & 0xFF) / 255f)
            : Color.Black;
    }

    /// <summary>Wraps degrees into -180..180.</summary>
    public static float ClampAngle(float angle) => Scalar.DeltaAngle(0f, angle);

    public static float ClampAngle360(float angle) => Scalar.Repeat(angle, 360f);

    /// <summary>Shortens a vector logarithmically, so that forces of any size can be drawn.</summary>
    public static Vector3 Lin2Log(Vector3 value) => value.Normalized * MathF.Log(value.Length() + 1f);

    public static float FastLerp(float from, float to, float t) => from + (to - from) * t;

    /// <summary>The height at x of the straight line between two points.</summary>
    public static float LinearLerp(Vector2 from, Vector2 to, float x) => FastLerp(from.Y, to.Y, Along(from, to, x));

    /// <summary>The height at x of the curve that leaves and meets two points level.</summary>
    public static float CubicLerp(Vector2 from, Vector2 to, float x) => HermiteLerp(from, to, 0f, 0f, x);

    /// <summary>As <see cref="HermiteLerp"/>, with the slopes given as multiples of the straight line's.</summary>
    public static float TangentLerp(Vector2 from, Vector2 to, float startTangent, float endTangent, float x)
    {
        var slope = (to.Y - from.Y) / (to.X - from.X);
        return HermiteLerp(from, to, startTangent * slope, endTangent * slope, x);
    }

    /// <summary>The height at x of the cubic that leaves and meets two points at the given slopes.</summary>
    public static float HermiteLerp(Vector2 from, Vector2 to, float startSlope, float endSlope, float x)
    {
        var t = Along(from, to, x);
        var swing = t * (1f - t) * (to.X - from.X) * (startSlope * (1f - t) - endSlope * t);
        return FastLerp(from.Y, to.Y, t * t * (3f - 2f * t)) + swing;
    }

    private static float Along(Vector2 from, Vector2 to, float x) => (x - from.X) / (to.X - from.X);

    private static float Exponent(float bias) => MathF.Log(bias) / MathF.Log(0.5f);

    /// <summary>Remembers a bias's exponent, so that its logarithm is taken only when the bias changes.</summary>
    public sealed class BiasLerpContext
    {
        private float lastBias = -1f;
        private float lastExponent;

        internal float ExponentFor(float bias)
        {
            if (bias != lastBias)
                (lastBias, lastExponent) = (bias, Exponent(bias));
            return lastExponent;
        }
    }
}
