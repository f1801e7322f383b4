/*
 * Wraps an OpenGL framebuffer that is either made and owned here or borrowed from elsewhere. Fit
 * and Borrow reuse a target while it still matches and otherwise return another, so the caller has
 * to keep what they return. Bind directs drawing into the target; the result is then sampled
 * through BindAsTexture, blitted by CopyTo or brought back to memory by Read. Making, copying and
 * reading all change the context's framebuffer binding.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Valdrake.Desktop.Rendering;

/// <summary>A picture with depth and stencil to draw into. Without multisampling it can be read as a texture.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private readonly GL gl;
    /// <summary>
    /// Names a renderbuffer when Samples is above zero and a texture when it is zero; a borrowed
    /// target leaves it at 0.
    /// </summary>
    private readonly uint color;
    private readonly uint depth;

    public RenderTarget(GL gl, int width, int height, int samples = 0)
    {
        (this.gl, Width, Height, Samples) = (gl, width, height, samples);
        Handle = gl.GenFramebuffer();
        // The attach calls below act on the bound framebuffer, so this must come before them. They
        // also read Width, Height and Samples, which are therefore set first.
        Bind();
        depth = AttachBuffer(InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
        color = samples > 0
            ? AttachBuffer(InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0) : AttachTexture();
    }

    /// <summary>Stands for a framebuffer made elsewhere, such as the window's, and leaves it alone.</summary>
    private RenderTarget(GL gl, uint handle, int width, int height) =>
        (this.gl, Handle, Width, Height, IsBorrowed) = (gl, handle, width, height, true);

    public uint Handle { get; }
    public int Width { get; }
    public int Height { get; }
    public int Samples { get; }

    private bool IsBorrowed { get; }

    /// <summary>Returns the target if it is as asked; otherwise disposes of it and makes one that is.</summary>
    public static RenderTarget Fit(RenderTarget? target, GL gl, int width, int height, int samples = 0)
    {
        if (target is not null && (target.Width, target.Height, target.Samples) == (width, height, samples))
            return target;

        // The old storage is released before the new is made. A new target comes back bound, while
        // a reused one leaves the binding as it was, so call Bind either way.
        target?.Dispose();
        return new RenderTarget(gl, width, height, samples);
    }

    /// <summary>Returns the target if it stands for the framebuffer as it is; otherwise one that does.</summary>
    public static RenderTarget Borrow(RenderTarget? target, GL gl, uint framebuffer, int width, int height) =>
        target is not null && (target.Handle, target.Width, target.Height) == (framebuffer, width, height)
            ? target
            : new RenderTarget(gl, framebuffer, width, height);

    public void Bind()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    public void BindAsTexture() => gl.BindTexture(TextureTarget.Texture2D, color);

    public void CopyTo(RenderTarget other)
    {
        // Leaves reading and drawing bound to different framebuffers and the viewport untouched;
        // Bind a target before drawing again.
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Handle);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, other.Handle);
        // Copies colour alone. From a multisampled source this resolves the samples, and OpenGL
        // then requires both sizes to be equal; otherwise differing sizes are scaled.
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, other.Width, other.Height, ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Linear);
    }

    public SKImage Read()
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        Bind();
        // Zero means rows as long as the width read, so a row length set elsewhere can't skew the
        // picture.
        gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte,
            (void*)bitmap.GetPixels());

        // OpenGL's rows run upwards.
        using var upright = SKSurface.Create(bitmap.Info);
        using var upsideDown = SKImage.FromBitmap(bitmap);
        // Mirrors about the middle, sending y to Height - y: in a picture 4 high, the row from 0
        // to 1 lands at 3 to 4.
        upright.Canvas.Scale(1f, -1f, 0f, Height / 2f);
        upright.Canvas.DrawImage(upsideDown, 0f, 0f, SKSamplingOptions.Default);
        // The snapshot outlives the surface disposed here, and the caller owns it.
        return upright.Snapshot();
    }

    public void Dispose()
    {
        if (IsBorrowed)
            return;

        gl.DeleteFramebuffer(Handle);
        gl.DeleteRenderbuffer(depth);
        // Renderbuffers and textures are numbered separately, so the wrong call would leak this
        // one and might delete an unrelated object with the same number.
        if (Samples > 0)
            gl.DeleteRenderbuffer(color);
        else
            gl.DeleteTexture(color);
    }

    private uint AttachBuffer(InternalFormat format, FramebufferAttachment attachment)
    {
        const RenderbufferTarget Buffer = RenderbufferTarget.Renderbuffer;
        var buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(Buffer, buffer);
        // Zero samples gives ordinary storage, so one path serves both kinds of target. Depth and
        // colour share the count, as a complete framebuffer needs.
        gl.RenderbufferStorageMultisample(Buffer, (uint)Samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, Buffer, buffer);
        return buffer;
    }

    private uint AttachTexture()
    {
        var texture = gl.NewTexture(TextureMinFilter.Linear, TextureWrapMode.ClampToEdge);
        // Null reserves the storage without filling it; the contents are undefined until cleared
        // or drawn.
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)Width, (uint)Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, null);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0,
            TextureTarget.Texture2D, texture, 0);
        return texture;
    }
}
