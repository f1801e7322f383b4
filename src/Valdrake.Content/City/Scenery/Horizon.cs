/*
 * Builds the land round the city as a coarse grid of triangles and lays one flat disc of sea
 * through it at height 0. BuildTiles walks the grid, AddCell splits each cell into two facets, and
 * AddFacet colours them and plants firs. Ground gives the corner heights from the distance to the
 * shore, the distance to the town and a smooth wave field. It depends on nothing but the grid
 * indices, so neighbouring cells and tiles meet without gaps. The tiles are made once, when the
 * class is first used.
 */
namespace Valdrake.Content.City.Scenery;

/// <summary>What lies round the city: the sea, the hills behind Old Town, a far shore, and islands.</summary>
public static class Horizon
{
    private const float SeaReach = 7000f;
    private const float CellMetres = 60f;
    private const int CellsPerTile = 10;
    /// <summary>
    /// Beyond this distance from the town no firs are planted, which limits the number of vertices.
    /// </summary>
    private const float WoodsReach = 520f;

    /// <summary>The outer corner of Old Town's wall; the hills begin west and north of it.</summary>
    private static readonly Vector2 WallCorner = new(-941f, 381f);

    private static readonly (Vector2 Centre, float Radius)[] Islands =
    [
        (new(-520f, -1250f), 260f), (new(-130f, -1500f), 150f), (new(1750f, -650f), 280f), (new(800f, -1400f), 130f),
    ];

    private static readonly Color[] Fields =
        [Color.Hex(0x6C9E50), Color.Hex(0x7FA855), Color.Hex(0x5A8F4E), Color.Hex(0x9DB05E), Color.Hex(0x4F8450)];

    /// <summary>
    /// Has to stay below WallCorner, Islands and Fields, which building the tiles reads; static
    /// fields are initialised in the order they are written.
    /// </summary>
    private static readonly Mesh[] Tiles = [.. BuildTiles()];

    /// <returns>The sea, which covers the whole world at height 0.</returns>
    public static MeshRenderer Add(SceneObject parent)
    {
        var horizon = parent.AddChild("Horizon");
        foreach (var tile in Tiles)
            horizon.Add(new MeshRenderer { Mesh = tile, Backdrop = true, CastShadows = false });

        var sea = new MeshBuilder();
        sea.Disc(Vector3.Zero, Vector3.Up, SeaReach, Palette.Water, sides: 16);
        return horizon.AddChild("Sea").Add(new MeshRenderer
        {
            Mesh = sea.ToMesh(),
            Material = new Material { Shading = Shading.Water, TwoSided = true },
            Backdrop = true,
        });
    }

    private static IEnumerable<Mesh> BuildTiles()
    {
        var random = new Random(3);
        // Seven by seven tiles of 600 m, counted in cells from WallCorner.
        for (var east = -20; east < 50; east += CellsPerTile)
        {
            for (var north = -40; north < 30; north += CellsPerTile)
            {
                var model = new MeshBuilder();
                // i runs along east first: 37 is seven cells east and three north of the tile's
                // corner.
                for (var i = 0; i < CellsPerTile * CellsPerTile; i++)
                    AddCell(model, east + i % CellsPerTile, north + i / CellsPerTile, random);
                // Tiles that lie wholly under water come out empty and are left out.
                if (model.VertexCount > 0)
                    yield return model.ToMesh();
            }
        }
    }

    private static void AddCell(MeshBuilder model, int east, int north, Random random)
    {
        // Leaves a hole for the city itself: x from -941 to 1159 and north from -459 to 381.
        if (east >= 0 && north is < 0 and > -15 && east < 35)
            return;

        Vector3 a = Ground(east, north), b = Ground(east, north + 1);
        Vector3 c = Ground(east + 1, north + 1), d = Ground(east + 1, north);
        // Both halves share the diagonal from a to c and wind the same way, which AddFacet needs
        // for an upward normal.
        AddFacet(model, a, b, c, random);
        AddFacet(model, a, c, d, random);
    }

    private static void AddFacet(MeshBuilder model, Vector3 a, Vector3 b, Vector3 c, Random random)
    {
        // Skips facets wholly under the sea. One with a single corner at or above 0 stays, so the
        // shore runs on beneath the water.
        if (MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) < 0f)
            return;

        var middle = (a + b + c) / 3f;
        // The height of the unit normal: 1 is flat, and less than 0.8 is steeper than about 37
        // degrees. With the winding reversed it would be negative and all the land would count as
        // rock.
        var level = Vector3.Cross(b - a, c - a).Normalized.Y;
        var isRock = level < 0.8f || middle.Y > 210f + random.Next(50);
        var isShore = middle.Y < 2f;
        // Waves + 1 covers 0 to 2, so the five colours are run through twice, and the random part
        // blurs the borders. A wave of 0.3 gives 6.5: a draw of 0.2 picks colour 1, a draw of 0.7
        // colour 2.
        var patch = (int)((Waves(middle.ToPlan() * 3f) + 1f) * Fields.Length + random.NextSingle()) % Fields.Length;
        // Sand is tested first, so a steep facet at the water's edge is beach and not rock.
        model.Triangle(a, b, c, isShore ? Palette.Sand : isRock ? Palette.Stone : Fields[Math.Abs(patch)]);

