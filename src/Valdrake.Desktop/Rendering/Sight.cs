namespace Valdrake.Desktop.Rendering;

/// <summary>
/// What a camera may see: its view, and the skyline of the occluders round it when it stands outdoors. A sight of
/// nothing in particular sees everything.
/// </summary>
internal readonly struct Sight(in View view, Skyline? skyline)
{
    private readonly View view = view;
    private readonly bool looks = true;

    /// <summary>Whether any of a box in the world may show, nearer than the given depth.</summary>
    public bool Sees(in Bounds box, float depth) =>
        !looks || (view.Sees(box, depth) && !(skyline?.Hides(box) ?? false));

    /// <summary>The same sight, asked of boxes in the space of a mesh drawn with this matrix.</summary>
    public For Of(in Matrix4x4 matrix, float depth) => new(this, matrix, depth);

    public readonly struct For(in Sight sight, in Matrix4x4 matrix, float depth) : ICellSight
    {
        private readonly Sight sight = sight;
        private readonly Matrix4x4 matrix = matrix;

        public bool Sees(in Bounds box) => sight.Sees(matrix.IsIdentity ? box : box.Transformed(matrix), depth);
    }
}
