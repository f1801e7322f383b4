namespace Valdrake.Engine.Animation;

/// <summary>
/// Draws one thing worn by a skeleton, such as a jacket, as a rigid piece on each bone that it covers.
/// </summary>
public sealed class JointedRenderer : Component
{
    private MeshRenderer[] renderers = [];

    /// <summary>The object under which the bones are found.</summary>
    public required Transform Skeleton { get; init; }

    public required IReadOnlyList<(string Bone, Mesh Mesh)> Pieces { get; init; }

    public float DrawDistance { get; init; } = float.PositiveInfinity;

    public Material Material
    {
        get;
        set
        {
            field = value;
            foreach (var renderer in renderers)
                renderer.Material = value;
        }
    } = Material.Default;

    public bool CastShadows
    {
        get;
        set
        {
            field = value;
            foreach (var renderer in renderers)
                renderer.CastShadows = value;
        }
    } = true;

    protected override void OnCreate() => renderers = [.. Pieces.Select(Attach)];

    protected override void OnEnable() => Show(true);

    protected override void OnDisable() => Show(false);

    private MeshRenderer Attach((string Bone, Mesh Mesh) piece) =>
        Rig.Find(Skeleton, piece.Bone).SceneObject
            .Add(new MeshRenderer
            {
                Mesh = piece.Mesh,
                Material = Material,
                DrawDistance = DrawDistance,
                CastShadows = CastShadows,
            });

    private void Show(bool shown)
    {
        foreach (var renderer in renderers)
            renderer.Enabled = shown;
    }
}
