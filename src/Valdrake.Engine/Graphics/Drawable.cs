namespace Valdrake.Engine.Graphics;

/// <summary>A component that the renderer knows of for as long as it is enabled.</summary>
public abstract class Drawable : Component
{
    /// <summary>Its place in the list that holds it, or -1.</summary>
    internal int Slot { get; set; } = -1;
}
