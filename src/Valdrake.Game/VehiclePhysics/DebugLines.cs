/*
 * Keeps a pool of line renderers whose first `used` entries are showing, so Draw takes hidden ones
 * before it adds more, and Clear hides them without destroying any.
 */
namespace Kestrom;

/// <summary>Lines in the world for a developer to look at. They stay until they are cleared.</summary>
internal sealed class DebugLines
{
    private const float CrossSize = 0.1f;

    private readonly List<LineRenderer> lines = [];
    private int used;

    public void Draw(Vector3 from, Vector3 to, Color color)
    {
        if (used == lines.Count)
            lines.Add(Scene.Current.Root.AddChild("Debug line").Add(new LineRenderer { Width = 0.02f }));

        var line = lines[used++];
        (line.Start, line.End, line.Color, line.Enabled) = (from, to, color, true);
    }

    public void DrawCrossMark(Vector3 position, Color color)
    {
        // Each of the three lines is 0.2 long, since CrossSize reaches out both ways from the
        // position.
        foreach (var axis in (ReadOnlySpan<Vector3>)[Vector3.Right, Vector3.Up, Vector3.Forward])
            Draw(position - axis * CrossSize, position + axis * CrossSize, color);
    }

    public void Clear()
    {
        while (used > 0)
            lines[--used].Enabled = false;
    }
}
