namespace Valdrake.Engine.Graphics;

/// <summary>Everything in a scene that can be drawn. A renderer reads it; nothing here needs one.</summary>
public sealed class GraphicsWorld
{
    public DrawableList<MeshRenderer> Meshes { get; } = new();
    public DrawableList<Camera> Cameras { get; } = new();
    public DrawableList<Flare> Flares { get; } = new();
    public DrawableList<PointLight> Lights { get; } = new();
    public DrawableList<Occluder> Occluders { get; } = new();
    public DrawableList<LineRenderer> Lines { get; } = new();
    public DrawableList<ParticleSystem> ParticleSystems { get; } = new();

    /// <summary>Photographs that wait for a renderer.</summary>
    public Queue<Photograph> Photographs { get; } = new();

    public Lighting Lighting { get; } = new();

    /// <summary>Dims the sun in the sky, and hides it while disabled. Without one the sun shines in full.</summary>
    public Flare? SunFlare { get; internal set; }

    /// <summary>0 drops shadows and edge smoothing; 1 has both.</summary>
    public int QualityLevel { get; set; } = 1;

    /// <summary>Pixels, as last drawn.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280f, 720f);

    /// <summary>The enabled camera that draws first.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var camera in Cameras.All)
            {
                if (first is null || camera.Order < first.Order)
                    first = camera;
            }

            return first;
        }
    }

    /// <summary>Asks for a picture of an object, which may be switched off. The image arrives once drawn.</summary>
    public Texture Photograph(SceneObject subject, int width, int height, float yaw = 215f, float pitch = 12f)
    {
        var picture = new Texture(null);
        Photographs.Enqueue(new Photograph(subject, width, height, yaw, pitch, picture));
        return picture;
    }
}
