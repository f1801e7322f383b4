namespace Valdrake.Engine.Scenes;

/// <summary>Where an object is. Local values are relative to its parent; the others are in world space.</summary>
public sealed partial class Transform
{
    private Matrix4x4 matrix;
    private Quaternion rotation;
    private Vector3 scale;
    private int version;
    private bool isStale = true;

    internal Transform(SceneObject sceneObject) => SceneObject = sceneObject;

    public SceneObject SceneObject { get; }

    public Transform? Parent => SceneObject.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = Quaternion.Normalize(value);
            Invalidate();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = Vector3.One;

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => Fresh.matrix.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh.rotation;
        set => LocalRotation = Parent is { } parent ? parent.Rotation.Inverted * value : value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>
    /// The local scales multiplied up the tree; exact unless a turned object hangs under an uneven one.
    /// </summary>
    public Vector3 Scale => Fresh.scale;

    /// <summary>From local to world space, for row vectors as <see cref="System.Numerics"/> has them.</summary>
    public Matrix4x4 Matrix => Fresh.matrix;

    /// <summary>Differs from its last reading whenever the world pose may have changed since.</summary>
    public int Version => Fresh.version;

    public Vector3 Forward => Rotation * Vector3.Forward;

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    private Transform Fresh
    {
        get
        {
            if (isStale)
                Recompute();
            return this;
        }
    }

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    public void LookAt(Vector3 point) => Rotation = Quaternion.LookRotation(point - Position);

    /// <summary>Turns the object about its own axes.</summary>
    public void Rotate(float pitch, float yaw, float roll) => LocalRotation *= Quaternion.Euler(pitch, yaw, roll);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, Fresh.matrix);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Rotation.Inverted * (world - Position) / Scale;

    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    public Vector3 InverseTransformDirection(Vector3 world) => Rotation.Inverted * world;

    // Nothing under a stale transform is fresh, so the walk can stop there.
    internal void Invalidate()
    {
        if (isStale)
            return;

        isStale = true;
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].Transform.Invalidate();
    }

    private static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var result = Matrix4x4.CreateFromQuaternion(rotation);
        result.X *= scale.X;
        result.Y *= scale.Y;
        result.Z *= scale.Z;
        result.Translation = position;
        return result;
    }

    private void Recompute()
    {
        (matrix, rotation, scale) = (Compose(LocalPosition, LocalRotation, LocalScale), LocalRotation, LocalScale);
        isDrawnInterpolated = Interpolated;
        if (Parent?.Fresh is { } parent)
        {
            matrix *= parent.matrix;
            rotation = parent.rotation * rotation;
            scale *= parent.scale;
            isDrawnInterpolated |= parent.isDrawnInterpolated;
        }

        version++;
        isStale = false;
    }
}
