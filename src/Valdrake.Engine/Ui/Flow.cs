namespace Valdrake.Engine.Ui;

/// <summary>How a widget places its children.</summary>
public enum Flow
{
    /// <summary>Each by its own anchors.</summary>
    None,

    /// <summary>Side by side, from the left.</summary>
    Row,

    /// <summary>One under another, from the top.</summary>
    Column,
}