        var isWooded = !isRock && !isShore && Waves(middle.ToPlan() * 4.3f) > -0.1f;
        for (var i = 0; i < 4 && isWooded && FromTown(middle.ToPlan()) < WoodsReach; i++)
        {
            // Picks an even spread of points over the triangle. Without the square root the firs
            // would crowd towards a, where it is narrowest.
            var foot = Vector3.Lerp(a, Vector3.Lerp(b, c, random.NextSingle()), MathF.Sqrt(random.NextSingle()));
            // The facet can reach nearer to the town or the water than its middle does, so each
            // fir is checked again.
            if (FromTown(foot.ToPlan()) > 8f && foot.Y > 2f)
                AddFir(model, foot, 11f + random.Next(9));
        }
    }

    private static void AddFir(MeshBuilder model, Vector3 foot, float height)
    {
        const int Sides = 5;
        // The ring's vertices have to follow the tip directly, as Join below counts on from its
        // index.
        var tip = model.Vertex(foot + Vector3.Up * height, Vector3.Up, Color.Hex(0x4A8650));
        for (var i = 0; i < Sides; i++)
        {
            var outwards = Vector3.FromYaw(i * 360f / Sides);
            // The ring sits 1 m below the foot, so that no gap shows on the downhill side.
            model.Vertex(foot + outwards * height * 0.3f + Vector3.Down, outwards + Vector3.Up * 0.3f,
                Color.Hex(0x2B5C40));
            // Refers to the vertex that the next pass adds; the remainder brings the last side
            // back to the first, tip + 1.
            model.Join(tip, tip + 1 + i, tip + 1 + (i + 1) % Sides);
        }
    }

    private static Vector3 Ground(int east, int north)
    {
        var point = WallCorner + new Vector2(east, north) * CellMetres;
        // 0 at the town's edge and 1 from 260 m out. It fades in both the sideways shift and the
        // hills, so the land meets the town on the regular grid and at a set height.
        var wildness = Scalar.InverseLerp(0f, 260f, FromTown(point));
        point += new Vector2(MathF.Sin(east * 12.9f + north * 7.3f), MathF.Sin(east * 4.7f - north * 9.1f)) * 17f
            * wildness;

        var inland = Inland(point);
        var ridges = 1f - MathF.Abs(Waves(point));
        // Climbs quickly at first and then levels off below 380 m: 600 m inland gives half of
        // that, 190, which the ridges scale by 0.25 to 1.
        var hills = 380f * inland / (inland + 600f) * (0.25f + 0.75f * ridges * ridges) + 9f * Waves(point * 6f);
        var atWall = point.Y < 60f ? 2.5f : Scalar.Lerp(2.5f, 11.5f, Scalar.InverseLerp(80f, 200f, point.Y));
        // The sea bed starts at -1 and falls 1 m in 5, so 50 m out it is at -11. The hills value
        // is not used there.
        return point.AtHeight(inland < 0f ? inland * 0.2f - 1f : Scalar.Lerp(atWall, MathF.Max(hills, 3f), wildness));
    }

    /// <summary>Roughly the metres from the shore; negative at sea.</summary>
    private static float Inland(Vector2 point)
    {
        // The smaller of two distances keeps what is inside both edges, and the larger, at the
        // end, joins separate lands. At (-980, 30) the edges give 600 and about 223, so the point
        // is 223 m inland.
        var headland = MathF.Min(-380f - point.X + MathF.Max(point.Y - 450f, 0f) * 0.8f,
            point.Y + 170f + MathF.Max(WallCorner.X - point.X, 0f) * 0.6f);
        var farShore = MathF.Min(point.Y - 820f + Waves(point * 2f) * 140f, 1950f - point.X);
        var island = Islands.Max(isle => isle.Radius - Vector2.Distance(point, isle.Centre)) * 1.5f;
        return MathF.Max(MathF.Max(headland, farShore), island);
    }

    /// <summary>
    /// Distance to the nearest point of the town's rectangle, and 0 anywhere inside it.
    /// </summary>
    private static float FromTown(Vector2 point) =>
        Vector2.Distance(point, Vector2.Clamp(point, new(WallCorner.X, -370f), new(930f, WallCorner.Y)));

    /// <summary>A smooth, uneven field in about -1..1, which changes over several hundred metres.</summary>
    private static float Waves(Vector2 point) =>
        0.5f * MathF.Sin(point.X / 230f + 1.7f * MathF.Sin(point.Y / 310f))
        + 0.33f * MathF.Sin(point.Y / 170f + point.X / 420f + 2f)
        + 0.17f * MathF.Sin((point.X - point.Y) / 83f);
}
