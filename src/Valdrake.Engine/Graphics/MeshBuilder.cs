using System.Runtime.InteropServices;

namespace Valdrake.Engine.Graphics;

/// <summary>
/// Models a vertex-coloured mesh from faces and solids. Everything is given in the frame set by
/// <see cref="Place(Matrix4x4)"/>; a face is seen from the side on which its corners run clockwise.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> vertices = [];
    private readonly List<PackedNormal> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Finish> finishes = [];
    private readonly List<int> indices = [];

    private Matrix4x4 frame = Matrix4x4.Identity;
    private Matrix4x4 normalFrame = Matrix4x4.Identity;
    private bool isMirrored;

    /// <summary>The finish of whatever is added next. It goes back to what it was when a placement ends.</summary>
    public Finish Finish { get; set; }

    public int VertexCount => vertices.Count;

    public int TriangleCount => indices.Count / 3;

    /// <summary>Moves, turns or scales whatever is added until the result is disposed. Placements nest.</summary>
    public Placement Place(Matrix4x4 local)
    {
        var placement = new Placement(this, frame, Finish);
        SetFrame(local * frame);
        return placement;
    }

    public Placement Place(Vector3 position, Quaternion rotation, float scale = 1f) =>
        Place(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation)
            * Matrix4x4.CreateTranslation(position));

    /// <param name="yaw">Degrees, clockwise seen from above.</param>
    public Placement Place(Vector3 position, float yaw = 0f, float scale = 1f) =>
        Place(position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(yaw)), scale);

    /// <summary>Uses another finish until the result is disposed.</summary>
    public Placement With(Finish finish)
    {
        var placement = new Placement(this, frame, Finish);
        Finish = finish;
        return placement;
    }

    /// <summary>Runs <paramref name="model"/> twice: as it stands, and mirrored in x.</summary>
    public void BothSides(Action model)
    {
        model();
        using (Place(Matrix4x4.CreateScale(-1f, 1f, 1f)))
            model();
    }

    /// <summary>Adds one corner and returns its index, for <see cref="Join"/>.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Color color, Vector2 uv = default)
    {
        var turned = Vector3.TransformNormal(normal, normalFrame);
        vertices.Add(Vector3.Transform(position, frame));
        normals.Add(turned.LengthSquared() > 0f ? PackedNormal.From(Vector3.Normalize(turned)) : PackedNormal.Up);
        colors.Add(color);
        uvs.Add(uv);
        finishes.Add(Finish);
        return vertices.Count - 1;
    }

    /// <summary>Joins three corners, clockwise seen from the front, into a triangle.</summary>
    public void Join(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(isMirrored ? c : b);
        indices.Add(isMirrored ? b : c);
    }

    /// <summary>Adds a copy of a finished mesh, its colours multiplied by <paramref name="tint"/>.</summary>
    public void Append(Mesh mesh, Color? tint = null)
    {
        var first = VertexCount;
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var color = i < mesh.Colors.Length ? mesh.Colors[i].Color : Color.White;
            var uv = i < mesh.Uvs.Length ? mesh.Uvs[i] : default;
            Vertex(mesh.Vertices[i], mesh.Normals[i].Vector, tint is { } by ? color * by : color, uv);
            if (i < mesh.Finishes.Length)
                finishes[^1] = mesh.Finishes[i];
        }

        for (var i = 0; i < mesh.Indices.Length; i += 3)
            Join(first + mesh.Indices[i], first + mesh.Indices[i + 1], first + mesh.Indices[i + 2]);
    }

    /// <summary>Recolours the corners added since <paramref name="firstVertex"/> by their place in the mesh.</summary>
    public void Paint(int firstVertex, Func<Vector3, Color, Color> paint)
    {
        var painted = CollectionsMarshal.AsSpan(colors);
        for (var i = firstVertex; i < painted.Length; i++)
            painted[i] = paint(vertices[i], painted[i]);
    }

    public Mesh ToMesh() => new()
    {
        Vertices = [.. vertices],
        Normals = [.. normals],
        Colors = Packed(colors),
        Uvs = [.. uvs],
        Finishes = [.. finishes],
        Indices = [.. indices],
    };

    /// <summary>Just the triangles, for a collider.</summary>
    public Mesh ToShape() => new() { Vertices = [.. vertices], Indices = [.. indices] };

    private static PackedColor[] Packed(List<Color> colors)
    {
        var packed = new PackedColor[colors.Count];
        for (var i = 0; i < packed.Length; i++)
            packed[i] = PackedColor.From(colors[i]);
        return packed;
    }

    private void SetFrame(Matrix4x4 value)
    {
        if (value == frame)
            return;

        frame = value;
        isMirrored = value.GetDeterminant() < 0f;
        normalFrame = Matrix4x4.Invert(value, out var inverse) ? Matrix4x4.Transpose(inverse) : value;
    }

    /// <summary>Gives the builder its previous frame and finish back when disposed.</summary>
    public readonly struct Placement(MeshBuilder builder, Matrix4x4 frame, Finish finish) : IDisposable
    {
        public void Dispose()
        {
            builder.SetFrame(frame);
            builder.Finish = finish;
        }
    }
}
