namespace Valdrake.Engine.Graphics;

/// <summary>How a material's colour comes about.</summary>
public enum Shading
{
    /// <summary>By sun, sky and point lights.</summary>
    Lit,

    /// <summary>As it is given.</summary>
    Unlit,

    /// <summary>A level surface with ripples that mirror the sky; the texture offset moves the ripples.</summary>
    Water,
}
