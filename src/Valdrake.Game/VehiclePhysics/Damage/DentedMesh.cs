namespace Kestrom;

/// <summary>
/// A mesh with the shape that it had and the shape that it should have now. A refresh always shows the latest,
/// so one that is under way can neither bring back a repaired dent nor undo a later one.
/// </summary>
internal sealed class DentedMesh(Mesh mesh)
{
    private readonly PackedNormal[] originalNormals = [.. mesh.Normals];
    private bool isStale;

    public Mesh Mesh => mesh;

    public Vector3[] Original { get; } = [.. mesh.Vertices];

    public Vector3[] Vertices { get; } = [.. mesh.Vertices];

    /// <summary>Spreads the cost of showing a dent over the next frames.</summary>
    public IEnumerable<Wait> Refresh()
    {
        isStale = true;
        yield return Wait.Frame;
        WriteVertices();
        yield return Wait.Frame;
        FinishRefresh();
    }

    public void FinishRefresh()
    {
        if (isStale)
            Show();
    }

    public void Restore()
    {
        Original.CopyTo(Vertices, 0);
        Show();
    }

    public void Show()
    {
        isStale = false;
        WriteVertices();
        if (originalNormals.Length == 0)
            return;

        // Panels that weren't touched keep the shading that they were modelled with.
        mesh.RecalculateNormals();
        for (var i = 0; i < Vertices.Length; i++)
        {
            if (Vertices[i] == Original[i])
                mesh.Normals[i] = originalNormals[i];
        }
    }

    private void WriteVertices()
    {
        Vertices.CopyTo(mesh.Vertices, 0);
        mesh.Changed();
    }
}
