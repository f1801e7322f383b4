/*
 * Builds each solid of a table together with its mirror image and checks the triangles by their
 * signed volume. The table pairs a modelling call with the volume known from geometry, and its
 * keys become the theory's cases. One sum therefore tests closure, winding and size at once, and a
 * separate check compares the stored normals with the winding.
 */
namespace Valdrake.Tests.Engine.Graphics;

public sealed class MeshBuilderTests
{
    private static readonly Vector2[] Ell = [new(0, 0), new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0)];
    private static readonly Vector3 Aside = new(5f, -3f, 2f);

    /// <summary>
    /// Volumes come from the usual formulas: the pyramid is 3³ / 3, the beam 5 × 1 × 2, the torus
    /// 2π² × 2 × 0.5², and the L shape has area 3 and height 2. The bevelled box is 8 - 12 × 0.032
    /// for the edges - 8 × 0.00667 for the corners.
    /// </summary>
    private static readonly Dictionary<string, (Action<MeshBuilder> Model, float Volume)> Solids = new()
    {
        ["box"] = (mesh => mesh.Box(Aside, new Vector3(1f, 2f, 3f), Color.White), 6f),
        ["pyramid"] = (mesh => mesh.TaperedBox(Aside, new Vector3(3f), Vector2.Zero, Color.White), 9f),
        ["bevelled box"] = (mesh => mesh.BevelBox(Aside, new Vector3(2f), 0.2f, Color.White), 7.563f),
        ["beam"] = (mesh => mesh.Beam(Aside, Aside + new Vector3(3f, 4f, 0f), 1f, 2f, Color.White), 10f),
        ["cone"] = (mesh => mesh.Cone(Aside, Aside - Vector3.UnitZ * 3f, 1f, 0f, Color.White, 64), MathF.PI),
        ["sphere"] = (mesh => mesh.Sphere(Aside, 1f, Color.White, 64), 4.189f),
        ["torus"] = (mesh => mesh.Torus(Aside, Vector3.UnitX, 2f, 0.5f, Color.White, 64, 64), 9.87f),
        ["hollow-cornered prism"] = (mesh => mesh.Prism(Ell, 1f, 3f, Color.White), 6f),
        ["extrusion"] = (mesh => mesh.Extrude(Ell, -1f, 1f, Color.White), 6f),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_solid_and_its_mirror_image_are_closed_and_face_outwards(string name)
    {
        var builder = new MeshBuilder();
        // Standing away from the origin matters: the sum below is independent of position only for
        // a closed surface, so a missing face shifts it.
        using (builder.Place(Aside, yaw: 30f))
            builder.BothSides(() => Solids[name].Model(builder));
        var mesh = builder.ToMesh();

        var volume = 0f;
        foreach (var corners in mesh.Indices.Chunk(3))
        {
            Vector3 a = mesh.Vertices[corners[0]], b = mesh.Vertices[corners[1]], c = mesh.Vertices[corners[2]];
            var normal = Vector3.Cross(b - a, c - a);
            // Signed volume of the tetrahedron from the origin to this triangle; a triangle wound
            // inwards subtracts.
            volume += Vector3.Dot(a, normal) / 6f;
            Assert.True(Vector3.Dot(normal, mesh.Normals[corners[0]].Vector) >= 0f);
        }

        Assert.Equal(2f * Solids[name].Volume, volume, 0.02f * Solids[name].Volume);
    }
}
