using Silk.NET.OpenGL;
using SkiaSharp;

namespace Valdrake.Desktop.Rendering;

public sealed class Renderer(GL gl, int tier) : IDisposable
{
    public void Draw(Scene scene, int width, int height) => gl.Clear(ClearBufferMask.ColorBufferBit);

    public SKImage Capture() => SKImage.Create(new SKImageInfo(1 + tier, 1));

    public void Dispose() => gl.Dispose();
}
