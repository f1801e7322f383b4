namespace Valdrake.Engine.Navigation;

/// <summary>Answers a scene's questions about its navigation mesh. Without a mesh, every query fails.</summary>
public sealed class NavigationSystem
{
    /// <summary>How far from the mesh, seen from above, the ends of a path may lie.</summary>
    private const float SnapMetres = 2f;

    private PathFinder? finder;

    public NavMesh? Mesh
    {
        get;
        set
        {
            field = value;
            finder = null;
        }
    }

    /// <summary>Finds the point of the mesh nearest to <paramref name="position"/> within a radius.</summary>
    public bool SamplePosition(Vector3 position, float radius, out Vector3 nearest)
    {
        nearest = position;
        if (Mesh is null || Mesh.Locate(position.ToPlan(), radius, out var point) == NavMesh.None)
            return false;

        nearest = Mesh.Lift(point);
        return Vector3.Distance(nearest, position) <= radius;
    }

    /// <summary>Whether a point lies over the mesh, seen from above.</summary>
    public bool IsOverMesh(Vector3 position) => Mesh?.Locate(position.ToPlan(), 0f, out _) is >= 0;

    /// <summary>Finds the point of the mesh's outline nearest to <paramref name="position"/>.</summary>
    public bool FindClosestEdge(Vector3 position, out Vector3 nearest)
    {
        nearest = position;
        if (Mesh is null || Mesh.NearestBorder(position.ToPlan(), float.MaxValue, out var point) == NavMesh.None)
            return false;

        nearest = Mesh.Lift(point);
        return true;
    }

    /// <summary>Fills <paramref name="path"/>; true when it is complete or partial.</summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavPath path)
    {
        path.Corners.Clear();
        path.Status = NavPathStatus.Invalid;
        if (Mesh is null)
            return false;

        var startTriangle = Mesh.Locate(from.ToPlan(), SnapMetres, out var start);
        var goalTriangle = Mesh.Locate(to.ToPlan(), SnapMetres, out var goal);
        if (startTriangle == NavMesh.None || goalTriangle == NavMesh.None)
            return false;

        finder ??= new PathFinder(Mesh);
        finder.Find(startTriangle, start, goalTriangle, goal, path);
        return true;
    }
}
