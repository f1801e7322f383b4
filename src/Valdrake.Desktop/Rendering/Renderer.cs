using Silk.NET.OpenGL;
using SkiaSharp;

namespace Valdrake.Desktop.Rendering;

/// <summary>
/// Draws a scene with OpenGL 3.3: its cameras in order, a finishing pass if one is needed, and then the interface.
/// </summary>
public sealed class Renderer : IDisposable
{
    private const int Multisamples = 4;
    private const int FramesBetweenSweeps = 240;

    private readonly GL gl;
    private readonly Gpu gpu;
    private readonly CameraPass cameraPass;
    private readonly InterfacePass interfacePass;
    private readonly List<Camera> cameras = [];
    private RenderTarget? frame;
    private RenderTarget? picture;
    private RenderTarget? multisampled;
    private (Scene Scene, int Width, int Height)? last;
    private int frames;

    public Renderer(GL gl, int tier)
    {
        this.gl = gl;
        gpu = new Gpu(gl, tier);
        cameraPass = new CameraPass(gpu);
        interfacePass = new InterfacePass(gpu);
    }

    /// <summary>Where the passes are timed, when they are.</summary>
    public PassTimes? Times => gpu.Times;

    /// <summary>
    /// How many shader programs have been built, and how many meshes and textures sent to the context, so far: each is
    /// work done on first use that can hold a frame up.
    /// </summary>
    public FirstUses FirstUses => new(gpu.Programs, gpu.Meshes.Uploads, gpu.Textures.Uploads);

    /// <summary>Starts timing the passes, or stops.</summary>
    public PassTimes? TimePasses(bool on, bool waits = false)
    {
        gpu.Times?.Dispose();
        return gpu.Times = on ? new PassTimes(gl, waits) : null;
    }

    /// <summary>Draws into the window.</summary>
    public void Draw(Scene scene, int width, int height)
    {
        last = (scene, width, height);
        using (gpu.Measure(Pass.Photographs))
            TakePhotographs(scene.Graphics, most: 1);
        Draw(scene, 0, width, height);

        if (++frames % FramesBetweenSweeps == 0)
        {
            gpu.Meshes.Sweep();
            gpu.Textures.Sweep();
        }
    }

    /// <summary>Draws the last scene again, into an image. It works whether or not the window shows.</summary>
    public SKImage Capture()
    {
        var (scene, width, height) = last ?? throw new InvalidOperationException("Nothing has been drawn yet.");
        TakePhotographs(scene.Graphics, most: int.MaxValue);
        using var target = new RenderTarget(gl, width, height);
        Draw(scene, target.Handle, width, height);
        return target.Read();
    }

    public void Dispose()
    {
        Times?.Dispose();
        interfacePass.Dispose();
        cameraPass.Dispose();
        picture?.Dispose();
        multisampled?.Dispose();
        gpu.Dispose();
    }

    private void TakePhotographs(GraphicsWorld world, int most)
    {
        gpu.ResetState();
        for (var taken = 0; taken < most && world.Photographs.TryDequeue(out var photograph); taken++)
            photograph.Picture.Image = cameraPass.Take(photograph);
    }

    private void Draw(Scene scene, uint framebuffer, int width, int height)
    {
        var world = scene.Graphics;
        world.ScreenSize = new Vector2(width, height);
        interfacePass.Begin(scene, width, height);
        ListCameras(world);

        // The cameras draw straight into the frame unless the finishing pass has work to do besides.
        var smooth = world.QualityLevel > 0;
        var finishes = smooth || cameras.Exists(static camera => camera.Grayscale)
            || (cameras.Count > 0 && cameras[0].Tint.A > 0f);
        var output = frame = RenderTarget.Borrow(frame, gl, framebuffer, width, height);
        var target = output;
        if (finishes)
        {
            target = picture = RenderTarget.Fit(picture, gl, width, height);
            if (smooth && gpu.IsFast)
                target = multisampled = RenderTarget.Fit(multisampled, gl, width, height, Multisamples);
        }

        gpu.DarkensCorners = !finishes;
        // The loading screen has no camera: the first frame that has one is still behind it.
        if (cameras.Count > 0)
            cameraPass.Rehearse(target);
        foreach (var camera in cameras)
        {
            cameraPass.Draw(world, camera, target);
            if (camera.Grayscale)
                MarkAsGray();
        }

        gpu.DarkensCorners = false;

        using var finishing = gpu.Measure(Pass.Finishing);
        if (finishes && target != picture)
            target.CopyTo(picture!);

        output.Bind();
        gl.Disable(EnableCap.DepthTest);
        if (cameras.Count == 0)
        {
            gl.ClearColor(0f, 0f, 0f, 1f);
            gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        else if (finishes)
        {
            Finish(picture!, cameras[0], smooth && !gpu.IsFast);
        }

        gl.Disable(EnableCap.CullFace);
        using var _ = gpu.Measure(Pass.Interface);
        interfacePass.Finish(framebuffer);
    }

    /// <summary>Sorts the cameras, and leaves out those whose picture a later one would paint over.</summary>
    private void ListCameras(GraphicsWorld world)
    {
        cameras.Clear();
        cameras.AddRange(world.Cameras.All);
        cameras.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        var first = cameras.FindLastIndex(static camera => camera.Clear != CameraClear.Depth);
        cameras.RemoveRange(0, first < 0 ? cameras.Count : first);
    }

    /// <summary>Clears the picture's alpha. What later cameras draw sets it again, and so keeps its colour.</summary>
    private void MarkAsGray()
    {
        gl.ColorMask(false, false, false, true);
        gl.ClearColor(0f, 0f, 0f, 0f);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.ColorMask(true, true, true, true);
    }

    private void Finish(RenderTarget source, Camera camera, bool smooth)
    {
        var program = gpu.Use("Finish", smooth ? ShaderOptions.Smooth : ShaderOptions.None);
        var grayscale = camera.Grayscale ? 1f : 0f;
        program.SetMaterial(camera.Tint.Vector,
            new Vector4(1f / source.Width, 1f / source.Height, grayscale, ViewUniforms.Vignette));
        source.BindAsTexture();
        gpu.FillScreen();
    }
}

/// <summary>Counts of things made for the context, or, as a difference, of those made in one stretch of frames.</summary>
public readonly record struct FirstUses(int Shaders, int Meshes, int Textures)
{
    public static FirstUses operator -(FirstUses a, FirstUses b) =>
        new(a.Shaders - b.Shaders, a.Meshes - b.Meshes, a.Textures - b.Textures);
}
