namespace Valdrake.Game.Traffic.Driving;

/// <summary>A path over the navigation mesh, and the corner of it that a vehicle is making for.</summary>
public sealed class PathFollower
{
    private readonly NavPath path = new();

    public bool Exists { get; private set; }

    public int CornerId { get; private set; }

    public NavPathStatus Status => path.Status;

    public Vector3 Corner => path.Corners[Math.Min(CornerId, path.Corners.Count - 1)];

    /// <summary>Finds the way between the places on the mesh that lie within reach of two points.</summary>
    public bool Find(Vector3 from, Vector3 to, float reach)
    {
        var navigation = Scene.Current.Navigation;
        CornerId = 1;
        return Exists = navigation.SamplePosition(from, reach, out var start)
            && navigation.SamplePosition(to, reach, out var end)
            && navigation.CalculatePath(start, end, path);
    }

    /// <summary>Moves on to the next corner. Past the last one, the path is cleared and the answer is false.</summary>
    public bool NextCorner() => Exists = ++CornerId < path.Corners.Count;

    public void Clear() => Exists = false;
}
