namespace Valdrake.Desktop.Rendering;

/// <summary>
/// Picks the meshes that a camera sees, and those whose shadows it sees, each at its level of detail.
/// </summary>
internal sealed class VisibleSet
{
    /// <summary>
    /// Sorts behind any distance. Ground and water come last, so that what stands on them spares their pixels.
    /// </summary>
    private const float Last = 20_000f;

    /// <summary>
    /// Small things tend to stand before big ones that begin as near, as a sign does before its wall.
    /// </summary>
    private const float SizeDelay = 0.4f;

    /// <summary>A thing smaller than this share of its distance covers about a pixel.</summary>
    private const float SmallestShare = 0.004f;

    /// <summary>The share of its distance below which a thing's shadow is not missed.</summary>
    private const float SmallestCasterShare = 0.025f;

    /// <summary>How far scenery may move, as a turning wheel or a barrier's arm does, and still count as standing.</summary>
    private const float SceneryReachMetres = 6f;

    private readonly Skyline skyline = new();

    /// <summary>
    /// For each place in the list of meshes, the scenery last found there plainly too far, with where the eye stood
    /// and how far it may go before the scenery is looked at again. Most of the city is skipped so, unread.
    /// </summary>
    private Unseen[] unseen = [];

    /// <summary>
    /// For each place in the list of meshes, where the mesh there was last found, so long as neither it nor its pose
    /// has changed since. Most of what is read each frame stands still.
    /// </summary>
    private Pose[] poses = [];

    public DrawList Solid { get; } = new();
    public DrawList SeeThrough { get; } = new();
    public DrawList Casters { get; } = new();

    /// <summary>What the camera last collected for may see, to leave out the hidden parts of what it draws.</summary>
    public Sight Sight { get; private set; }

    public void Collect(GraphicsWorld world, Camera camera, in View view, ShadowPass? shadows)
    {
        Clear();
        var isOutdoors = camera.Clear == CameraClear.Sky;
        if (isOutdoors)
            skyline.Survey(world.Occluders.All, view);
        Sight = new Sight(view, isOutdoors ? skyline : null);

        var all = world.Meshes.All;
        if (unseen.Length < all.Length)
        {
            Array.Resize(ref unseen, all.Length + all.Length / 4);
            Array.Resize(ref poses, unseen.Length);
        }

        for (var i = 0; i < all.Length; i++)
        {
            var renderer = all[i];
            ref var skip = ref unseen[i];
            if (skip.Renderer == renderer && Vector3.DistanceSquared(skip.Eye, view.Position) < skip.Slack * skip.Slack)
                continue;

            var layer = renderer.SceneObject.Layer;
            if (!camera.CullingMask.Contains(layer))
                continue;
            ref var pose = ref poses[i];
            if (!pose.Holds(renderer))
                pose = Pose.Of(renderer);
            if (IsPlainlyTooFar(renderer, pose, view.Position, out var beyond))
            {
                var slack = beyond - SceneryReachMetres;
                skip = renderer.Backdrop && slack > 0f ? new Unseen(renderer, view.Position, slack) : default;
                continue;
            }

            var (matrix, bounds) = (pose.Matrix, pose.Bounds);
            var distance = Vector3.Distance(bounds.ClosestPoint(view.Position), view.Position);
            var size = bounds.Size.Length();
            var layerLimit = camera.LayerCullDistances[layer];
            if (distance > renderer.DrawDistance || (layerLimit > 0f && distance > layerLimit)
                || size <= distance * SmallestShare)
                continue;

            var mesh = distance > renderer.FarDistance ? renderer.FarMesh ?? renderer.Mesh : renderer.Mesh;
            var farClip = renderer.Backdrop ? float.PositiveInfinity : camera.FarClip;
            var item = new DrawItem(mesh, renderer.Material, matrix, bounds, distance,
                isOutdoors ? farClip : float.PositiveInfinity, renderer.TakesPointLights, renderer);
            if (view.Sees(bounds, farClip) && !(isOutdoors && skyline.Hides(bounds)))
                Add(item);
            if (shadows is not null && Casts(renderer) && size > distance * SmallestCasterShare
                && shadows.Covers(bounds, view))
                Casters.Add(renderer.ShadowMesh is { } outline ? item with { Mesh = outline } : item);
        }

        Sort();
    }

