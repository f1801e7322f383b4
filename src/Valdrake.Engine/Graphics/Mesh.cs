using System.Buffers;

namespace Valdrake.Engine.Graphics;

/// <summary>
/// Triangles in an object's own frame. The front of a triangle a, b, c faces along (b - a) x (c - a). Each array of
/// vertex attributes is either empty or as long as <see cref="Vertices"/>.
/// </summary>
public sealed class Mesh
{
    private Bounds? bounds;

    public required Vector3[] Vertices { get; set; }
    public required int[] Indices { get; set; }
    public PackedNormal[] Normals { get; set; } = [];

    /// <summary>In sRGB; white where there are none.</summary>
    public PackedColor[] Colors { get; set; } = [];

    /// <summary>(0, 0) is the top left of the texture.</summary>
    public Vector2[] Uvs { get; set; } = [];

    public Finish[] Finishes { get; set; } = [];

    /// <summary>Grows with every <see cref="Changed"/>, which tells a renderer that its copy is stale.</summary>
    public int Version { get; private set; }

    public int TriangleCount => Indices.Length / 3;
    public Bounds Bounds => bounds ??= Bounds.Around(Vertices);

    /// <summary>Call after writing to any of the arrays.</summary>
    public void Changed()
    {
        bounds = null;
        Version++;
    }

    /// <summary>Gives each vertex the mean normal of the triangles that share it, weighted by their area.</summary>
    public void RecalculateNormals()
    {
        if (Normals.Length != Vertices.Length)
            Normals = new PackedNormal[Vertices.Length];

        var sums = ArrayPool<Vector3>.Shared.Rent(Vertices.Length);
        Array.Clear(sums, 0, Vertices.Length);
        for (int i = 0; i < Indices.Length; i += 3)
        {
            int a = Indices[i], b = Indices[i + 1], c = Indices[i + 2];
            var normal = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            sums[a] += normal;
            sums[b] += normal;
            sums[c] += normal;
        }

        for (var i = 0; i < Vertices.Length; i++)
            Normals[i] = sums[i].LengthSquared() > 0f ? PackedNormal.From(Vector3.Normalize(sums[i])) : PackedNormal.Up;
        ArrayPool<Vector3>.Shared.Return(sums);
        Changed();
    }

    /// <summary>A copy that can be rewritten without touching this mesh.</summary>
    public Mesh Clone() => new()
    {
        Vertices = [.. Vertices],
        Indices = [.. Indices],
        Normals = [.. Normals],
        Colors = [.. Colors],
        Uvs = [.. Uvs],
        Finishes = [.. Finishes],
    };
}
