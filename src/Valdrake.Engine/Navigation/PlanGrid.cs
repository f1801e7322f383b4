namespace Valdrake.Engine.Navigation;

/// <summary>Files things under the square cells that their plan rectangles touch, to find those near a point.</summary>
public sealed class PlanGrid<T>(float cellSize)
{
    private static readonly List<T> Nothing = [];

    private readonly Dictionary<(int X, int Z), List<T>> cells = [];

    public void Add(T item, Vector2 min, Vector2 max)
    {
        var (low, high) = (CellOf(min), CellOf(max));
        for (var x = low.X; x <= high.X; x++)
        {
            for (var z = low.Z; z <= high.Z; z++)
            {
                if (!cells.TryGetValue((x, z), out var cell))
                    cells[(x, z)] = cell = [];
                cell.Add(item);
            }
        }
    }

    /// <summary>What is filed in the cell of <paramref name="point"/>, or in one some cells from it.</summary>
    public List<T> At(Vector2 point, int cellsEast = 0, int cellsNorth = 0)
    {
        var (x, z) = CellOf(point);
        return cells.GetValueOrDefault((x + cellsEast, z + cellsNorth), Nothing);
    }

    private (int X, int Z) CellOf(Vector2 point) =>
        ((int)MathF.Floor(point.X / cellSize), (int)MathF.Floor(point.Y / cellSize));
}