    /// <summary>Takes all that would show of an object if it were switched on and stood at the origin.</summary>
    public Bounds Collect(SceneObject subject)
    {
        Clear();
        Sight = default;
        Matrix4x4.Invert(subject.Transform.Matrix, out var toSubject);
        Bounds? whole = null;
        Visit(subject);
        Sort();
        return whole ?? default;

        void Visit(SceneObject part)
        {
            foreach (var renderer in part.Components.OfType<MeshRenderer>().Where(renderer => renderer.Enabled))
            {
                var matrix = part.Transform.Matrix * toSubject;
                var bounds = renderer.Mesh.Bounds.Transformed(matrix);
                whole = whole?.Including(bounds) ?? bounds;
                Add(new DrawItem(renderer.Mesh, renderer.Material, matrix, bounds));
            }

            foreach (var child in part.Children.Where(child => child.ActiveSelf))
                Visit(child);
        }
    }

    /// <summary>
    /// Spares most small, distant things the cost of a draw matrix and of exact bounds. Tells how far beyond its
    /// limit a thing lies.
    /// </summary>
    private static bool IsPlainlyTooFar(MeshRenderer renderer, in Pose pose, Vector3 eye, out float beyond)
    {
        const float InterpolationMetres = 3f;
        var radius = pose.Radius;
        var limit = MathF.Min(renderer.DrawDistance, 2f * radius / SmallestShare) + radius + InterpolationMetres;
        var squared = Vector3.DistanceSquared(pose.Centre, eye);
        beyond = squared > limit * limit ? MathF.Sqrt(squared) - limit : 0f;
        return beyond > 0f;
    }

    private static bool Casts(MeshRenderer renderer) =>
        renderer is { CastShadows: true, Material: { Blend: Blend.Opaque, Decal: false } }
        && renderer.Material.Shading != Shading.Water;

    private void Add(in DrawItem item)
    {
        var material = item.Material;
        if (material.Blend is Blend.Alpha or Blend.Additive)
            SeeThrough.Add(item, -item.Distance - (material.Decal ? Last : 0f));
        else if (material.Shading == Shading.Water)
            Solid.Add(item, item.Distance + 2f * Last);
        else if (material is { Grain: > 0f, Decal: false })
            Solid.Add(item, item.Distance + Last);
        else
            Solid.Add(item, item.Distance + item.Bounds.Size.Length() * SizeDelay);
    }

    /// <summary>
    /// Where a mesh was drawn, and its bounds in the world; its centre and radius by its object's pose, as the game
    /// sees it.
    /// </summary>
    private readonly record struct Pose(
        MeshRenderer? Renderer, Mesh? Mesh, int MeshVersion, int Version, Matrix4x4 Matrix, Bounds Bounds,
        Vector3 Centre, float Radius)
    {
        public static Pose Of(MeshRenderer renderer)
        {
            var (transform, mesh) = (renderer.Transform, renderer.Mesh);
            var (box, matrix) = (mesh.Bounds, transform.DrawMatrix);
            // What is drawn between two steps of the game moves each frame, and so is never kept.
            var keeps = transform.IsDrawnInterpolated ? null : renderer;
            return new Pose(keeps, mesh, mesh.Version, transform.Version, matrix, box.Transformed(matrix),
                transform.TransformPoint(box.Center), (box.Extents * transform.Scale).Length());
        }

        public bool Holds(MeshRenderer renderer) =>
            Renderer == renderer && Mesh == renderer.Mesh && MeshVersion == Mesh.Version
            && Version == renderer.Transform.Version;
    }

    /// <summary>Scenery that the eye can't see from within a distance of where it stood.</summary>
    private readonly record struct Unseen(MeshRenderer? Renderer, Vector3 Eye, float Slack);

    private void Clear()
    {
        Solid.Clear();
        SeeThrough.Clear();
        Casters.Clear();
    }

    private void Sort()
    {
        Solid.Sort();
        SeeThrough.Sort();
    }
}
