namespace Valdrake.Game.Menus;

/// <summary>One card of a carousel.</summary>
public sealed class SelectionView
{
    public required Button Button { get; init; }
    public required Image Image { get; init; }
    public required Label Title { get; init; }

    /// <summary>Shown or hidden by the carousel's owner.</summary>
    public required Widget SelectContent { get; init; }

    /// <summary>The mark of the chosen card.</summary>
    public required Widget SelectedImage { get; init; }
}
