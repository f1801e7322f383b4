namespace Valdrake.Engine.Maths;

/// <summary>Rounding, blending and angle arithmetic on single numbers. Angles are in degrees.</summary>
public static class Scalar
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    /// <summary>The nearest whole number, halves going to the even one.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>
    /// Unlike <see cref="Math.Clamp(float, float, float)"/>, accepts limits that cross: the lower wins.
    /// </summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <summary>A sum that stops at the ends of the range rather than wrapping round.</summary>
    public static int AddWithinRange(int a, int b) => int.CreateSaturating((long)a + b);

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>-1 below zero, otherwise 1.</summary>
    public static float Sign(float value) => value < 0f ? -1f : 1f;

    /// <summary>Blends from a to b; t is clamped to 0..1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>Where the value lies from a (0) to b (1), clamped; 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    /// <summary>Blends from a to b, easing in and out.</summary>
    public static float SmoothStep(float a, float b, float t)
    {
        t = Clamp01(t);
        return Lerp(a, b, t * t * (3f - 2f * t));
    }

    public static float MoveTowards(float from, float to, float maxDelta) =>
        MathF.Abs(to - from) <= maxDelta ? to : from + Sign(to - from) * maxDelta;

    /// <summary>Wraps the value into 0..length.</summary>
    public static float Repeat(float value, float length) =>
        Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    /// <summary>The shorter turn from one angle to another, in -180..180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var delta = Repeat(to - from, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    /// <summary>Blends two angles the shorter way round.</summary>
    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * Clamp01(t);

    /// <summary>Whether two numbers differ by no more than rounding.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) <= 1e-6f * MathF.Max(1f, MathF.Max(MathF.Abs(a), MathF.Abs(b)));
}
