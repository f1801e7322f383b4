using Silk.NET.OpenGL;

namespace Valdrake.Desktop.Rendering;

/// <summary>
/// Draws the sun's depth map of the stretch of world before the camera. What has stood still for a while is drawn
/// into a map of its own, which is kept for as long as the map stays put and nothing in it moves, and is copied into
/// each frame's map before what moves is drawn over it.
/// </summary>
internal sealed unsafe class ShadowPass : IDisposable
{
    private const float HalfDepthMetres = 250f;

    /// <summary>How far ahead of the camera the map's middle lies, as a share of its half width.</summary>
    private const float Lead = 0.62f;

    /// <summary>
    /// How far, as a share of its half width, the map may lie from where the view would have it before it is placed
    /// anew. It is then placed as far again ahead, on the way that the view went.
    /// </summary>
    private const float Slack = 0.1f;

    /// <summary>Frames that a caster must stand unchanged to be drawn into the kept map, unless it is scenery.</summary>
    private const int StillFrames = 30;

    /// <summary>The fewest frames between two redrawings of the kept map for the sake of newly still casters.</summary>
    private const int FramesBetweenGatherings = 60;

    private readonly Gpu gpu;
    private readonly uint size;
    private readonly float halfWidth;
    private readonly (uint Framebuffer, uint Texture) map;
    private readonly (uint Framebuffer, uint Texture) kept;
    private readonly Dictionary<MeshRenderer, Pose> poses = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<MeshRenderer, Pose> inKept = new(ReferenceEqualityComparer.Instance);
    private Matrix4x4 toClip;
    private Vector3 sunDirection;
    private Vector3 middle;
    private bool keptIsStale = true;
    private int frame;
    private int gathered = int.MinValue / 2;

    public ShadowPass(Gpu gpu)
    {
        this.gpu = gpu;
        (size, halfWidth) = gpu.IsFast ? (4096u, 110f) : (1536u, 56f);
        map = NewMap(compares: true);
        kept = NewMap(compares: false);
    }

    public float TexelMetres => 2f * halfWidth / size;

    /// <summary>How far apart, on the map, the samples of a soft edge lie.</summary>
    public float Softness => 1.25f / size;

    /// <summary>From the world to the map's 0..1 coordinates.</summary>
    public Matrix4x4 Matrix => toClip * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

    /// <summary>
    /// Places the map where the view needs it, unless it lies near enough already. It moves by whole texels, so that
    /// the edges of shadows don't crawl.
    /// </summary>
    public void Aim(in View view, Vector3 towardsSun)
    {
        var rotation = Quaternion.LookRotation(-towardsSun);
        var wanted = rotation.Inverted * (view.Position + view.Forward * (halfWidth * Lead));
        var lag = wanted - middle;
        if (towardsSun == sunDirection && lag.Length() < halfWidth * Slack)
            return;

        if (towardsSun != sunDirection)
            lag = Vector3.Zero;
        (sunDirection, keptIsStale) = (towardsSun, true);
        middle = Vector3.Round((wanted + lag.ClampLength(halfWidth * Slack) * 0.8f) / TexelMetres) * TexelMetres;
        toClip = View.WorldToLocal(rotation * middle, rotation)
            * Matrix4x4.CreateScale(1f / halfWidth, 1f / halfWidth, 1f / HalfDepthMetres);
    }

    /// <summary>Whether a box is on the map and may throw its shadow into the view.</summary>
    public bool Covers(in Bounds box, in View view)
    {
        const float LowestGround = -2f;
        var onMap = box.Transformed(toClip);
        if (onMap.Min.X > 1f || onMap.Max.X < -1f || onMap.Min.Y > 1f || onMap.Max.Y < -1f || onMap.Min.Z > 1f)
            return false;

        var fall = -sunDirection * (MathF.Max(box.Max.Y - LowestGround, 0f) / sunDirection.Y);
        return view.Sees(box.Including(new Bounds(box.Min + fall, box.Max + fall)), 2f * halfWidth);
    }

