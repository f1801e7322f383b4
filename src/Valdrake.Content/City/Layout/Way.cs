namespace Valdrake.Content.City.Layout;

/// <summary>One direction of a street, from one junction to the next.</summary>
public sealed class Way
{
    /// <summary>A car waits with its middle at its lane's end, so that is half a car short of the stop line.</summary>
    private const float WaitingMetres = 4.5f;

    /// <summary>Makes both directions of a stretch of street, and enters them at their junctions.</summary>
    public Way(Street street, Polyline line, Junction from, Junction to, Way? opposite = null)
    {
        (Street, Line, From, To) = (street, line, from, to);
        from.Exits.Add(this);
        Opposite = opposite ?? new Way(street, line.Reversed(), to, from, this);
    }

    public Street Street { get; }

    /// <summary>The centre line, from the middle of one junction to the middle of the next.</summary>
    public Polyline Line { get; }

    public Junction From { get; }
    public Junction To { get; }
    public Way Opposite { get; }

    public District District => StreetPlan.DistrictAt(Line.PointAt(Line.Length / 2f).X);

    /// <summary>How far along the way the junction behind it ends and both kerbs run straight.</summary>
    public float Mouth => From.Exits.Max(ClearanceFrom);

    /// <summary>How far along the way the junction ahead begins.</summary>
    public float FarMouth => Line.Length - Opposite.Mouth;

    public float LaneStart => Mouth;

    public float LaneEnd => FarMouth - WaitingMetres;

    /// <summary>The turn, in degrees clockwise, from the end of this way into another.</summary>
    public float TurnInto(Way next) =>
        Scalar.DeltaAngle(Line.DirectionAt(Line.Length).AtHeight(0f).Yaw, next.Line.DirectionAt(0f).AtHeight(0f).Yaw);

    /// <summary>The point of the road in a lane (0 is the kerbside one) at a distance along the way.</summary>
    public Vector3 LanePoint(int lane, float distance) =>
        Relief.OnRoad(Line.PointAt(distance, Street.LaneOffsets[lane]));

    /// <summary>
    /// The Bezier points of the curve across the junction ahead, from a lane into one of another way.
    /// </summary>
    public Vector3[] CurveInto(int lane, Way next, int nextLane)
    {
        Vector3 start = LanePoint(lane, LaneEnd), end = next.LanePoint(nextLane, next.LaneStart);
        Vector2 into = Line.DirectionAt(LaneEnd), away = next.Line.DirectionAt(next.LaneStart);
        var sine = Plan.Side(Vector2.Zero, into, away);
        if (MathF.Abs(sine) < 0.3f)
            return SmoothCurve(start, into, end, away);

        // The long, shallow turns of a skew junction must keep closer to their corner, or they would cross the kerb.
        var corner =
            Relief.OnRoad(start.ToPlan() + into * Plan.Side(Vector2.Zero, (end - start).ToPlan(), away) / sine);
        return Vector2.Dot(into, away) > 0.5f ? [start, corner, corner, end] : [start, corner, end];
    }

    /// <summary>The cubic that leaves one point and reaches another in given directions.</summary>
    public static Vector3[] SmoothCurve(Vector3 start, Vector2 into, Vector3 end, Vector2 away)
    {
        var third = Vector3.Distance(start, end) / 3f;
        return [start, Relief.OnRoad(start.ToPlan() + into * third), Relief.OnRoad(end.ToPlan() - away * third), end];
    }

    private float ClearanceFrom(Way other)
    {
        var cosine = Vector2.Dot(Line.DirectionAt(0f), other.Line.DirectionAt(0f));
        if (MathF.Abs(cosine) > 0.95f)
            return 0f;

        var sine = MathF.Sqrt(1f - cosine * cosine);
        var kerbsMeet = (other.Street.Width + Street.Width * cosine) / 2f / sine;
        return kerbsMeet + Street.CornerRadius * MathF.Max(1f, (1f + cosine) / sine);
    }
}
