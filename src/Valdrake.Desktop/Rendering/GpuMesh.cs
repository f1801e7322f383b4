using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Valdrake.Desktop.Rendering;

/// <summary>
/// The GPU's copy of a mesh. It follows the mesh's changes. A mesh without texture coordinates is sent without room
/// for them: most of the city's are plain, and their copies take a quarter less memory. Its indices take two bytes
/// each where it has few enough vertices.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly GL gl;
    private readonly Mesh mesh;
    private readonly uint array;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private int version = -1;
    private bool? textured;
    private DrawElementsType indexType = DrawElementsType.UnsignedInt;
    private int indexBytes = sizeof(int);
    private FacingGroups? facing;

    public GpuMesh(GL gl, Mesh mesh)
    {
        (this.gl, this.mesh) = (gl, mesh);
        (array, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
    }

    public void Draw()
    {
        gl.BindVertexArray(array);
        if (version != mesh.Version)
            Upload();
        gl.DrawElements(PrimitiveType.Triangles, (uint)mesh.Indices.Length, indexType, null);
    }

    /// <summary>
    /// Draws the triangles that may face an eye at this place in the mesh's own space and lie where a sight may see,
    /// for a pass that culls those that face away. Returns how many triangles it sent.
    /// </summary>
    public int DrawFacing<TSight>(Vector3 eye, in TSight sight)
        where TSight : ICellSight
    {
        gl.BindVertexArray(array);
        if (version != mesh.Version)
            Upload();
        if (facing is null)
        {
            gl.DrawElements(PrimitiveType.Triangles, (uint)mesh.Indices.Length, indexType, null);
            return mesh.Indices.Length / 3;
        }

        var most = facing.MostRuns;
        Span<(int Start, int Count)> runs = most <= 256 ? stackalloc (int, int)[most] : new (int, int)[most];
        var found = facing.Facing(eye, runs, sight);
        if (found == 0)
            return 0;

        Span<uint> counts = found <= 256 ? stackalloc uint[found] : new uint[found];
        Span<nint> offsets = found <= 256 ? stackalloc nint[found] : new nint[found];
        var sent = 0;
        for (var i = 0; i < found; i++)
        {
            var (start, count) = runs[i];
            (counts[i], offsets[i]) = ((uint)count, start * indexBytes);
            sent += count;
        }

        fixed (uint* countsAt = counts)
        fixed (nint* offsetsAt = offsets)
        {
            gl.MultiDrawElements(PrimitiveType.Triangles, countsAt, indexType, (void**)offsetsAt,
                (uint)found);
        }

        return sent / 3;
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(array);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
    }

    /// <summary>How much a finish mirrors, catches the sun, glows, and takes the paint colour.</summary>
    private static Vector4 Response(Finish finish) => finish switch
    {
        Finish.Satin => new(0.1f, 0.08f, 0f, 0f),
        Finish.Gloss => new(0.24f, 0.35f, 0f, 0f),
        Finish.Paint => new(0.24f, 0.35f, 0f, 1f),
        Finish.Glass => new(0.72f, 0.3f, 0f, 0f),
        Finish.Metal => new(0.5f, 0.6f, 0f, 0f),
        Finish.Glow => new(0f, 0f, 1f, 0f),
        _ => Vector4.Zero,
    };

    private static uint PackBytes(Vector4 value)
    {
        value = Vector4.Round(value);
        return (uint)((byte)(int)value.X | (byte)(int)value.Y << 8 | (byte)(int)value.Z << 16 | (int)value.W << 24);
    }

    private void Upload()
    {
        // A mesh that changes, as a dented car does, is sent whole rather than grouped anew each time.
        var usage = version < 0 ? BufferUsageARB.StaticDraw : BufferUsageARB.DynamicDraw;
        var indices = mesh.Indices;
        facing = version < 0 ? FacingGroups.Of(mesh, out indices) : null;
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        if (mesh.Uvs.Length > 0)
            Send<TexturedVertex>(usage);
        else
            Send<Vertex>(usage);
        SendIndices(indices, usage);
        version = mesh.Version;
    }

    /// <summary>Fills the vertex array's index buffer.</summary>
    private void SendIndices(int[] indices, BufferUsageARB usage)
    {
        if (mesh.Vertices.Length > ushort.MaxValue + 1)
        {
            (indexType, indexBytes) = (DrawElementsType.UnsignedInt, sizeof(int));
            gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, usage);
            return;
        }

        (indexType, indexBytes) = (DrawElementsType.UnsignedShort, sizeof(ushort));
        var shorts = (ushort*)NativeMemory.Alloc((nuint)Math.Max(indices.Length, 1), sizeof(ushort));
        try
        {
            for (var i = 0; i < indices.Length; i++)
                shorts[i] = (ushort)indices[i];
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(indices.Length * sizeof(ushort)), shorts, usage);
        }
        finally
        {
            NativeMemory.Free(shorts);
        }
    }

    /// <summary>Fills the bound vertex buffer, and describes its layout to the vertex array if that is new.</summary>
    private void Send<TVertex>(BufferUsageARB usage)
        where TVertex : unmanaged, IVertex<TVertex>
    {
        // Outside the collector's heap, where a large copy is handed back as soon as it is sent.
        var count = mesh.Vertices.Length;
        var vertices = (TVertex*)NativeMemory.Alloc((nuint)Math.Max(count, 1), (nuint)sizeof(TVertex));
        try
        {
            for (var i = 0; i < count; i++)
                vertices[i] = TVertex.Of(mesh, i, PlainAt(i));
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(count * sizeof(TVertex)), vertices, usage);
        }
        finally
        {
            NativeMemory.Free(vertices);
        }

        if (textured == TVertex.HasUv)
            return;

        textured = TVertex.HasUv;
        gl.Attribute<TVertex>(0, 3, VertexAttribPointerType.Float, offset: 0);
        gl.Attribute<TVertex>(1, 4, VertexAttribPointerType.Byte, offset: 12);
        gl.Attribute<TVertex>(2, 4, VertexAttribPointerType.UnsignedByte, offset: 16);
        gl.Attribute<TVertex>(3, 4, VertexAttribPointerType.UnsignedByte, offset: 20);

        // Left off, the attribute reads as zeros, as the coordinates of a plain mesh did.
        if (TVertex.HasUv)
            gl.Attribute<TVertex>(4, 2, VertexAttribPointerType.Float, offset: 24);
        else
            gl.DisableVertexAttribArray(4);
    }

    private Vertex PlainAt(int i) => new(
        mesh.Vertices[i],
        (i < mesh.Normals.Length ? mesh.Normals[i] : PackedNormal.Up).Packed,
        i < mesh.Colors.Length ? mesh.Colors[i].Rgba : PackedColor.White.Rgba,
        i < mesh.Finishes.Length ? PackedColor.From(Response(mesh.Finishes[i])).Rgba : 0);

    private interface IVertex<TSelf>
    {
        static abstract bool HasUv { get; }

        static abstract TSelf Of(Mesh mesh, int index, Vertex plain);
    }

    private readonly record struct Vertex(Vector3 Position, uint Normal, uint Color, uint Response) : IVertex<Vertex>
    {
        public static bool HasUv => false;

        public static Vertex Of(Mesh mesh, int index, Vertex plain) => plain;
    }

    private readonly record struct TexturedVertex(Vertex Plain, Vector2 Uv) : IVertex<TexturedVertex>
    {
        public static bool HasUv => true;

        public static TexturedVertex Of(Mesh mesh, int index, Vertex plain) =>
            new(plain, index < mesh.Uvs.Length ? mesh.Uvs[index] : default);
    }
}
