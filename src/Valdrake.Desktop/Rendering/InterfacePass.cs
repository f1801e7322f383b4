using Silk.NET.OpenGL;
using SkiaSharp;

namespace Valdrake.Desktop.Rendering;

/// <summary>Lets the widgets draw over the picture, through Skia on the same OpenGL context.</summary>
internal sealed class InterfacePass : IDisposable
{
    private const int StencilBits = 8;
    private const long CacheBytes = 48 << 20;

    private readonly GRGlInterface functions;
    private readonly GRContext context;
    private (uint Framebuffer, int Width, int Height) shape;
    private SKSurface? surface;

    public InterfacePass(GL gl)
    {
        // GLX hands out an address for any name at all, and Skia would call the EGL ones.
        functions = GRGlInterface.CreateOpenGl(name =>
            !name.StartsWith("egl", StringComparison.Ordinal) && gl.Context.TryGetProcAddress(name, out var address)
                ? address
                : 0);
        context = GRContext.CreateGl(functions);
        context.SetResourceCacheLimit(CacheBytes);
    }

    public void Draw(Scene scene, uint framebuffer, int width, int height)
    {
        context.ResetContext();
        if (surface is null || shape != (framebuffer, width, height))
        {
            surface?.Dispose();
            shape = (framebuffer, width, height);
            var info = new GRGlFramebufferInfo(framebuffer, (uint)InternalFormat.Rgba8);
            using var target = new GRBackendRenderTarget(width, height, 0, StencilBits, info);
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        scene.Ui.Draw(surface.Canvas, width, height);
        context.Flush();
    }

    public void Dispose()
    {
        surface?.Dispose();
        context.Dispose();
        functions.Dispose();
    }
}
