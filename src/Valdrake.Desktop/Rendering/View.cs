namespace Valdrake.Desktop.Rendering;

/// <summary>
/// Where a picture is taken from. Here, and only here, the engine's left-handed space becomes OpenGL's.
/// </summary>
internal readonly struct View
{
    // A distant far plane costs no precision to speak of, and leaves room for the backdrop.
    private const float FarPlane = 8000f;

    public View(Vector3 position, Quaternion rotation, float fieldOfView, float near, int width, int height)
    {
        (Position, Rotation, Width, Height) = (position, rotation, width, height);
        (Right, Up, Forward) = (rotation * Vector3.Right, rotation * Vector3.Up, rotation * Vector3.Forward);
        HalfSize = new Vector2((float)width / height, 1f) * MathF.Tan(fieldOfView * Scalar.DegToRad / 2f);

        var projection = new Matrix4x4
        {
            M11 = 1f / HalfSize.X,
            M22 = 1f / HalfSize.Y,
            M33 = (FarPlane + near) / (FarPlane - near),
            M34 = 1f,
            M43 = -2f * FarPlane * near / (FarPlane - near),
        };
        Matrix = WorldToLocal(position, rotation) * projection;
    }

    public Vector3 Position { get; }
    public Quaternion Rotation { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public Vector3 Forward { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Half the picture's width and height, one metre ahead.</summary>
    public Vector2 HalfSize { get; }

    /// <summary>From the world to clip space.</summary>
    public Matrix4x4 Matrix { get; }

    public static Matrix4x4 WorldToLocal(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(rotation.Inverted);

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Position, Forward);

    /// <summary>Whether any of the box may show, nearer than the given depth.</summary>
    public bool Sees(in Bounds box, float depth)
    {
        Vector3 centre = box.Center - Position, extents = box.Extents;
        Vector3 wide = Forward * HalfSize.X, high = Forward * HalfSize.Y;
        return Reach(-Forward) > -depth
            && Reach(wide + Right) > 0f && Reach(wide - Right) > 0f
            && Reach(high + Up) > 0f && Reach(high - Up) > 0f;

        float Reach(Vector3 inwards) => Vector3.Dot(centre, inwards) + Vector3.Dot(extents, Vector3.Abs(inwards));
    }
}
