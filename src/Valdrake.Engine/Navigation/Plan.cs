namespace Valdrake.Engine.Navigation;

/// <summary>Geometry seen from above, where a point is (x, z).</summary>
public static class Plan
{
    public static Vector2 ToPlan(this Vector3 point) => new(point.X, point.Z);

    public static Vector3 AtHeight(this Vector2 point, float y) => new(point.X, y, point.Y);

    /// <summary>Positive when <paramref name="point"/> lies left of the line from a to b.</summary>
    public static float Side(Vector2 a, Vector2 b, Vector2 point) =>
        (b.X - a.X) * (point.Y - a.Y) - (b.Y - a.Y) * (point.X - a.X);

    public static Vector2 NearestOnSegment(Vector2 a, Vector2 b, Vector2 point)
    {
        var along = b - a;
        var squared = along.LengthSquared();
        return squared > 0f ? a + along * Math.Clamp(Vector2.Dot(point - a, along) / squared, 0f, 1f) : a;
    }
}
