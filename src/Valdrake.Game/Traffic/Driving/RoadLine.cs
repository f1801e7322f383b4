namespace Valdrake.Game.Traffic.Driving;

/// <summary>
/// A way along the road through a list of waypoints, kept clear of the kerbs, and the part of it that a vehicle has
/// driven. The vehicle steers at a point a short way ahead of it on the line, nearer on bends, and slows for the bends
/// ahead; so it goes round a corner as the road does instead of across its inside.
/// </summary>
public sealed class RoadLine
{
    /// <summary>How far apart the points of the line are.</summary>
    private const float StepMetres = 2f;

    /// <summary>How far from the kerb's edge the line keeps: half a car and a little.</summary>
    private const float ClearanceMetres = 2.2f;

    private const float LeastLookAheadMetres = 3.5f;
    private const float MostLookAheadMetres = 8f;
    private const float LookAheadSecondsOfSpeed = 0.45f;
    private const float SharpBendDegrees = 25f;
    private const float BendLookAheadShare = 0.6f;

    /// <summary>How far ahead bends are looked for, and how hard the vehicle may brake and turn for them.</summary>
    private const float BendSightMetres = 30f;
    private const float BendSpanMetres = 4f;
    private const float SidewaysGrip = 3.5f;
    private const float Braking = 3f;

    private const float RunOnMetres = 12f;

    /// <summary>How far ahead of where the vehicle was the next search for it begins and ends.</summary>
    private const float SearchMetres = 16f;

    /// <summary>A vehicle this far from the line creeps back to it.</summary>
    private const float AstrayMetres = 3f;
    private const float AstrayMetresPerSecond = 4f;

    private readonly NavPath leg = new();
    private readonly List<Vector3> points = [];
    private readonly List<float> along = [];
    private readonly List<int> through = [];
    private readonly List<float> waypointsAlong = [];

    /// <summary>Whether there is a line to follow.</summary>
    public bool Exists { get; private set; }

    /// <summary>How far along the line the vehicle has got, in metres.</summary>
    public float Driven { get; private set; }

    /// <summary>How far the vehicle stood from the line when last placed on it.</summary>
    public float Astray { get; private set; }

    public float Length => along.Count > 0 ? along[^1] : 0f;

    /// <summary>The point of the line that the vehicle has reached.</summary>
    public int CornerId { get; private set; }

    public IReadOnlyList<Vector3> Points => points;

    private static NavigationSystem Navigation => Scene.Current.Navigation;

    /// <summary>
    /// Lays the line from a place over the mesh through the waypoints. False when no part of the way is on the mesh.
    /// </summary>
    public bool Build(Vector3 from, IReadOnlyList<Vector3> waypoints, int firstWaypoint)
    {
        Clear();
        List<Vector3> taut = [];
        var start = from;
        for (var i = firstWaypoint; i < waypoints.Count; i++)
        {
            if (!Navigation.CalculatePath(start, waypoints[i], leg) || leg.Corners.Count < 2)
                continue;

            taut.AddRange(taut.Count == 0 ? leg.Corners : leg.Corners.Skip(1));
            through.Add(i);
            start = waypoints[i];
        }

        if (taut.Count < 2)
            return false;

        // The car's place moves on along its lane, so the line runs on a little past the last waypoint.
        var onwards = (taut[^1] - taut[^2]).Flat.Normalized;
        if (onwards != Vector3.Zero)
            taut.Add(taut[^1] + onwards * RunOnMetres);

        Densify(taut);
        for (var i = 0; i < points.Count; i++)
            points[i] = AwayFromKerbs(points[i], DirectionAround(i));
        Measure();
        PlaceWaypoints(waypoints);
        return Exists = true;
    }

    public void Clear()
    {
        Exists = false;
        (Driven, Astray, CornerId) = (0f, 0f, 0);
        points.Clear();
        along.Clear();
        through.Clear();
        waypointsAlong.Clear();
    }

    /// <summary>
    /// Finds where the vehicle is on the line, a little ahead of where it was, and returns the point to steer at.
    /// </summary>
    public Vector3 Follow(Vector3 position, float metresPerSecond)
    {
        var (best, bestDistance) = (Driven, float.MaxValue);
        for (var i = Math.Max(0, CornerId - 1); i < points.Count - 1 && along[i] <= Driven + SearchMetres; i++)
        {
            var (a, b) = (points[i].ToPlan(), points[i + 1].ToPlan());
            var nearest = Plan.NearestOnSegment(a, b, position.ToPlan());
            var distance = Vector2.Distance(nearest, position.ToPlan());
            if (distance < bestDistance)
                (best, bestDistance) = (along[i] + Vector2.Distance(a, nearest), distance);
        }

        (Driven, Astray) = (MathF.Max(Driven, best), bestDistance);
        while (CornerId < points.Count - 1 && along[CornerId + 1] <= Driven)
            CornerId++;

        var lookAhead = Scalar.Clamp(
            metresPerSecond * LookAheadSecondsOfSpeed + LeastLookAheadMetres, LeastLookAheadMetres, MostLookAheadMetres);
        if (Bend(Driven, Driven + lookAhead) > SharpBendDegrees)
            lookAhead = MathF.Max(LeastLookAheadMetres, lookAhead * BendLookAheadShare);
        return PointAt(Driven + lookAhead);
    }

