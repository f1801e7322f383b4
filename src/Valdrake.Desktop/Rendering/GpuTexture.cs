using Silk.NET.OpenGL;
using SkiaSharp;

namespace Valdrake.Desktop.Rendering;

/// <summary>The GPU's copy of a picture, with its smaller versions.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private const float Anisotropy = 8f;

    private readonly GL gl;
    private readonly uint handle;

    /// <param name="fine">Blends between sizes and keeps slanting surfaces sharp; too slow without a GPU.</param>
    public GpuTexture(GL gl, ReadOnlySpan<byte> rgba, int width, int height, bool fine)
    {
        this.gl = gl;
        var filter = fine ? TextureMinFilter.LinearMipmapLinear : TextureMinFilter.LinearMipmapNearest;
        handle = gl.NewTexture(filter, TextureWrapMode.Repeat);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, rgba);
        gl.GenerateMipmap(TextureTarget.Texture2D);

        // Tier 2 can be forced on a software renderer, whose anisotropic filter takes minutes over a street.
        if (fine && !GameWindow.IsSoftware(gl.GetStringS(StringName.Renderer))
            && gl.IsExtensionPresent("GL_EXT_texture_filter_anisotropic"))
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxAnisotropy, Anisotropy);
    }

    public static GpuTexture From(GL gl, SKImage image, bool fine)
    {
        using var bitmap = new SKBitmap(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        image.ReadPixels(bitmap.Info, bitmap.GetPixels());
        return new GpuTexture(gl, bitmap.GetPixelSpan(), image.Width, image.Height, fine);
    }

    public void Bind() => gl.BindTexture(TextureTarget.Texture2D, handle);

    public void Dispose() => gl.DeleteTexture(handle);
}
