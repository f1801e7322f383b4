/*
 * Finds a way between two points of a mesh in two passes. Search spreads from the start over
 * neighbouring triangles and notes in visits the edge by which each was entered. Find follows
 * those edges back from the last triangle into gates, turns their order round, and PullTaut draws
 * a taut line through them. The working memory carries over between calls, so an instance handles
 * one search at a time. Find appends to the path's corners, which the caller must have emptied.
 */
namespace Valdrake.Engine.Navigation;

/// <summary>A* from triangle to triangle, then a funnel that pulls the way taut. Reuses its working memory.</summary>
internal sealed class PathFinder(NavMesh mesh)
{
    private readonly Visit[] visits = new Visit[mesh.TriangleCount];
    private readonly PriorityQueue<int, float> open = new();
    private readonly List<(Vector2 Left, Vector2 Right)> gates = [];
    /// <summary>
    /// Stamps the visits of the current search, so the array needs no clearing. It counts from 1,
    /// so untouched entries, stamped 0, read as unknown.
    /// </summary>
    private int search;

    public void Find(int startTriangle, Vector2 start, int goalTriangle, Vector2 goal, NavPath path)
    {
        var last = Search(startTriangle, start, goalTriangle, goal);
        var end = last == goalTriangle ? goal : NearestOnOutline(last, goal);
        path.Status = last == goalTriangle ? NavPathStatus.Complete : NavPathStatus.Partial;

        gates.Clear();
        // The end is a gate of no width, which makes the funnel close on it.
        gates.Add((end, end));
        for (var edge = visits[last].Gate; edge != NavMesh.None; edge = visits[edge / 3].Gate)
        {
            // An edge runs anticlockwise round the triangle being left, so on the way out its
            // first end is on the right.
            var (right, left) = mesh.Ends(edge);
            gates.Add((left, right));
        }

        gates.Reverse();
        PullTaut(start, end, path.Corners);
    }

    /// <summary>Returns the goal's triangle, or the reachable one that comes nearest to the goal.</summary>
    private int Search(int startTriangle, Vector2 start, int goalTriangle, Vector2 goal)
    {
        search++;
        open.Clear();
        visits[startTriangle] = new Visit(search, NavMesh.None, start, 0f);
        open.Enqueue(startTriangle, 0f);
        var (best, bestDistance) = (startTriangle, float.MaxValue);

        while (open.TryDequeue(out var triangle, out _))
        {
            if (triangle == goalTriangle)
                return triangle;

            var visit = visits[triangle];
            // A triangle reached again at a lower cost is queued twice; the leftover entry
            // surfaces here once the triangle is closed.
            if (visit.IsClosed)
                continue;

            visits[triangle] = visit with { IsClosed = true };
            var distance = Vector2.Distance(NearestOnOutline(triangle, goal), goal);
            if (distance < bestDistance)
                (best, bestDistance) = (triangle, distance);

            for (var edge = triangle * 3; edge < triangle * 3 + 3; edge++)
                Cross(edge, visit, goal);
        }

        return best;
    }

    private void Cross(int edge, Visit from, Vector2 goal)
    {
        if (mesh.Twin(edge) == NavMesh.None)
            return;

        var (a, b) = mesh.Ends(edge);
        // Cost adds up straight lines between entry points, so it only approximates the length of
        // the taut way.
        var entry = Plan.NearestOnSegment(a, b, from.Entry);
        var cost = from.Cost + Vector2.Distance(from.Entry, entry);
        var triangle = mesh.Twin(edge) / 3;
        var known = visits[triangle];
        if (known.Search == search && (known.IsClosed || known.Cost <= cost))
            return;

        visits[triangle] = new Visit(search, edge, entry, cost);
        open.Enqueue(triangle, cost + Vector2.Distance(entry, goal));
    }

    private void PullTaut(Vector2 start, Vector2 end, List<Vector3> corners)
    {
        corners.Add(mesh.Lift(start));
        Vector2 apex = start, left = start, right = start;
        for (int gate = 0, leftGate = 0, rightGate = 0; gate < gates.Count; gate++)
        {
            var (nextLeft, nextRight) = gates[gate];
            // The right side has crossed the left, so the way bends at left: with apex (0, 0) and
            // left (0, 2), a next right of (-1, 3) gives 2. Scanning resumes after the gate that
            // set left.
            if (apex != left && Plan.Side(apex, left, nextRight) > 0f)
            {
                right = apex = left;
                gate = rightGate = leftGate;
            }
            else if (apex != right && Plan.Side(apex, right, nextLeft) < 0f)
            {
                left = apex = right;
                gate = leftGate = rightGate;
            }
            else
            {
                // A side moves only where that doesn't widen the funnel; otherwise the tighter,
                // earlier point stays.
                if (Plan.Side(apex, right, nextRight) >= 0f)
                    (right, rightGate) = (nextRight, gate);
                if (Plan.Side(apex, left, nextLeft) <= 0f)
                    (left, leftGate) = (nextLeft, gate);
                continue;
            }

            if (apex != end)
                corners.Add(mesh.Lift(apex));
        }

        corners.Add(mesh.Lift(end));
    }

    private Vector2 NearestOnOutline(int triangle, Vector2 point)
    {
        var nearest = mesh.Ends(triangle * 3).From;
        for (var edge = triangle * 3; edge < triangle * 3 + 3; edge++)
        {
            var (a, b) = mesh.Ends(edge);
            var candidate = Plan.NearestOnSegment(a, b, point);
            if (Vector2.DistanceSquared(candidate, point) < Vector2.DistanceSquared(nearest, point))
                nearest = candidate;
        }

        return nearest;
    }

    /// <summary>How a triangle was reached: through which edge of the triangle before, where, and how far.</summary>
    private readonly record struct Visit(int Search, int Gate, Vector2 Entry, float Cost, bool IsClosed = false);
}
