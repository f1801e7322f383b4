namespace Valdrake.Engine.Maths;

/// <summary>
/// A direction in four bytes: x, y and z as signed steps of 1/127, x in the lowest. It is how a renderer reads a
/// mesh's normals anyway, and takes a third of the room of three floats.
/// </summary>
public readonly record struct PackedNormal(uint Packed)
{
    private const float Steps = 127f;

    public static readonly PackedNormal Up = From(Vector3.UnitY);

    /// <summary>The direction, of length 1.</summary>
    public Vector3 Vector
    {
        get
        {
            var steps = new Vector3((sbyte)Packed, (sbyte)(Packed >> 8), (sbyte)(Packed >> 16));
            return steps == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(steps);
        }
    }

    /// <summary>Rounds a direction of length 1 to the nearest step.</summary>
    public static PackedNormal From(Vector3 normal)
    {
        var steps = Vector3.Round(Vector3.Clamp(normal, -Vector3.One, Vector3.One) * Steps);
        return new((uint)(byte)(int)steps.X | (uint)(byte)(int)steps.Y << 8 | (uint)(byte)(int)steps.Z << 16);
    }
}
