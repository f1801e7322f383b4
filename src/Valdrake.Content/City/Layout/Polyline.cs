namespace Valdrake.Content.City.Layout;

/// <summary>A line of straight pieces seen from above, measured in metres from its start.</summary>
public sealed class Polyline
{
    private const float ArcStepDegrees = 7.5f;
    private const float Touching = 0.01f;

    private readonly float[] distances;

    public Polyline(IEnumerable<Vector2> points)
    {
        Points = [.. points];
        distances = new float[Points.Length];
        for (var i = 1; i < Points.Length; i++)
            distances[i] = distances[i - 1] + Vector2.Distance(Points[i - 1], Points[i]);
    }

    public Vector2[] Points { get; }

    public float Length => distances[^1];

    /// <summary>The line through some corners, each bend between its ends rounded to an arc.</summary>
    public static Polyline Rounded(float radius, params Vector2[] corners)
    {
        List<Vector2> points = [corners[0]];
        for (var i = 1; i + 1 < corners.Length; i++)
        {
            Vector2 into = (corners[i] - corners[i - 1]).Normalized, away = (corners[i + 1] - corners[i]).Normalized;
            var turn = MathF.Atan2(Plan.Side(Vector2.Zero, into, away), Vector2.Dot(into, away));
            var start = corners[i] - into * radius * MathF.Tan(MathF.Abs(turn) / 2f);
            var centre = start + LeftOf(into) * radius * MathF.Sign(turn);
            var steps = (int)MathF.Ceiling(MathF.Abs(turn) * Scalar.RadToDeg / ArcStepDegrees - Touching);
            for (var step = 0; step <= steps; step++)
                points.Add(Vector2.Transform(start, Matrix3x2.CreateRotation(turn * step / steps, centre)));
        }

        return new Polyline([.. points, corners[^1]]);
    }

    public static Vector2 LeftOf(Vector2 direction) => new(-direction.Y, direction.X);

    /// <summary>The point at a distance along the line, moved <paramref name="left"/> metres to its left.</summary>
    public Vector2 PointAt(float distance, float left) => PointAt(distance) + LeftOf(DirectionAt(distance)) * left;

    /// <summary>Beyond its ends, the line runs straight on.</summary>
    public Vector2 PointAt(float distance)
    {
        var found = Array.BinarySearch(distances, distance);
        var i = Math.Clamp(found < 0 ? ~found : found, 1, Points.Length - 1);
        return Vector2.Lerp(
            Points[i - 1], Points[i], (distance - distances[i - 1]) / (distances[i] - distances[i - 1]));
    }

    /// <summary>The direction of travel, smoothed over the bends.</summary>
    public Vector2 DirectionAt(float distance) => (PointAt(distance + 3f) - PointAt(distance - 3f)).Normalized;

    /// <summary>How far along the line it comes nearest to a point.</summary>
    public float Project(Vector2 point)
    {
        var (along, gap) = (0f, float.MaxValue);
        for (var i = 1; i < Points.Length; i++)
        {
            var nearest = Plan.NearestOnSegment(Points[i - 1], Points[i], point);
            if (Vector2.DistanceSquared(nearest, point) is var squared && squared < gap)
                (along, gap) = (distances[i - 1] + Vector2.Distance(Points[i - 1], nearest), squared);
        }

        return along;
    }

    public float DistanceTo(Vector2 point) => Vector2.Distance(PointAt(Project(point)), point);

    public Polyline Slice(float from, float to) => new([
        PointAt(from),
        .. Points.Where((_, i) => distances[i] > from + Touching && distances[i] < to - Touching),
        PointAt(to),
    ]);

    public Polyline Reversed() => new(Enumerable.Reverse(Points));

    /// <summary>Whether the line, which must end where it starts, runs round a point.</summary>
    public bool Encloses(Vector2 point)
    {
        var inside = false;
        for (var i = 1; i < Points.Length; i++)
        {
            Vector2 a = Points[i - 1], b = Points[i];
            if (a.Y > point.Y != b.Y > point.Y && Plan.Side(a, b, point) > 0f == b.Y > a.Y)
                inside = !inside;
        }

        return inside;
    }

    /// <summary>
    /// Evenly spaced distances from one to another, both included, about <paramref name="step"/> apart.
    /// </summary>
    public static IEnumerable<float> Stations(float from, float to, float step)
    {
        var count = Math.Max(1, Scalar.RoundToInt((to - from) / step));
        return Enumerable.Range(0, count + 1).Select(i => from + (to - from) * i / count);
    }
}
