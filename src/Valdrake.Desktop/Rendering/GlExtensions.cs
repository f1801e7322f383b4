using Silk.NET.OpenGL;

namespace Valdrake.Desktop.Rendering;

/// <summary>Short forms of calls that the passes make often.</summary>
internal static unsafe class GlExtensions
{
    extension(GL gl)
    {
        /// <summary>Describes one field of the bound buffer's vertices; whole numbers are read as fractions.</summary>
        public void Attribute<TVertex>(uint location, int size, VertexAttribPointerType type, int offset)
            where TVertex : unmanaged
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location, size, type, true, (uint)sizeof(TVertex), (void*)offset);
        }

        public void Set(EnableCap capability, bool on)
        {
            if (on)
                gl.Enable(capability);
            else
                gl.Disable(capability);
        }

        /// <summary>Makes and binds a texture.</summary>
        public uint NewTexture(TextureMinFilter smaller, TextureWrapMode wrap)
        {
            var texture = gl.GenTexture();
            gl.BindTexture(TextureTarget.Texture2D, texture);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)smaller);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
            return texture;
        }
    }

    extension(Color color)
    {
        public Vector4 Vector => new(color.R, color.G, color.B, color.A);
    }
}