    public void Draw(DrawList casters)
    {
        frame++;
        var gl = gpu.Gl;
        gl.Viewport(0, 0, size, size);
        gl.DepthMask(true);
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(1.5f, 2f);
        var program = gpu.Use("Shadow");

        var stillOutside = Watch(casters);
        if (keptIsStale || (stillOutside && frame - gathered >= FramesBetweenGatherings))
            Gather(casters, program);

        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, kept.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, map.Framebuffer);
        gl.BlitFramebuffer(0, 0, (int)size, (int)size, 0, 0, (int)size, (int)size, ClearBufferMask.DepthBufferBit,
            BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, map.Framebuffer);
        for (var i = 0; i < casters.Count; i++)
        {
            ref readonly var item = ref casters[i];
            if (item.Renderer is not { } renderer || !inKept.ContainsKey(renderer))
                DrawCaster(item, program);
        }

        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.ActiveTexture(TextureUnit.Texture0 + ShaderProgram.ShadowMapUnit);
        gl.BindTexture(TextureTarget.Texture2D, map.Texture);
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    public void Dispose()
    {
        foreach (var (framebuffer, texture) in (ReadOnlySpan<(uint, uint)>)[map, kept])
        {
            gpu.Gl.DeleteFramebuffer(framebuffer);
            gpu.Gl.DeleteTexture(texture);
        }
    }

    /// <summary>
    /// Notes how long each caster has stood still, finds the kept map stale if anything in it has moved or gone, and
    /// tells whether casters that are still are missing from it.
    /// </summary>
    private bool Watch(DrawList casters)
    {
        var stillOutside = false;
        for (var i = 0; i < casters.Count; i++)
        {
            ref readonly var item = ref casters[i];
            if (item.Renderer is not { } renderer)
                continue;

            // Scenery stands still from the first.
            var pose = new Pose(
                item.Mesh, item.Mesh.Version, item.Matrix, renderer.Backdrop ? frame - StillFrames : frame, frame);
            if (poses.TryGetValue(renderer, out var last) && pose.Matches(last))
                pose = last with { Seen = frame };
            poses[renderer] = pose;
            if (inKept.TryGetValue(renderer, out var keptPose))
                keptIsStale |= !pose.Matches(keptPose);
            else
                stillOutside |= frame - pose.Since >= StillFrames;
        }

        // What has not been a caster for as long as it takes to become still is forgotten.
        if (frame % StillFrames == 0)
        {
            foreach (var (renderer, pose) in poses)
            {
                if (frame - pose.Seen > StillFrames)
                    poses.Remove(renderer);
            }
        }

        foreach (var (renderer, pose) in inKept)
        {
            if (!renderer.IsRunning || !renderer.CastShadows || pose.Mesh.Version != pose.Version
                || renderer.Transform.DrawMatrix != pose.Matrix)
            {
                keptIsStale = true;
                break;
            }
        }

        return stillOutside;
    }

    /// <summary>Draws the kept map anew, with every caster that has stood still long enough.</summary>
    private void Gather(DrawList casters, ShaderProgram program)
    {
        (keptIsStale, gathered) = (false, frame);
        inKept.Clear();
        gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, kept.Framebuffer);
        gpu.Gl.Clear(ClearBufferMask.DepthBufferBit);
        for (var i = 0; i < casters.Count; i++)
        {
            ref readonly var item = ref casters[i];
            if (item.Renderer is { } renderer && poses.TryGetValue(renderer, out var pose)
                && frame - pose.Since >= StillFrames)
            {
                inKept[renderer] = pose;
                DrawCaster(item, program);
            }
        }
    }

    private void DrawCaster(in DrawItem item, ShaderProgram program)
    {
        var gl = gpu.Gl;
        gl.Set(EnableCap.CullFace, !item.Material.TwoSided);
        gl.FrontFace(item.IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        program.SetModel(item.Matrix * toClip);
        gpu.Draw(item.Mesh);
    }

    private (uint Framebuffer, uint Texture) NewMap(bool compares)
    {
        var gl = gpu.Gl;
        var texture = gl.NewTexture(TextureMinFilter.Linear, TextureWrapMode.ClampToEdge);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent16, size, size, 0,
            PixelFormat.DepthComponent, PixelType.UnsignedShort, null);
        if (compares)
        {
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode,
                (int)TextureCompareMode.CompareRefToTexture);
        }

        var framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment,
            TextureTarget.Texture2D, texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        return (framebuffer, texture);
    }

    /// <summary>How a caster was last drawn, and since which frame it has been drawn so.</summary>
    private readonly record struct Pose(Mesh Mesh, int Version, Matrix4x4 Matrix, int Since, int Seen)
    {
        public bool Matches(in Pose other) =>
            Mesh == other.Mesh && Version == other.Version && Matrix == other.Matrix;
    }
}
