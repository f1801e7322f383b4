namespace Valdrake.Game.Traffic.Network;

/// <summary>Points, derivatives and sampled lengths of quadratic and cubic Bezier curves.</summary>
public static class Bezier
{
    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        t = Scalar.Clamp01(t);
        var s = 1f - t;
        return s * s * p0 + 2f * t * s * p1 + t * t * p2;
    }

    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        t = Scalar.Clamp01(t);
        var s = 1f - t;
        return s * s * s * p0 + 3f * t * s * s * p1 + 3f * t * t * s * p2 + t * t * t * p3;
    }

    public static Vector3 GetFirstDerivative(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        2f * (1f - t) * (p1 - p0) + 2f * t * (p2 - p1);

    public static Vector3 GetFirstDerivative(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        t = Scalar.Clamp01(t);
        var s = 1f - t;
        return 3f * s * s * (p1 - p0) + 6f * t * s * (p2 - p1) + 3f * t * t * (p3 - p2);
    }

    /// <summary>Measures the cubic that traces the same curve.</summary>
    public static float GetLength(Vector3 p0, Vector3 p1, Vector3 p2, int accuracy) =>
        GetLength(p0, (p0 + 2f * p1) / 3f, (p2 + 2f * p1) / 3f, p2, accuracy);

    /// <summary>
    /// Sums the distances between <paramref name="accuracy"/> samples, the last one step short of the end.
    /// </summary>
    public static float GetLength(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, int accuracy)
    {
        if (accuracy < 2)
        {
            Log.Error("GetLength accuracy must be higher than 1!");
            return 0f;
        }

        var (length, previous) = (0f, p0);
        for (var i = 1; i < accuracy; i++)
        {
            var point = GetPoint(p0, p1, p2, p3, (float)i / accuracy);
            length += Vector3.Distance(previous, point);
            previous = point;
        }

        return length;
    }
}
