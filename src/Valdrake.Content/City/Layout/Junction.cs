namespace Valdrake.Content.City.Layout;

/// <summary>A point at which streets meet.</summary>
public sealed class Junction(Vector2 position)
{
    public Vector2 Position => position;

    /// <summary>The ways that lead out of it, in the plan's order of precedence.</summary>
    public List<Way> Exits { get; } = [];
}
