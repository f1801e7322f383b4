namespace Valdrake.Desktop.Rendering;

/// <summary>One mesh to draw, nearest first in the order of its distance.</summary>
internal readonly record struct DrawItem(Mesh Mesh, Material Material, Matrix4x4 Matrix, Bounds Bounds, float Distance)
{
    public bool IsMirrored =>
        Vector3.Dot(Vector3.Cross(Matrix.X.AsVector3(), Matrix.Y.AsVector3()), Matrix.Z.AsVector3()) < 0f;
}
