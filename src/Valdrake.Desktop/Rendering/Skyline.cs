namespace Valdrake.Desktop.Rendering;

/// <summary>
/// How steeply the occluders round a camera rise, for each bearing and within each of a few distances. Whatever is
/// further off than one of those and stays under its skyline is hidden. In a street that is most of the city.
/// </summary>
internal sealed class Skyline
{
    private const int Bearings = 2048;

    private static readonly float[] Rings = [22f, 32f, 46f, 66f, 95f, 135f, 190f, 270f];

    private readonly float[] slopes = new float[Rings.Length * Bearings];
    private Vector2 eye;
    private float eyeHeight;

    public void Survey(ReadOnlySpan<Occluder> occluders, in View view)
    {
        (eye, eyeHeight) = (view.Position.ToPlan(), view.Position.Y);
        Array.Clear(slopes);
        foreach (var occluder in occluders)
        {
            if (occluder.Top > eyeHeight && Vector2.Distance(occluder.Footprint[0], eye) < Rings[^1])
                Add(occluder);
        }

        for (var i = Bearings; i < slopes.Length; i++)
            slopes[i] = float.MaxNative(slopes[i], slopes[i - Bearings]);
    }

    public bool Hides(in Bounds box)
    {
        Vector2 min = box.Min.ToPlan(), max = box.Max.ToPlan();
        var nearest = Vector2.Distance(Vector2.Clamp(eye, min, max), eye);
        var ring = RingsWithin(nearest) - 1;
        if (ring < 0)
            return false;

        var slope = MathF.Max(box.Max.Y - eyeHeight, 0f) / nearest;
        var (from, to) = Spread([min, max, new(min.X, max.Y), new(max.X, min.Y)]);
        for (var bearing = (int)from - 1; bearing <= (int)to + 1; bearing++)
        {
            if (slopes[ring * Bearings + bearing % Bearings] <= slope)
                return false;
        }

        return true;
    }

    private static int RingsWithin(float distance)
    {
        var count = 0;
        while (count < Rings.Length && Rings[count] <= distance)
            count++;
        return count;
    }

    private void Add(Occluder occluder)
    {
        var furthest = 0f;
        foreach (var corner in occluder.Footprint)
            furthest = MathF.Max(furthest, Vector2.Distance(corner, eye));
        var ring = RingsWithin(furthest);
        var (from, to) = Spread(occluder.Footprint);

        // Only from inside, where its walls don't show, does an outline span half the compass.
        if (ring == Rings.Length || to - from >= Bearings / 2f)
            return;

        var slope = (occluder.Top - eyeHeight) / furthest;
        for (var bearing = (int)(from + 0.5f); bearing < (int)(to + 0.5f); bearing++)
        {
            ref var highest = ref slopes[ring * Bearings + bearing % Bearings];
            highest = float.MaxNative(highest, slope);
        }
    }

    /// <summary>
    /// The first and last bearing of some points, counted on past a whole turn so that both are positive.
    /// </summary>
    private (float From, float To) Spread(ReadOnlySpan<Vector2> points)
    {
        var first = points[0] - eye;
        float least = 0f, most = 0f;
        foreach (var point in points[1..])
        {
            var turn = MathF.Atan2(Plan.Side(Vector2.Zero, first, point - eye), Vector2.Dot(first, point - eye));
            (least, most) = (MathF.Min(least, turn), MathF.Max(most, turn));
        }

        var start = MathF.Atan2(first.Y, first.X) + 2f * MathF.Tau;
        return ((start + least) * Bearings / MathF.Tau, (start + most) * Bearings / MathF.Tau);
    }
}
