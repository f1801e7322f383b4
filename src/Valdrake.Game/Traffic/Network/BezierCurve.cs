/*
 * Evaluates one cubic segment at a time, with TryGetSegment turning a segment number into its four
 * points for the other methods. A number out of range logs an error and gives a zero result.
 * Points are offsets from the component's position, which GetPoint adds on request.
 */
using System.Runtime.InteropServices;

namespace Valdrake.Game.Traffic.Network;

/// <summary>A path of chained cubic segments: segment k runs from point 3k to point 3k + 3.</summary>
public sealed class BezierCurve : Component
{
    public List<Vector3> Points { get; init; } = [];

    public Vector3 GetPointPos(int i) => Points[i];

    public Vector3 GetPoint(float t, int startingPoint, bool inWorldSpace) =>
        TryGetSegment(startingPoint, out var p)
            ? Bezier.GetPoint(p[0], p[1], p[2], p[3], t) + (inWorldSpace ? Transform.Position : Vector3.Zero)
            : Vector3.Zero;

    public Vector3 GetVelocity(float t, int startingPoint) =>
        TryGetSegment(startingPoint, out var p) ? Bezier.GetFirstDerivative(p[0], p[1], p[2], p[3], t) : Vector3.Zero;

    public Quaternion GetDirection(float t, int startingPoint) =>
        Quaternion.LookRotation(GetVelocity(t, startingPoint));

    public float GetLength(int startingPoint, int accuracy) =>
        TryGetSegment(startingPoint, out var p) ? Bezier.GetLength(p[0], p[1], p[2], p[3], accuracy) : 0f;

    /// <summary>A later segment whose control points are both zero is a jump, not a curve.</summary>
    public bool IsTeleportPoint(int startingPoint) =>
        startingPoint > 0 && TryGetSegment(startingPoint, out var p) && p[1] == Vector3.Zero && p[2] == Vector3.Zero;

    private bool TryGetSegment(int segment, out ReadOnlySpan<Vector3> points)
    {
        // Neighbours share an end point, so n segments need 3n + 1 points: with 7, segment 1 ends
        // at index 6 and is the last.
        var exists = segment >= 0 && segment * 3 + 3 < Points.Count;
        if (!exists)
            Log.Error("Invalid wanted point, there isn't enough points available!");
        // The span looks straight into the list, so Points must not grow or shrink while it is in
        // use.
        points = exists ? CollectionsMarshal.AsSpan(Points).Slice(segment * 3, 4) : default;
        return exists;
    }
}
