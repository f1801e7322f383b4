using Valdrake.Game.Core;

namespace Valdrake.Content.Screens;

/// <summary>A lit row of turntables away from the city, with the camera that looks along it.</summary>
public sealed class Showroom
{
    private static readonly Vector3 Site = new(0f, -500f, 0f);

    private readonly SceneObject stage;
    private readonly float spacing;

    /// <param name="spacing">From one model to the next; the camera stands back in proportion.</param>
    public Showroom(SceneObject stage, float spacing)
    {
        (this.stage, this.spacing) = (stage.At(Site), spacing);
        stage.SetActive(false);
        Camera = stage.AddChild("Camera", new Vector3(0f, 0.46f, -1.9f) * spacing, new Vector3(13f, 0f, 0f))
            .Add(new Camera
            {
                Order = 10,
                Clear = CameraClear.Color,
                Background = Theme.Navy.Shade(1.5f),
                CullingMask = LayerMask.Of(Layers.Showroom),
                FieldOfView = 30f,
                NearClip = 0.1f,
                FarClip = 50f,
            });
    }

    public Camera Camera { get; }

    public List<Transform> Models { get; } = [];

    private static Mesh Turntable => field ??= BuildTurntable();

    /// <summary>Stands a model on the next turntable, which has room for one three times the spacing long.</summary>
    public void Add(SceneObject model)
    {
        var stand = stage.AddChild("Stand", new Vector3(Models.Count * spacing, 0f, 0f));
        stand.Transform.LocalScale = new Vector3(0.15f);
        stand.AddChild(model);
        stand.AddChild(new SceneObject("Turntable", new MeshRenderer { Mesh = Turntable })).Transform.LocalScale =
            new Vector3(spacing / 2f);
        stand.SetLayerRecursively(Layers.Showroom);
        Models.Add(stand.Transform);
    }

    private static Mesh BuildTurntable()
    {
        const int Sides = 56;
        const float Radius = 3.2f;
        var builder = new MeshBuilder { Finish = Finish.Satin };
        builder.Cylinder(new Vector3(0f, -0.08f, 0f), Vector3.Zero, Radius, Palette.Slate, Sides);
        builder.Cylinder(new Vector3(0f, -0.26f, 0f), new Vector3(0f, -0.12f, 0f), Radius + 0.14f, Theme.Night, Sides);
        builder.Finish = Finish.Glow;
        builder.Cylinder(new Vector3(0f, -0.12f, 0f), new Vector3(0f, -0.07f, 0f), Radius + 0.06f, Theme.Blue, Sides);
        return builder.ToMesh();
    }
}
