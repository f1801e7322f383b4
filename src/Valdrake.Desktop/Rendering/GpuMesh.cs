using System.Buffers;
using Silk.NET.OpenGL;

namespace Valdrake.Desktop.Rendering;

/// <summary>The GPU's copy of a mesh. It follows the mesh's changes.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly GL gl;
    private readonly Mesh mesh;
    private readonly uint array;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private int version = -1;
    private FacingGroups? facing;

    public GpuMesh(GL gl, Mesh mesh)
    {
        (this.gl, this.mesh) = (gl, mesh);
        (array, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        gl.Attribute<Vertex>(0, 3, VertexAttribPointerType.Float, offset: 0);
        gl.Attribute<Vertex>(1, 4, VertexAttribPointerType.Byte, offset: 12);
        gl.Attribute<Vertex>(2, 4, VertexAttribPointerType.UnsignedByte, offset: 16);
        gl.Attribute<Vertex>(3, 4, VertexAttribPointerType.UnsignedByte, offset: 20);
        gl.Attribute<Vertex>(4, 2, VertexAttribPointerType.Float, offset: 24);
    }

    public void Draw()
    {
        gl.BindVertexArray(array);
        if (version != mesh.Version)
            Upload();
        gl.DrawElements(PrimitiveType.Triangles, (uint)mesh.Indices.Length, DrawElementsType.UnsignedInt, null);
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
            gl.DrawElements(PrimitiveType.Triangles, (uint)mesh.Indices.Length, DrawElementsType.UnsignedInt, null);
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
            (counts[i], offsets[i]) = ((uint)count, start * sizeof(int));
            sent += count;
        }

        fixed (uint* countsAt = counts)
        fixed (nint* offsetsAt = offsets)
        {
            gl.MultiDrawElements(PrimitiveType.Triangles, countsAt, DrawElementsType.UnsignedInt, (void**)offsetsAt,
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
        var count = mesh.Vertices.Length;
        var vertices = ArrayPool<Vertex>.Shared.Rent(count);
        for (var i = 0; i < count; i++)
        {
            vertices[i] = new Vertex(
                mesh.Vertices[i],
                (i < mesh.Normals.Length ? mesh.Normals[i] : PackedNormal.Up).Packed,
                i < mesh.Colors.Length ? mesh.Colors[i].Rgba : PackedColor.White.Rgba,
                i < mesh.Finishes.Length ? PackedColor.From(Response(mesh.Finishes[i])).Rgba : 0,
                i < mesh.Uvs.Length ? mesh.Uvs[i] : default);
        }

        // A mesh that changes, as a dented car does, is sent whole rather than grouped anew each time.
        var usage = version < 0 ? BufferUsageARB.StaticDraw : BufferUsageARB.DynamicDraw;
        var indices = mesh.Indices;
        facing = version < 0 ? FacingGroups.Of(mesh, out indices) : null;
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, vertices.AsSpan(0, count), usage);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, usage);
        ArrayPool<Vertex>.Shared.Return(vertices);
        version = mesh.Version;
    }

    private readonly record struct Vertex(Vector3 Position, uint Normal, uint Color, uint Response, Vector2 Uv);
}
