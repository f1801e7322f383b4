namespace Valdrake.Desktop.Rendering;

/// <summary>Each is a name that the shader sources test for, written there in capitals.</summary>
[Flags]
internal enum ShaderOptions
{
    None = 0,
    Lit = 1 << 0,
    Water = 1 << 1,
    Textured = 1 << 2,
    Shadows = 1 << 3,
    SoftShadows = 1 << 4,
    Lights = 1 << 5,
    Cutout = 1 << 6,
    Alpha = 1 << 7,
    Additive = 1 << 8,
    Studio = 1 << 9,
    Smooth = 1 << 10,
    Grain = 1 << 11,
    DarkCorners = 1 << 12,
}
