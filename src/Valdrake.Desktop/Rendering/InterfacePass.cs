using System.Runtime.ExceptionServices;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Valdrake.Desktop.Rendering;

/// <summary>
/// Lets the widgets draw over the picture. Skia draws them on a thread of their own, while the scene is being drawn,
/// into a picture of the window's size that is then sent as one texture and laid over the frame. On a software
/// renderer Skia's own OpenGL backend drew them no faster, and its shaders, caches and copies of the pictures took
/// some 30 MB.
/// </summary>
internal sealed unsafe class InterfacePass : IDisposable
{
    private readonly Gpu gpu;
    private readonly Thread thread;
    private readonly SemaphoreSlim asked = new(0);
    private readonly SemaphoreSlim drawn = new(0);
    private SKSurface? surface;
    private uint texture;
    private (int Width, int Height) size;
    private Scene? scene;
    private bool isDrawing;
    private bool isEnding;
    private ExceptionDispatchInfo? failure;

    public InterfacePass(Gpu gpu)
    {
        this.gpu = gpu;
        thread = new Thread(DrawWidgets) { IsBackground = true, Name = "Interface" };
        thread.Start();
    }

    private GL Gl => gpu.Gl;

    /// <summary>
    /// Starts drawing the widgets. Until <see cref="Finish"/>, nothing may change them; the scene's drawing doesn't.
    /// </summary>
    public void Begin(Scene drawnScene, int width, int height)
    {
        WaitForWidgets();
        if (surface is null || size != (width, height))
            Resize(width, height);

        scene = drawnScene;
        isDrawing = true;
        asked.Release();
    }

    /// <summary>Lays what <see cref="Begin"/> drew over the framebuffer, which is of the size that it was given.</summary>
    public void Finish(uint framebuffer)
    {
        WaitForWidgets();
        using var pixels = surface!.PeekPixels();
        Gl.BindTexture(TextureTarget.Texture2D, texture);
        Gl.PixelStore(PixelStoreParameter.UnpackRowLength, pixels.RowBytes / pixels.BytesPerPixel);
        Gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, (uint)size.Width, (uint)size.Height, PixelFormat.Rgba,
            PixelType.UnsignedByte, (void*)pixels.GetPixels());
        Gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);

        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        Gl.Viewport(0, 0, (uint)size.Width, (uint)size.Height);
        Gl.Disable(EnableCap.DepthTest);
        Gl.Enable(EnableCap.Blend);
        Gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gpu.Use("Interface");
        gpu.FillScreen();
        Gl.Disable(EnableCap.Blend);
    }

    public void Dispose()
    {
        WaitForWidgets();
        isEnding = true;
        asked.Release();
        thread.Join();
        surface?.Dispose();
        if (texture != 0)
            Gl.DeleteTexture(texture);
        asked.Dispose();
        drawn.Dispose();
    }

    /// <summary>Rethrows here what went wrong in the widgets' drawing.</summary>
    private void WaitForWidgets()
    {
        if (!isDrawing)
            return;

        drawn.Wait();
        isDrawing = false;
        var failed = failure;
        failure = null;
        failed?.Throw();
    }

    private void DrawWidgets()
    {
        while (true)
        {
            asked.Wait();
            if (isEnding)
                return;

            try
            {
                var canvas = surface!.Canvas;
                canvas.Clear(SKColors.Transparent);
                scene!.Ui.Draw(canvas, size.Width, size.Height);
                canvas.Flush();
            }
            catch (Exception error)
            {
                failure = ExceptionDispatchInfo.Capture(error);
            }

            drawn.Release();
        }
    }

    private void Resize(int width, int height)
    {
        surface?.Dispose();
        size = (width, height);
        surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (texture != 0)
            Gl.DeleteTexture(texture);
        texture = Gl.NewTexture(TextureMinFilter.Nearest, TextureWrapMode.ClampToEdge);
        Gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
        Gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, 0);
        Gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, null);
    }
}
