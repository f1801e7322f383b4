namespace Valdrake.Content.City;

/// <summary>Where things are in the city. Every spot lies on the ground.</summary>
public static class CityMap
{
    private static readonly Spot Station = LotPlan.OfKind(LotKind.PoliceStation).Single().Plot.Front;
    private static readonly Spot Hospital = LotPlan.OfKind(LotKind.Hospital).Single().Plot.Front;

    /// <summary>The playable area, which the border runs round.</summary>
    public static readonly Bounds Bounds = new(new Vector3(-965f, -30f, -450f), new Vector3(1000f, 300f, 410f));

    /// <summary>In the station's yard, facing its barrier.</summary>
    public static readonly Spot MainSpawn = Station.Step(0f, 20f, 180f);

    public static readonly Spot HospitalVehicleSpawn = Hospital.Step(4f, 13f, 180f);
    public static readonly Spot HospitalPlayerSpawn = Hospital.Step(0f, 21f, 165f);

    /// <summary>
    /// The lens of the security camera that the menu looks through, over a crossroads in the Old Town.
    /// </summary>
    public static readonly Spot MenuCamera = new(new Vector3(-655f, GroundHeight(-655f, -85f) + 7.5f, -85f), 38f);

    public static readonly Vector3 FreeWrench = Station.Step(24f, 22f).Position;
    public static readonly Vector3[] PaidWrenches = [.. Each(LotKind.Garage, 0f, 7f)];
    public static readonly Vector3[] FuelCans = [.. Each(LotKind.FillingStation, 0f, 12f)];

    public static readonly Vector3[] Medikits =
    [
        .. Each(LotKind.Hospital, -7f, 23f), .. Each(LotKind.PoliceStation, -9f, 28f),
        .. Each(LotKind.FillingStation, -12f, 20f),
        .. LotPlan.Lots.Where(lot => lot.HostsJobs).Select(lot => lot.Plot.Front.Step(-15f, 1.5f).Position),
    ];

    /// <summary>One in a far corner of each named place: every lot keeps that corner free and within reach.</summary>
    public static readonly Vector3[] Gems =
        [.. LotPlan.Lots.Select(lot =>
            lot.Plot.Front.Step(lot.Plot.Width / 2f - 1.6f, lot.Plot.Depth - 1.6f).Position)];

    /// <summary>The first, Market Square, is a short drive from the station.</summary>
    public static readonly JobSite[] JobSites = [.. LotPlan.Lots.Where(lot => lot.HostsJobs).Select(SiteOn)];

    public static StreetGraph Streets => LotPlan.Streets;

    public static District DistrictAt(Vector3 position) => StreetPlan.DistrictAt(position.X);

    /// <summary>The height of the carriageway at or near a place; pavements and lots lie a kerb higher.</summary>
    public static float GroundHeight(float east, float north) => Relief.RoadHeight(new Vector2(east, north));

    /// <summary>The kerbside lane nearest to a place, on its side of the street or else with a heading.</summary>
    public static Spot LaneNear(float east, float north, Vector3? heading = null)
    {
        var point = new Vector2(east, north);
        var way = Streets.NearestWay(point, heading?.ToPlan());
        var along = way.Line.Project(point);
        return new Spot(way.LanePoint(0, along), way.Line.DirectionAt(along).AtHeight(0f).Yaw);
    }

    /// <summary>The nearest point of a street's centre line, at the same height.</summary>
    public static Vector3 MiddleOfStreet(Vector3 point)
    {
        var line = Streets.NearestWay(point.ToPlan()).Line;
        return line.PointAt(line.Project(point.ToPlan())).AtHeight(point.Y);
    }

    /// <summary>
    /// A route moved onto the centre lines, less the points that would fall on a street that it only crosses.
    /// </summary>
    public static List<Vector3> DownTheMiddle(List<Vector3> route) =>
        [.. route.Where((point, i) => i == 0 || i == route.Count - 1
            || RunsAlongStreet(point, route[i + 1] - route[i - 1]))
            .Select(MiddleOfStreet)];

    private static bool RunsAlongStreet(Vector3 point, Vector3 heading)
    {
        var line = Streets.NearestWay(point.ToPlan()).Line;
        return MathF.Abs(
            Vector2.Dot(line.DirectionAt(line.Project(point.ToPlan())), heading.ToPlan().Normalized)) > 0.8f;
    }

    private static IEnumerable<Vector3> Each(LotKind kind, float across, float deep) =>
        LotPlan.OfKind(kind).Select(lot => lot.Plot.Front.Step(across, deep).Position);

    private static JobSite SiteOn(Lot lot)
    {
        var front = lot.Plot.Front;
        var (side, back) = (Lot.ArenaWidth / 2f + 1f, Lot.ArenaDepth + 1f);
        Vector3[] entries =
            [front.Step(0f, back).Position, front.Step(-side, back - 6f).Position,
                front.Step(side, back - 6f).Position];
        return new JobSite(lot.Name, lot.District, front.Step(0f, Lot.ArenaDepth / 2f, 180f), entries,
            LaneNear(front.Position.X, front.Position.Z));
    }
}
