namespace Valdrake.Engine.Graphics;

/// <summary>Draws a mesh at its object's pose.</summary>
public sealed class MeshRenderer : Drawable
{
    public required Mesh Mesh { get; set; }
    public Material Material { get; set; } = Material.Default;

    /// <summary>A coarser mesh, drawn beyond <see cref="FarDistance"/>. It also casts the shadow from afar.</summary>
    public Mesh? FarMesh { get; set; }

    /// <summary>Metres from the camera to the nearest point of the mesh's bounds, as is the draw distance.</summary>
    public float FarDistance { get; set; } = 60f;

    public float DrawDistance { get; set; } = float.PositiveInfinity;
    public bool CastShadows { get; set; } = true;

    /// <summary>
    /// A coarser mesh of the same outline that casts the shadow, near as well as far: a soft shadow shows no fine detail.
    /// </summary>
    public Mesh? ShadowMesh { get; set; }

    /// <summary>Point lights cast no shadows, so what has lamps on its outside and a cab within does without.</summary>
    public bool TakesPointLights { get; set; } = true;

    /// <summary>Part of the long view, like hills and the skyline: drawn whatever the camera's far clip is.</summary>
    public bool Backdrop { get; init; }

    protected override void OnEnable() => Scene.Current.Graphics.Meshes.Add(this);

    protected override void OnDisable() => Scene.Current.Graphics.Meshes.Remove(this);
}
