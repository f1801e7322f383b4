namespace Valdrake.Content.Characters.Clips;

/// <summary>Where a part of the body is, and its pitch, yaw and roll in degrees.</summary>
public readonly record struct Placing(Vector3 At, Vector3 Turn)
{
    public Placing(float x, float y, float z, float pitch = 0f, float yaw = 0f, float roll = 0f)
        : this(new Vector3(x, y, z), new Vector3(pitch, yaw, roll))
    {
    }

    public Quaternion Rotation => Quaternion.Euler(Turn);

    public Placing Mirrored => new(-At.X, At.Y, At.Z, Turn.X, -Turn.Y, -Turn.Z);

    public static Placing operator +(Placing a, Placing b) => new(a.At + b.At, a.Turn + b.Turn);

    public Placing LerpTo(Placing other, float t) => new(At.LerpTo(other.At, t), Turn.LerpTo(other.Turn, t));
}
