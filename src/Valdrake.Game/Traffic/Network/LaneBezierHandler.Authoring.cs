/*
 * Edits a lane through the transforms that shape it: its own for the start, BezierPoints for the
 * controls and EndPoint for the end. PointTransform maps the numbers 0 to 3 to these, and gives
 * null for a point that the lane lacks.
 */
namespace Valdrake.Game.Traffic.Network;

// Tools for reshaping a lane. The running game uses none of them.
public sealed partial class LaneBezierHandler
{
    private const float NewPointSpacing = 0.333f;
    private const float SnapFromAbove = 10f;
    private const float SnapReach = 1000f;

    /// <summary>Moves the start (0), a control point (1, 2) or the end (3).</summary>
    public void SetPoint(int i, Vector3 newPos)
    {
        // A missing point is passed over without an error.
        PointTransform(i)?.Position = newPos;
        UpdateCachedPoints();
    }

    public void SwapStartAndEndPositions()
    {
        if (!EndPoint.Exists())
            return;

        // Control points can be children of this transform and would be carried along when it
        // moves, so their places are kept and put back afterwards.
        var controls = Array.ConvertAll(BezierPoints, point => point.Position);
        (Transform.Position, EndPoint.Position) = (EndPoint.Position, Transform.Position);
        for (var i = 0; i < controls.Length; i++)
            BezierPoints[i].Position = controls[i];
    }

    public void SnapPointsToRoadSurface()
    {
        for (var i = 0; i < CachedPoints.Length; i++)
        {
            if (PointTransform(i) is not { } point)
                continue;

            // Starting 10 above lets a point that has sunk below the road still find it.
            var (name, origin) = (point.SceneObject.Name, point.Position + Vector3.Up * SnapFromAbove);
            var found =
                Scene.Current.Physics.Raycast(origin, Vector3.Down, SnapReach, LayerMask.Of(Layers.Road), out var hit);
            if (found)
                point.Position = hit.Point;
            Log.Info(found
                ? $"{name} snapped to road surface!" : $"Could not find any valid surfaces below {name} to snap to!");
        }
    }

    public void AddBezierPoint()
    {
        // The place is taken from the curve as it was before the new point: 0.333 along for the
        // first, 0.666 for the second.
        var position = GetPosition((BezierPoints.Length + 1) * NewPointSpacing, useBezierCurve: true);
        var point = SceneObject.AddChild(ControlPointName(BezierPoints.Length)).Transform;
        point.Position = position;
        BezierPoints = [.. BezierPoints, point];
    }

    public void RemoveBezierPoint(int pointID)
    {
        BezierPoints[pointID].SceneObject.Destroy();
        // Later control points move down one number.
        BezierPoints = [.. BezierPoints[..pointID], .. BezierPoints[(pointID + 1)..]];
    }

    /// <summary>
    /// With a single control point, 2 gives null while 3 is still the end.
    /// </summary>
    private Transform? PointTransform(int i) => i switch
    {
        0 => Transform,
        1 or 2 when i <= BezierPoints.Length => BezierPoints[i - 1],
        3 => EndPoint,
        _ => null,
    };
}
