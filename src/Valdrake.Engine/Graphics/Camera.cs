namespace Valdrake.Engine.Graphics;

/// <summary>Looks along its object's forward axis. Screen points are in pixels from the bottom left.</summary>
public sealed class Camera : Drawable
{
    /// <summary>Degrees from the bottom of the picture to its top.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    /// <summary>All but the backdrop fades into the haze before it, and is left out beyond it.</summary>
    public float FarClip { get; set; } = 500f;

    public LayerMask CullingMask { get; set; } = LayerMask.All;

    /// <summary>Metres for each layer; 0 stands for the far clip.</summary>
    public float[] LayerCullDistances { get; set; } = new float[LayerMask.LayerCount];

    /// <summary>Cameras draw from the lowest order to the highest.</summary>
    public int Order { get; init; }

    public CameraClear Clear { get; init; }
    public Color Background { get; set; } = Color.Black;
    public bool Grayscale { get; set; }

    /// <summary>Laid over the picture as far as its alpha says: the murk under water, for instance.</summary>
    public Color Tint { get; set; }

    /// <summary>Half the picture's width and height, one metre ahead.</summary>
    private Vector2 HalfView
    {
        get
        {
            var size = Scene.Current.Graphics.ScreenSize;
            return new Vector2(size.X / size.Y, 1f) * MathF.Tan(FieldOfView * Scalar.DegToRad / 2f);
        }
    }

    /// <summary>The pixel that shows a point, with z its distance ahead of the camera (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 point)
    {
        var local = Transform.InverseTransformDirection(point - Transform.Position);
        var centred = new Vector2(local.X, local.Y) / (HalfView * local.Z);
        return new Vector3((centred + Vector2.One) / 2f * Scene.Current.Graphics.ScreenSize, local.Z);
    }

    protected override void OnEnable() => Scene.Current.Graphics.Cameras.Add(this);

    protected override void OnDisable() => Scene.Current.Graphics.Cameras.Remove(this);
}