    /// <summary>The speed at which the vehicle can still take every bend ahead, braking gently.</summary>
    public float SafeMetresPerSecond()
    {
        var safe = float.MaxValue;
        for (var ahead = 0f; ahead <= BendSightMetres && Driven + ahead < Length; ahead += StepMetres)
        {
            var radians = Bend(Driven + ahead - BendSpanMetres / 2f, Driven + ahead + BendSpanMetres / 2f)
                * Scalar.DegToRad;
            if (radians < 1e-3f)
                continue;

            var radius = BendSpanMetres / radians;
            safe = MathF.Min(safe, MathF.Sqrt(SidewaysGrip * radius + 2f * Braking * ahead));
        }

        return Astray > AstrayMetres ? MathF.Min(safe, AstrayMetresPerSecond) : safe;
    }

    /// <summary>The first waypoint that lies farther ahead along the line than the reach, or the last one.</summary>
    public int WaypointAhead(float reach)
    {
        var k = waypointsAlong.FindIndex(metres => metres > Driven + reach);
        return through[k < 0 ? ^1 : k];
    }

    public bool IsAtEnd => Exists && Driven >= Length - StepMetres;

    public Vector3 PointAt(float metres)
    {
        if (points.Count == 0)
            return Vector3.Zero;

        metres = Scalar.Clamp(metres, 0f, Length);
        var i = along.BinarySearch(metres);
        if (i >= 0)
            return points[i];

        i = ~i;
        var share = (metres - along[i - 1]) / (along[i] - along[i - 1]);
        return Vector3.Lerp(points[i - 1], points[i], share);
    }

    /// <summary>How many degrees the line turns between two places on it.</summary>
    private float Bend(float from, float to)
    {
        var before = PointAt(from + 0.5f) - PointAt(from - 0.5f);
        var after = PointAt(to + 0.5f) - PointAt(to - 0.5f);
        return Vector3.Angle(before.Flat, after.Flat);
    }

    private void Densify(List<Vector3> taut)
    {
        points.Add(taut[0]);
        for (var i = 1; i < taut.Count; i++)
        {
            var pieces = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(taut[i - 1], taut[i]) / StepMetres));
            for (var piece = 1; piece <= pieces; piece++)
                points.Add(Vector3.Lerp(taut[i - 1], taut[i], (float)piece / pieces));
        }
    }

    private Vector3 DirectionAround(int i) =>
        (points[Math.Min(i + 1, points.Count - 1)] - points[Math.Max(i - 1, 0)]).Flat.Normalized;

    // A point on the kerb itself is moved square to the line, to whichever side is road.
    private static Vector3 AwayFromKerbs(Vector3 point, Vector3 direction)
    {
        if (!Navigation.FindClosestEdge(point, out var kerb))
            return point;

        var clearance = Vector2.Distance(kerb.ToPlan(), point.ToPlan());
        if (clearance >= ClearanceMetres)
            return point;

        var away = (point - kerb).Flat.Normalized;
        if (clearance < 0.05f || !Navigation.IsOverMesh(point))
        {
            var left = new Vector3(-direction.Z, 0f, direction.X);
            away = Navigation.IsOverMesh(kerb + left * 0.5f) ? left : -left;
        }

        var moved = kerb + away * ClearanceMetres;
        if (!Navigation.IsOverMesh(moved) || !Navigation.FindClosestEdge(moved, out var newKerb)
            || Vector2.Distance(newKerb.ToPlan(), moved.ToPlan()) < clearance)
        {
            return point;
        }

        return Navigation.SamplePosition(moved, 1f, out var onMesh) ? onMesh : moved;
    }

    private void Measure()
    {
        along.Add(0f);
        for (var i = 1; i < points.Count; i++)
            along.Add(along[^1] + MathF.Max(1e-3f, Vector2.Distance(points[i - 1].ToPlan(), points[i].ToPlan())));
    }

    // Each waypoint is known by how far along the line it lies: the nearest point of the line to it.
    private void PlaceWaypoints(IReadOnlyList<Vector3> waypoints)
    {
        var from = 0;
        foreach (var index in through)
        {
            var target = waypoints[index].ToPlan();
            var nearest = from;
            for (var i = from; i < points.Count; i++)
            {
                if (Vector2.DistanceSquared(points[i].ToPlan(), target)
                    < Vector2.DistanceSquared(points[nearest].ToPlan(), target))
                {
                    nearest = i;
                }
            }

            waypointsAlong.Add(along[nearest]);
            from = nearest;
        }
    }
}
