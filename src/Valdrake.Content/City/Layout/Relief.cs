namespace Valdrake.Content.City.Layout;

/// <summary>
/// The height of the carriageway: level with the quays, but for Old Town's hill and the humps of the bridges. Between
/// its creases the ground is a plane, so triangles that are cut along them lie on it exactly.
/// </summary>
public static class Relief
{
    public const float QuayLevel = 3f;
    public const float SeaBed = -9f;

    /// <summary>(north, rise) across Old Town.</summary>
    private static readonly Vector2[] Hill =
        [new(60f, 0f), new(72f, 0.4f), new(84f, 1.3f), new(146f, 7.7f), new(158f, 8.6f), new(170f, 9f)];

    /// <summary>(distance east or west of the centre, rise) across a channel.</summary>
    private static readonly Vector2[] Hump =
    [
        new(StreetPlan.ChannelInner, 0f), new(277f, 0.4f), new(301f, 2.1f), new(317f, 2.7f),
        new(333f, 2.7f), new(349f, 2.1f), new(373f, 0.4f), new(StreetPlan.ChannelOuter, 0f),
    ];

    public static readonly float[] CreasesEast = [.. Hump.SelectMany(point => new[] { -point.X, point.X }).Order()];

    /// <summary>These run through Old Town only.</summary>
    public static readonly float[] CreasesNorth = [.. Hill.Select(point => point.X)];

    public static float RoadHeight(Vector2 point) =>
        QuayLevel + Along(Hump, MathF.Abs(point.X)) + (IsHilly(point) ? Along(Hill, point.Y) : 0f);

    public static bool IsHilly(Vector2 point) => StreetPlan.DistrictAt(point.X) == District.OldTown;

    public static Vector3 OnRoad(Vector2 point, float lift = 0f) => point.AtHeight(RoadHeight(point) + lift);

    /// <summary>Pavements and everything behind them lie a kerb above the road.</summary>
    public static Vector3 OnPavement(Vector2 point) => OnRoad(point, Street.KerbHeight);

    private static float Along(Vector2[] profile, float at)
    {
        var i = 1;
        while (i < profile.Length - 1 && profile[i].X < at)
            i++;
        return Scalar.Lerp(profile[i - 1].Y, profile[i].Y, Scalar.InverseLerp(profile[i - 1].X, profile[i].X, at));
    }
}
