namespace Valdrake.Engine.Navigation;

/// <summary>A way over the navigation mesh. One path can be filled again and again without allocating.</summary>
public sealed class NavPath
{
    /// <summary>The start, every point at which the way bends, and the end.</summary>
    public List<Vector3> Corners { get; } = [];

    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;
}
