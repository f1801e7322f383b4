using Silk.NET.OpenGL;

namespace Valdrake.Desktop.Rendering;

/// <summary>Draws the sun's depth map of the stretch of world before the camera.</summary>
internal sealed unsafe class ShadowPass : IDisposable
{
    private const float HalfDepthMetres = 250f;

    /// <summary>How far ahead of the camera the map's middle lies, as a share of its half width.</summary>
    private const float Lead = 0.62f;

    private readonly Gpu gpu;
    private readonly uint size;
    private readonly float halfWidth;
    private readonly uint framebuffer;
    private readonly uint map;
    private Matrix4x4 toClip;
    private Vector3 sunDirection;

    public ShadowPass(Gpu gpu)
    {
        this.gpu = gpu;
        (size, halfWidth) = gpu.IsFast ? (4096u, 110f) : (1536u, 56f);

        var gl = gpu.Gl;
        map = gl.NewTexture(TextureMinFilter.Linear, TextureWrapMode.ClampToEdge);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent16, size, size, 0,
            PixelFormat.DepthComponent, PixelType.UnsignedShort, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode,
            (int)TextureCompareMode.CompareRefToTexture);
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment,
            TextureTarget.Texture2D, map, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    public float TexelMetres => 2f * halfWidth / size;

    /// <summary>How far apart, on the map, the samples of a soft edge lie.</summary>
    public float Softness => 1.25f / size;

    /// <summary>From the world to the map's 0..1 coordinates.</summary>
    public Matrix4x4 Matrix => toClip * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

    /// <summary>Places the map. It moves by whole texels, so that the edges of shadows don't crawl.</summary>
    public void Aim(in View view, Vector3 towardsSun)
    {
        sunDirection = towardsSun;
        var rotation = Quaternion.LookRotation(-towardsSun);
        var middle = rotation.Inverted * (view.Position + view.Forward * (halfWidth * Lead));
        middle = Vector3.Round(middle / TexelMetres) * TexelMetres;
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
        var gl = gpu.Gl;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, size, size);
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(1.5f, 2f);

        var program = gpu.Use("Shadow");
        for (var i = 0; i < casters.Count; i++)
        {
            ref readonly var item = ref casters[i];
            gl.Set(EnableCap.CullFace, !item.Material.TwoSided);
            gl.FrontFace(item.IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
            program.SetModel(item.Matrix * toClip);
            gpu.Draw(item.Mesh);
        }

        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.ActiveTexture(TextureUnit.Texture0 + ShaderProgram.ShadowMapUnit);
        gl.BindTexture(TextureTarget.Texture2D, map);
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    public void Dispose()
    {
        gpu.Gl.DeleteFramebuffer(framebuffer);
        gpu.Gl.DeleteTexture(map);
    }
}
