/*
 * Checks that normals survive packing and that a mesh can work out its own. Both tests read the
 * packed value back through Vector and compare directions by dot product.
 */
namespace Valdrake.Tests.Engine.Maths;

public class PackedNormalTests
{
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(-1f, 1f, 1f)]
    [InlineData(0.3f, -0.2f, 0.93f)]
    [InlineData(-0.05f, 0.998f, -0.02f)]
    public void A_packed_normal_reads_back_as_a_unit_direction_within_half_a_degree(float x, float y, float z)
    {
        var normal = Vector3.Normalize(new Vector3(x, y, z));

        var read = PackedNormal.From(normal).Vector;

        Assert.Equal(1f, read.Length(), 1e-5f);
        // The dot product of unit vectors is the cosine of the angle between them. The upper bound
        // leaves room for float rounding.
        Assert.InRange(Vector3.Dot(read, normal), MathF.Cos(0.5f * MathF.PI / 180f), 1.0001f);
    }

    [Fact]
    public void Recalculated_normals_point_out_of_a_box()
    {
        MeshBuilder builder = new();
        builder.Box(Vector3.Zero, Vector3.One, Color.White);
        var box = builder.ToMesh();
        // Wipes the builder's normals, which would otherwise pass the check by themselves.
        Array.Clear(box.Normals);

        box.RecalculateNormals();

        // The box is centred on the origin, so a corner's own position serves as an outward
        // direction.
        Assert.All(Enumerable.Range(0, box.Vertices.Length), i =>
            Assert.True(Vector3.Dot(box.Normals[i].Vector, box.Vertices[i]) > 0f));
    }
}
