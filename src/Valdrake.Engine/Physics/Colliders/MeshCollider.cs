using Jitter2.Collision.Shapes;

namespace Valdrake.Engine.Physics;

/// <summary>When static, a mesh's one-sided triangles; on a body or as a trigger, its convex hull.</summary>
public sealed class MeshCollider : Collider
{
    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            Reattach();
        }
    }

    /// <summary>Makes a static mesh a target for rays that stops nothing and is cheap to move.</summary>
    public bool RaysOnly { get; init; }

    internal override bool IsSolid => base.IsSolid && !RaysOnly;

    private protected override RigidBodyShape BuildShape(Vector3 scale) =>
        new PointCloudShape([.. ScaledVertices(scale).Distinct().Select(static v => (Jitter2.LinearMath.JVector)v)]);

    private protected override IEnumerable<RigidBodyShape> BuildStaticShapes()
    {
        if (Mesh is not { Indices.Length: > 0 })
            return [];
        if (IsTrigger)
            return base.BuildStaticShapes();

        var vertices = ScaledVertices(Transform.Scale);
        return RaysOnly
            ? [new RayTargetShape(vertices, Mesh.Indices)]
            : TriangleShape.CreateAllShapes(TriangleMesh.Create<Vector3>(vertices, Mesh.Indices, true));
    }

    private Vector3[] ScaledVertices(Vector3 scale) =>
        Array.ConvertAll((Mesh ?? throw new InvalidOperationException($"{SceneObject} has no mesh.")).Vertices,
            vertex => vertex * scale);
}
