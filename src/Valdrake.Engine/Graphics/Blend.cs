namespace Valdrake.Engine.Graphics;

/// <summary>How a material covers what lies behind it.</summary>
public enum Blend
{
    Opaque,

    /// <summary>Opaque where alpha is above a half and absent elsewhere.</summary>
    Cutout,
    Alpha,
    Additive,
}
