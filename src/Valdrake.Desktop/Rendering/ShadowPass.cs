using Silk.NET.OpenGL;

namespace Valdrake.Desktop.Rendering;

/// <summary>
/// Draws the sun's depth map of the stretch of world before the camera. What has stood still for a while is drawn
/// into a map of its own, which is kept for as long as nothing in it moves, and is copied into each frame's map before
/// what moves is drawn over it. When the map is placed anew, the kept map slides along with it, and only the strips
/// that come into it are drawn. When something in it moves or goes, only the rectangle that it covered is drawn anew.
/// </summary>
internal sealed unsafe class ShadowPass : IDisposable
{
    private const float HalfDepthMetres = 250f;

    /// <summary>
    /// How far the map's middle may lie from where the view would have it, towards the sun or away, before the map
    /// is placed anew at that depth and the kept map drawn anew: it can't slide that way.
    /// </summary>
    private const float DepthSlackMetres = 50f;

    /// <summary>How far ahead of the camera the map's middle lies, as a share of its half width.</summary>
    private const float Lead = 0.62f;

    /// <summary>
    /// How far, as a share of its half width, the map may lie from where the view would have it before it is placed
    /// anew. It is then placed as far again ahead, on the way that the view went.
    /// </summary>
    private const float Slack = 0.1f;

    /// <summary>Frames that a caster must stand unchanged to be drawn into the kept map, unless it is scenery.</summary>
    private const int StillFrames = 30;

    /// <summary>The most rectangles of the kept map drawn anew in a frame; beyond, it is drawn anew whole.</summary>
    private const int MostCuts = 8;

    /// <summary>The fewest frames between two additions of newly still casters to the kept map.</summary>
    private const int FramesBetweenGatherings = 15;

    private readonly Gpu gpu;
    private readonly uint size;
    private readonly float halfWidth;
    private readonly (uint Framebuffer, uint Texture) map;
    private readonly (uint Framebuffer, uint Texture) kept;
    private readonly Dictionary<MeshRenderer, Pose> poses = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<MeshRenderer, Pose> inKept = new(ReferenceEqualityComparer.Instance);

    /// <summary>Where casters that have left the kept map covered it, to be drawn anew without them.</summary>
    private readonly List<Strip> cuts = [];
    private Matrix4x4 toClip;
    private Vector3 sunDirection;
    private Vector3 middle;
    private bool keptIsStale = true;

    /// <summary>Texels by which the map has moved since the kept map was drawn.</summary>
    private (int X, int Y) slid;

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
        var across = new Vector2(lag.X, lag.Y);
        var sameSun = towardsSun == sunDirection;
        if (sameSun && across.Length() < halfWidth * Slack && MathF.Abs(lag.Z) < DepthSlackMetres)
            return;

        var slides = sameSun && MathF.Abs(lag.Z) < DepthSlackMetres;
        if (!sameSun)
            across = Vector2.Zero;
        var placed = Vector2.Round((new Vector2(wanted.X, wanted.Y) + across.ClampLength(halfWidth * Slack) * 0.8f)
            / TexelMetres) * TexelMetres;
        var depth = slides ? middle.Z : MathF.Round(wanted.Z / TexelMetres) * TexelMetres;
        var moved = (placed - new Vector2(middle.X, middle.Y)) / TexelMetres;
        slid = slides ? (slid.X + (int)MathF.Round(moved.X), slid.Y + (int)MathF.Round(moved.Y)) : default;
        (sunDirection, keptIsStale) = (towardsSun, keptIsStale || !slides);
        middle = new Vector3(placed, depth);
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
        if (keptIsStale)
        {
            Gather(casters, program);
        }
        else
        {
            if (slid != default)
                Slide(casters, program);
            if (cuts.Count > MostCuts)
                Gather(casters, program);
            else if (cuts.Count > 0)
                Mend(program);
            if (stillOutside && frame - gathered >= FramesBetweenGatherings)
                Keep(casters, program, within: []);
        }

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

