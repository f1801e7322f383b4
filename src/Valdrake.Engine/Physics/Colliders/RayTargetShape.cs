/*
 * Answers rays by testing the triangles one by one, and support queries from a box measured once
 * at construction. The vertices must therefore stay unchanged, and the indices must come in
 * threes.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Valdrake.Engine.Physics;

/// <summary>A mesh as one shape that is cheap to move: rays meet its triangles, everything else its box.</summary>
internal sealed class RayTargetShape(Vector3[] vertices, int[] indices) : RigidBodyShape
{
    private readonly Bounds bounds = Bounds.Around(vertices);

    public override void GetCenter(out JVector point) => point = bounds.Center;

    /// <summary>
    /// Picks the box corner farthest along the direction by its signs alone: extents (1, 2, 3) and
    /// direction (-5, 0.1, 4) give the centre plus (-1, 2, 3).
    /// </summary>
    public override void SupportMap(in JVector direction, out JVector result) =>
        result = bounds.Center + Vector3.CopySign(bounds.Extents, direction);

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        (normal, lambda) = (JVector.Zero, float.MaxValue);
        for (var i = 0; i < indices.Length; i += 3)
        {
            var triangle = new JTriangle(vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            // Keeps the nearest front face so far; a negative distance lies behind the ray's
            // origin.
            if (triangle.RayIntersect(origin, direction, JTriangle.CullMode.BackFacing, out var face, out var distance)
                && distance >= 0f && distance < lambda)
            {
                (normal, lambda) = (face, distance);
            }
        }

        return lambda < float.MaxValue;
    }
}
