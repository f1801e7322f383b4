namespace Valdrake.Engine.Graphics;

/// <summary>How a surface answers to light. It is set per vertex, so one mesh can hold wall, glass and lamp.</summary>
public enum Finish : byte
{
    Matte,
    Satin,
    Gloss,

    /// <summary>Gloss that is also tinted by the material's <see cref="Material.PaintColor"/>.</summary>
    Paint,
    Glass,
    Metal,

    /// <summary>Shines in its own colour, in sun or shade.</summary>
    Glow,
}
