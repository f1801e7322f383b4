/*
 * Checks that sorting a mesh's triangles into groups by facing loses none of them and that the
 * runs picked for an eye hold what that eye can see. The tests share one static street of twelve
 * boxes, which they only read. Of gives back the groups and the reordered indices, Facing fills a
 * span with runs of those indices, and Sent turns the runs into one flag per triangle. Those flags
 * are then held against facing worked out afresh from the corners.
 */
using Valdrake.Desktop.Rendering;

namespace Valdrake.Tests.Desktop.Rendering;

public sealed class FacingGroupsTests
{
    /// <summary>A street of boxes, some of them with sloping sides, as a patch of buildings is.</summary>
    private static readonly Mesh Street = BuildStreet();

    [Fact]
    public void The_grouped_indices_hold_every_triangle_once()
    {
        Assert.NotNull(FacingGroups.Of(Street, out var ordered));
        // Both sides are sorted because grouping may shuffle the triangles. A tuple keeps its
        // corner order, so a triangle whose winding was turned would fail as well as one lost or
        // doubled.
        Assert.Equal(Triangles(Street.Indices).Order(), Triangles(ordered).Order());
    }

    [Theory]
    [InlineData(0f, 1.7f, 0f, true)] // in the street: the roofs face away
    [InlineData(3f, 60f, -40f, false)] // from above, the roofs show and the walls half do
    [InlineData(-80f, 2f, 5f, true)]
    [InlineData(0f, -5f, 0f, true)] // below the ground
    [InlineData(12f, 9f, 6f, false)] // among them, between the rooftops
    public void Every_triangle_that_faces_the_eye_is_sent(float x, float y, float z, bool sparesAny)
    {
        var eye = new Vector3(x, y, z);
        var groups = FacingGroups.Of(Street, out var ordered)!;
        // MostRuns is the room that Facing may need; its return value says how many runs it wrote,
        // and only that slice is read.
        Span<(int Start, int Count)> runs = stackalloc (int, int)[groups.MostRuns];
        var sent = Sent(ordered, runs[..groups.Facing(eye, runs)]);

        for (var t = 0; t < sent.Length; t++)
        {
            var (a, b, c) = Corners(ordered, t);
            // The cross product is the triangle's outward normal, so a positive dot product means
            // that the eye is on its front side. The check goes one way only: sending a triangle
            // that faces away is allowed.
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), eye - a) > 0f)
                Assert.True(sent[t], $"triangle {t} faces the eye but was left out");
        }

        if (sparesAny)
            Assert.Contains(false, sent);
    }

    [Fact]
    public void A_big_mesh_leaves_out_only_the_cells_that_the_sight_cant_see()
    {
        var eye = new Vector3(0f, 1.7f, -10f);
        var groups = FacingGroups.Of(Street, out var ordered)!;
        Assert.True(groups.Cells > 1);
        Span<(int Start, int Count)> runs = stackalloc (int, int)[groups.MostRuns];
        var sent = Sent(ordered, runs[..groups.Facing(eye, runs, new WestOnly())]);

        for (var t = 0; t < sent.Length; t++)
        {
            var (a, b, c) = Corners(ordered, t);
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), eye - a) > 0f && MathF.Min(a.X, MathF.Min(b.X, c.X)) < 0f)
                Assert.True(sent[t], $"triangle {t} faces the eye and may be seen but was left out");
            // The boxes keep to x from 7 to 17 on either side, so this holds only if no cell mixes
            // the two sides of the street.
            if (MathF.Min(a.X, MathF.Min(b.X, c.X)) > 0f)
                Assert.False(sent[t], $"triangle {t} lies wholly out of sight but was sent");
        }
    }

    [Fact]
    public void A_small_mesh_is_sent_whole()
    {
        var model = new MeshBuilder();
        model.Box(Vector3.Zero, Vector3.One, new Color(1f, 1f, 1f));
        var mesh = model.ToMesh();

        Assert.Null(FacingGroups.Of(mesh, out var ordered));
        Assert.Same(mesh.Indices, ordered);
    }

    /// <summary>Sees what reaches west of the street's middle.</summary>
    private readonly struct WestOnly : ICellSight
    {
        public bool Sees(in Bounds box) => box.Min.X < 0f;
    }

    /// <summary>For each triangle of the ordered indices, whether one of the runs holds it.</summary>
    private static bool[] Sent(int[] ordered, ReadOnlySpan<(int Start, int Count)> runs)
    {
        var sent = new bool[ordered.Length / 3];
        foreach (var (start, count) in runs)
        {
            // Start and Count measure indices, not triangles: a run of (6, 9) marks triangles 2, 3
            // and 4.
            for (var i = start; i < start + count; i += 3)
                sent[i / 3] = true;
        }

        return sent;
    }

    /// <summary>
    /// Grouping reorders indices only, so they still point into the street's own vertices.
    /// </summary>
    private static (Vector3, Vector3, Vector3) Corners(int[] ordered, int t) =>
        (Street.Vertices[ordered[3 * t]], Street.Vertices[ordered[3 * t + 1]], Street.Vertices[ordered[3 * t + 2]]);

    private static IEnumerable<(int, int, int)> Triangles(int[] indices) =>
        Enumerable.Range(0, indices.Length / 3).Select(t => (indices[3 * t], indices[3 * t + 1], indices[3 * t + 2]));

    private static Mesh BuildStreet()
    {
        var model = new MeshBuilder();
        var stone = new Color(0.8f, 0.7f, 0.6f);
        for (var i = 0; i < 6; i++)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // Even boxes stand on the ground: i = 2 has its centre at 6 and is 12 high. Odd
                // ones begin at height i: i = 3 spans 3 to 11.
                var centre = new Vector3(side * 12f, 4f + i, i * 14f);
                if (i % 2 == 0)
                    model.Box(centre, new Vector3(10f, 8f + 2f * i, 12f), stone);
                else
                    model.TaperedBox(centre, new Vector3(10f, 8f, 12f), new Vector2(4f, 10f), stone, new(side, 0f));
            }
        }

        return model.ToMesh();
    }
}
