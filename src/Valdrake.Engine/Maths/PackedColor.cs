namespace Valdrake.Engine.Maths;

/// <summary>
/// A colour in four bytes, red in the lowest: how meshes keep theirs, since the screen shows no finer a step.
/// </summary>
public readonly record struct PackedColor(uint Rgba)
{
    public static readonly PackedColor White = new(uint.MaxValue);

    public Color Color => new(Byte(0) / 255f, Byte(8) / 255f, Byte(16) / 255f, Byte(24) / 255f);

    /// <summary>Clamps each component to 0..1 and rounds it to the nearest step.</summary>
    public static PackedColor From(Vector4 value)
    {
        var steps = Vector4.Round(Vector4.Clamp(value, Vector4.Zero, Vector4.One) * 255f);
        return new((uint)steps.X | (uint)steps.Y << 8 | (uint)steps.Z << 16 | (uint)steps.W << 24);
    }

    public static PackedColor From(Color color) => From(new Vector4(color.R, color.G, color.B, color.A));

    private uint Byte(int shift) => Rgba >> shift & 0xFF;
}
