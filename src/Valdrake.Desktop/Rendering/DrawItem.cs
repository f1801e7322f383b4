namespace Valdrake.Desktop.Rendering;

/// <summary>One mesh to draw.</summary>
/// <param name="FadedAt">The depth at which it has faded into the haze; infinite for never.</param>
/// <param name="Renderer">What it was drawn for, in a scene's view.</param>
internal readonly record struct DrawItem(
    Mesh Mesh, Material Material, Matrix4x4 Matrix, Bounds Bounds, float Distance = 0f,
    float FadedAt = float.PositiveInfinity, bool TakesPointLights = false, MeshRenderer? Renderer = null)
{
    public bool IsMirrored => Mirrors(Matrix);

    /// <summary>Whether a matrix turns the world inside out, and so the winding of its triangles.</summary>
    public static bool Mirrors(in Matrix4x4 matrix) =>
        Vector3.Dot(Vector3.Cross(matrix.X.AsVector3(), matrix.Y.AsVector3()), matrix.Z.AsVector3()) < 0f;
}
