using Silk.NET.OpenGL;
using SkiaSharp;
using Texture = Valdrake.Engine.Graphics.Texture;

namespace Valdrake.Desktop.Rendering;

/// <summary>What the passes share: the context, and the shaders, meshes and textures that live in it.</summary>
internal sealed unsafe class Gpu : IDisposable
{
    private const int RealGpuTier = 2;

    /// <summary>A picture to rehearse textured shaders with.</summary>
    public static readonly Texture Blank = Texture.Paint(2, 2, _ => { });

    private readonly Dictionary<(string, ShaderOptions), ShaderProgram> programs = [];
    private readonly uint emptyArray;
    private readonly uint viewBuffer;

    // The noise takes a while to make, and the loading screen has no use for it.
    private readonly Task<byte[]> noise;
    private readonly Task<byte[]> grain;
    private GpuTexture? noiseTexture;
    private GpuTexture? grainTexture;

    public Gpu(GL gl, int tier)
    {
        Gl = gl;
        IsFast = tier >= RealGpuTier;
        Meshes = new(mesh => new GpuMesh(gl, mesh));
        Textures = new(image => GpuTexture.From(gl, image, IsFast));
        noise = Task.Run(NoiseTexture.CloudsAndRipples);
        grain = Task.Run(NoiseTexture.Grain);
        emptyArray = gl.GenVertexArray();
        viewBuffer = gl.GenBuffer();
    }

    public GL Gl { get; }

    /// <summary>Whether it can afford multisampling, fine filtering and softer shadows.</summary>
    public bool IsFast { get; }

    /// <summary>How many shader programs have been compiled and linked.</summary>
    public int Programs => programs.Count;

    public GpuCache<Mesh, GpuMesh> Meshes { get; }
    public GpuCache<SKImage, GpuTexture> Textures { get; }
    public GpuTexture Noise =>
        noiseTexture ??= new GpuTexture(Gl, noise.Result, NoiseTexture.Size, NoiseTexture.Size, IsFast);

    public GpuTexture Grain =>
        grainTexture ??= new GpuTexture(Gl, grain.Result, NoiseTexture.GrainSize, NoiseTexture.GrainSize, IsFast);

    /// <summary>
    /// Whether the passes that draw the scene darken its corners themselves, there being no finishing pass to.
    /// </summary>
    public bool DarkensCorners { get; set; }

    /// <summary>Where the passes are timed, when they are.</summary>
    public PassTimes? Times { get; set; }

    public PassScope Measure(Pass pass) => new(Times, pass);

    public void Draw(Mesh mesh)
    {
        Meshes[mesh].Draw();
        Times?.Count(mesh.Indices.Length / 3);
    }

    /// <summary>
    /// Draws what of a mesh may face an eye at this place in its own space and lie where a sight may see; counts the
    /// triangles.
    /// </summary>
    public int DrawFacing<TSight>(Mesh mesh, Vector3 eye, in TSight sight)
        where TSight : ICellSight
    {
        var sent = Meshes[mesh].DrawFacing(eye, sight);
        Times?.Count(sent);
        return sent;
    }

    /// <summary>A pass's options for a shader that draws the scene, with those that every such shader takes.</summary>
    public ShaderOptions ForScene(ShaderOptions options) =>
        DarkensCorners ? options | ShaderOptions.DarkCorners : options;

    public ShaderProgram Use(string shader, ShaderOptions options = ShaderOptions.None)
    {
        if (!programs.TryGetValue((shader, options), out var program))
            programs[(shader, options)] = program = new ShaderProgram(Gl, shader, options);
        program.Use();
        return program;
    }

    public void SetView(ViewUniforms view)
    {
        Gl.BindBufferBase(BufferTargetARB.UniformBuffer, ShaderProgram.ViewBinding, viewBuffer);
        Gl.BufferData(BufferTargetARB.UniformBuffer, (nuint)sizeof(ViewUniforms), &view, BufferUsageARB.StreamDraw);
    }

    /// <summary>Runs the program in use for every pixel.</summary>
    public void FillScreen()
    {
        Gl.Disable(EnableCap.CullFace);
        Gl.BindVertexArray(emptyArray);
        Gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    /// <summary>Puts back the state that the passes rely on, whatever the last frame left.</summary>
    public void ResetState()
    {
        Gl.Disable(EnableCap.ScissorTest);
        Gl.Disable(EnableCap.StencilTest);
        Gl.Disable(EnableCap.Blend);
        Gl.Disable(EnableCap.FramebufferSrgb);
        Gl.Enable(EnableCap.Multisample);
        Gl.ColorMask(true, true, true, true);
        Gl.DepthFunc(DepthFunction.Lequal);
        Gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        Gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        Gl.BindSampler(0, 0);
        Gl.BindSampler(ShaderProgram.ShadowMapUnit, 0);
        Gl.ActiveTexture(TextureUnit.Texture0);
    }

    public void Dispose()
    {
        foreach (var program in programs.Values)
            program.Dispose();
        Meshes.Dispose();
        Textures.Dispose();
        noiseTexture?.Dispose();
        grainTexture?.Dispose();
        Gl.DeleteVertexArray(emptyArray);
        Gl.DeleteBuffer(viewBuffer);
    }
}
