namespace Valdrake.Game.Traffic.Network;

/// <summary>
/// The curve of a lane, on the object at its start: straight, or bent by one or two control points. Traffic reads only
/// the cached points and headings.
/// </summary>
public sealed partial class LaneBezierHandler : Component
{
    private const int HeadingSteps = 5;

    public Transform? EndPoint { get; init; }
    public bool IsStartPoint { get; init; }

    /// <summary>The control points; the first two are used.</summary>
    public Transform[] BezierPoints { get; set; } = [];

    public bool UseCache { get; set; } = true;

    /// <summary>0 until it has been measured.</summary>
    public float CachedLength { get; private set; }

    /// <summary>The start, two control points (zero where missing) and the end.</summary>
    public Vector3[] CachedPoints { get; } = new Vector3[4];

    /// <summary>The heading at t = 0, 0.2 and so on up to 1.</summary>
    public Quaternion[] CachedDir { get; } = new Quaternion[HeadingSteps + 1];

    /// <summary>
    /// Builds a lane's objects through world points: the start, up to two control points, and the end.
    /// </summary>
    public static LaneBezierHandler Through(params ReadOnlySpan<Vector3> points)
    {
        var start = new SceneObject("Lane").At(points[0]);
        var controls = new Transform[points.Length - 2];
        for (var i = 0; i < controls.Length; i++)
            controls[i] = start.AddChild(ControlPointName(i), points[i + 1] - points[0]).Transform;

        var end = start.AddChild("End", points[^1] - points[0]).Transform;
        var lane = start.Add(new LaneBezierHandler { IsStartPoint = true, EndPoint = end, BezierPoints = controls });
        lane.UpdateCachedPoints();
        return lane;
    }

    public void UpdateCachedPoints()
    {
        if (!IsStartPoint || !EndPoint.Exists())
            return;

        CachedPoints[0] = Transform.Position;
        CachedPoints[1] = BezierPoints.Length > 0 ? BezierPoints[0].Position : Vector3.Zero;
        CachedPoints[2] = BezierPoints.Length > 1 ? BezierPoints[1].Position : Vector3.Zero;
        CachedPoints[3] = EndPoint.Position;
        for (var i = 0; i <= HeadingSteps; i++)
            CachedDir[i] = Quaternion.LookRotation(GetVelocity((float)i / HeadingSteps));
    }

    public Vector3 GetPoint(int i) => CachedPoints[i];

    /// <param name="useBezierCurve">False follows the straight chord between the lane's ends.</param>
    public Vector3 GetPosition(float t, bool useBezierCurve)
    {
        var p = CachedPoints;
        if (t is 0f or 1f)
            return t == 0f ? p[0] : p[3];

        return (useBezierCurve ? BezierPoints.Length : 0) switch
        {
            0 => p[0] + (p[3] - p[0]) * t,
            1 => Bezier.GetPoint(p[0], p[1], p[3], t),
            _ => Bezier.GetPoint(p[0], p[1], p[2], p[3], t),
        };
    }

    public float GetLength(int accuracy, bool forceRegen)
    {
        if (CachedLength > 0f && UseCache && !forceRegen)
            return CachedLength;

        var p = CachedPoints;
        return CachedLength = BezierPoints.Length switch
        {
            0 => Vector3.Distance(p[0], p[3]),
            1 => Bezier.GetLength(p[0], p[1], p[3], accuracy),
            _ => Bezier.GetLength(p[0], p[1], p[2], p[3], accuracy),
        };
    }

    public Vector3 GetVelocity(float t)
    {
        var p = CachedPoints;
        return BezierPoints.Length switch
        {
            0 => p[3] - p[0],
            1 => Bezier.GetFirstDerivative(p[0], p[1], p[3], t),
            _ => Bezier.GetFirstDerivative(p[0], p[1], p[2], p[3], t),
        };
    }

    /// <summary>The cached heading nearest to t.</summary>
    public Quaternion GetDirection(float t) => CachedDir[Scalar.RoundToInt(Scalar.Clamp01(t) * HeadingSteps)];

    protected override void OnCreate() => UpdateCachedPoints();

    private static string ControlPointName(int index) => $"Bezier {index}";
}