            // Scenery counts as still from the first sight of it, but not once it has been seen to move, as a
            // turning wheel does: that would have the kept map drawn anew every frame.
            var pose = new Pose(item.Mesh, item.Mesh.Version, item.Matrix, frame, frame);
            if (!poses.TryGetValue(renderer, out var last))
                pose = renderer.Backdrop ? pose with { Since = frame - StillFrames } : pose;
            else if (pose.Matches(last))
                pose = last with { Seen = frame };
            poses[renderer] = pose;
            if (inKept.TryGetValue(renderer, out var keptPose))
            {
                if (!pose.Matches(keptPose))
                    Cut(renderer, keptPose);
            }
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
            // A mesh that has changed no longer tells where it was.
            if (pose.Mesh.Version != pose.Version)
                keptIsStale = true;
            else if (!renderer.IsRunning || !renderer.CastShadows || renderer.Transform.DrawMatrix != pose.Matrix)
                Cut(renderer, pose);
        }

        return stillOutside;
    }

    private void Cut(MeshRenderer renderer, in Pose pose)
    {
        inKept.Remove(renderer);
        cuts.Add(TexelsOf(pose.Mesh.Bounds.Transformed(pose.Matrix)));
    }

    /// <summary>Draws anew, with what is kept, the rectangles that casters which left the kept map covered.</summary>
    private void Mend(ShaderProgram program)
    {
        var gl = gpu.Gl;
        var whole = new Strip(0, 0, (int)size, (int)size);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, kept.Framebuffer);
        gl.Enable(EnableCap.ScissorTest);
        foreach (var cut in cuts)
        {
            var part = cut.Within(whole);
            if (part.Width == 0 || part.Height == 0)
                continue;

            gl.Scissor(part.Left, part.Bottom, part.Width, part.Height);
            gl.Clear(ClearBufferMask.DepthBufferBit);
            foreach (var (renderer, pose) in inKept)
            {
                if (part.Meets(TexelsOf(pose.Mesh.Bounds.Transformed(pose.Matrix))))
                    DrawCaster(pose.Mesh, renderer.Material, pose.Matrix, program);
            }
        }

        gl.Disable(EnableCap.ScissorTest);
        cuts.Clear();
    }

    /// <summary>Draws the kept map anew, with every caster that has stood still long enough.</summary>
    private void Gather(DrawList casters, ShaderProgram program)
    {
        (keptIsStale, slid) = (false, default);
        inKept.Clear();
        cuts.Clear();
        gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, kept.Framebuffer);
        gpu.Gl.Clear(ClearBufferMask.DepthBufferBit);
        Keep(casters, program, within: []);
    }

    /// <summary>
    /// Draws into the kept map the casters that have stood still long enough and are not in it yet. Given strips of
    /// the map, it keeps only those that lie wholly inside one, as it draws nowhere else.
    /// </summary>
    private void Keep(DrawList casters, ShaderProgram program, ReadOnlySpan<Strip> within)
    {
        gathered = frame;
        gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, kept.Framebuffer);
        for (var i = 0; i < casters.Count; i++)
        {
            ref readonly var item = ref casters[i];
            if (item.Renderer is not { } renderer || inKept.ContainsKey(renderer)
                || !poses.TryGetValue(renderer, out var pose) || frame - pose.Since < StillFrames)
                continue;

            if (!within.IsEmpty)
            {
                var texels = TexelsOf(item.Mesh.Bounds.Transformed(item.Matrix));
                var inside = false;
                foreach (var strip in within)
                    inside |= strip.Holds(texels);
                if (!inside)
                    continue;
            }

            inKept[renderer] = pose;
            DrawCaster(item.Mesh, item.Material, item.Matrix, program);
        }
    }

    /// <summary>
    /// Moves the kept map's depths to where the map now lies, forgets the casters that have left it, and draws the
    /// strips that have come into it: what is kept there, and what has stood still and lies wholly inside them.
    /// </summary>
    private void Slide(DrawList casters, ShaderProgram program)
    {
        var gl = gpu.Gl;
        var (x, y) = slid;
        slid = default;
        var whole = (int)size;
        if (Math.Abs(x) >= whole || Math.Abs(y) >= whole)
        {
            keptIsStale = true;
            Gather(casters, program);
            return;
        }

        // The kept map can't be copied onto itself, so it goes by way of the frame's map.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, map.Framebuffer);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, kept.Framebuffer);
        gl.BlitFramebuffer(Math.Max(x, 0), Math.Max(y, 0), whole + Math.Min(x, 0), whole + Math.Min(y, 0),
            Math.Max(-x, 0), Math.Max(-y, 0), whole - Math.Max(x, 0), whole - Math.Max(y, 0),
            ClearBufferMask.DepthBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, map.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, kept.Framebuffer);
        gl.BlitFramebuffer(0, 0, whole, whole, 0, 0, whole, whole, ClearBufferMask.DepthBufferBit,
            BlitFramebufferFilter.Nearest);

        Span<Strip> strips = stackalloc Strip[2];
        var count = 0;
        if (x != 0)
            strips[count++] = new Strip(x > 0 ? whole - x : 0, 0, x > 0 ? whole : -x, whole);
        if (y != 0)
            strips[count++] = new Strip(0, y > 0 ? whole - y : 0, whole, y > 0 ? whole : -y);
        strips = strips[..count];

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, kept.Framebuffer);
        gl.Enable(EnableCap.ScissorTest);
        foreach (var (renderer, pose) in inKept)
        {
            var texels = TexelsOf(pose.Mesh.Bounds.Transformed(pose.Matrix));
            if (!new Strip(0, 0, whole, whole).Meets(texels))
            {
                inKept.Remove(renderer);
                continue;
            }

            foreach (var strip in strips)
            {
                if (!strip.Meets(texels))
                    continue;
                gl.Scissor(strip.Left, strip.Bottom, strip.Width, strip.Height);
                DrawCaster(pose.Mesh, renderer.Material, pose.Matrix, program);
            }
        }

        gl.Disable(EnableCap.ScissorTest);
        Keep(casters, program, strips);
    }

    /// <summary>The texels of the map that a box in the world covers, as a strip.</summary>
    private Strip TexelsOf(in Bounds box)
    {
        var onMap = box.Transformed(toClip);
        var half = size / 2f;
        return new Strip((int)MathF.Floor(onMap.Min.X * half + half), (int)MathF.Floor(onMap.Min.Y * half + half),
            (int)MathF.Ceiling(onMap.Max.X * half + half), (int)MathF.Ceiling(onMap.Max.Y * half + half));
    }

    private void DrawCaster(in DrawItem item, ShaderProgram program) =>
        DrawCaster(item.Mesh, item.Material, item.Matrix, program);

    private void DrawCaster(Mesh mesh, Material material, in Matrix4x4 matrix, ShaderProgram program)
    {
        var gl = gpu.Gl;
        gl.Set(EnableCap.CullFace, !material.TwoSided);
        gl.FrontFace(DrawItem.Mirrors(matrix) ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        program.SetModel(matrix * toClip);
        gpu.Draw(mesh);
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

    /// <summary>A rectangle of the map's texels, from its left and bottom to its right and top, not included.</summary>
    private readonly record struct Strip(int Left, int Bottom, int Right, int Top)
    {
        public uint Width => (uint)Math.Max(Right - Left, 0);
        public uint Height => (uint)Math.Max(Top - Bottom, 0);

        public Strip Within(in Strip other) => new(Math.Max(Left, other.Left), Math.Max(Bottom, other.Bottom),
            Math.Min(Right, other.Right), Math.Min(Top, other.Top));

        public bool Meets(in Strip other) =>
            other.Left < Right && other.Right > Left && other.Bottom < Top && other.Top > Bottom;

        public bool Holds(in Strip other) =>
            other.Left >= Left && other.Right <= Right && other.Bottom >= Bottom && other.Top <= Top;
    }

    /// <summary>How a caster was last drawn, and since which frame it has been drawn so.</summary>
    private readonly record struct Pose(Mesh Mesh, int Version, Matrix4x4 Matrix, int Since, int Seen)
    {
        public bool Matches(in Pose other) =>
            Mesh == other.Mesh && Version == other.Version && Matrix == other.Matrix;
    }
}
