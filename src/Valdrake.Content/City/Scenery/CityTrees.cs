/*
 * Gathers the places of all the trees once, when the class is first used, and merges them into
 * groves so that they draw as a few large meshes. All joins the streets, the gardens and the lots'
 * own planting; Groves then sorts it into squares, with a detailed and a coarse mesh for each. Add
 * hangs the groves on the scene and gives the trunks colliders. The seeds are fixed, so the same
 * plan grows the same trees, but an added or removed draw shifts those that follow.
 */
using Valdrake.Content.City.Buildings;
using Valdrake.Content.City.Lots;
using Valdrake.Game.Core;

namespace Valdrake.Content.City.Scenery;

/// <summary>Every tree in the city: along the streets and the waterfronts, in back gardens, and on the lots.</summary>
public static class CityTrees
{
    private const float GroveMetres = 44f;
    private const float CoarseFromMetres = 75f;
    private const float StreetSpacing = 21f;
    private const float GardenSpacing = 13f;

    /// <summary>Junctions are left open this far, for the view and for those who cut the corner.</summary>
    private const float CornerClearance = 9f;

    /// <summary>
    /// Has to stay above Groves: static fields are initialised in the order they are written, and
    /// Groves reads this one.
    /// </summary>
    private static readonly (Plant Plant, Vector3 Position)[] All =
        [.. AlongStreets(), .. InGardens(), .. CityLots.Planting];

    /// <summary>
    /// Rounding puts each tree in the 44 m square with the nearest centre: x = 20 goes to square 0
    /// and x = 30 to square 1. Both meshes of a pair hold the same trees, so one can replace the
    /// other at a distance.
    /// </summary>
    private static readonly (Mesh Fine, Mesh Coarse)[] Groves =
    [
        .. All.GroupBy(tree => Vector2.Round(tree.Position.ToPlan() / GroveMetres))
            .Select(grove => (Merge(grove, plant => plant.Fine), Merge(grove, plant => plant.Coarse))),
    ];

    /// <summary>Where the trunks stand, for whatever else wants a place on the pavements.</summary>
    public static IEnumerable<Vector3> Trunks => All.Select(tree => tree.Position);

    /// <summary>
    /// Bushes are drawn with the groves but get no collider, so cars pass through them.
    /// </summary>
    public static void Add(SceneObject parent)
    {
        var root = parent.AddChild(new SceneObject("Trees") { Layer = Layers.Trees });
        foreach (var (fine, coarse) in Groves)
            root.Add(new MeshRenderer
            {
                Mesh = fine,
                FarMesh = coarse,
                FarDistance = CoarseFromMetres,
                Backdrop =
                true
            });
        // Round like the trunks, so that a car which clips one glances off it rather than catching on a corner.
        foreach (var (_, position) in All.Where(tree => tree.Plant != Plants.Bush))
            root.Add(new CapsuleCollider { Center = position + Vector3.Up * 2f, Radius = 0.22f, Height = 4.4f });
    }

    private static IEnumerable<(Plant, Vector3)> AlongStreets()
    {
        var random = new Random(4);
        foreach (var way in LotPlan.Streets.Ways.Where(way => !way.Street.IsBridge))
        {
            // Chosen once for the whole way, so its broadleaf trees match. Downtown keeps to the
            // first three kinds.
            var kind = way.District == District.Downtown ? random.Next(3) : random.Next(Plants.Broadleaf.Length);
            // Avenues are lined everywhere, other streets three times in five, and in the harbour
            // not at all. The draw is skipped where the answer is already settled.
            var isLined = way.Street.IsAvenue || (way.District != District.Harbour && random.Next(5) < 3);
            for (var along =
                way.Mouth + CornerClearance; along < way.FarMouth - CornerClearance; along += StreetSpacing)
            {
                // Two candidate places: this one is on the pavement, 1.6 m beyond half the
                // street's width, and outer is 2 m behind the building line.
                var point = way.Line.PointAt(along, way.Street.Width / 2f + 1.6f);
                var outer = way.Line.PointAt(along, way.Street.BuildingLine + 2f);
                // Lots bring their own plants, so the street leaves out both places beside one,
                // with a 3 m margin.
                if (LotPlan.Lots.Any(lot => lot.Plot.Contains(outer, 3f)))
                    continue;

                // Indexed by the enum's value, so the coasts have to be in the order of the
                // districts.
                var coast = StreetPlan.Coasts[(int)way.District];
                // Within 20 m of the shore, on land and clear of buildings. Such a place gets its
                // tree even on a street that is not lined.
                var isSeafront =
                    coast.DistanceTo(outer) < 20f && coast.Encloses(outer) && CityBuildings.Plan.IsFree(outer, 1f);
                if (isSeafront)
                    yield return (way.District == District.OldTown ? Plants.Broadleaf[kind] : Plants.Palm,
                        Relief.OnPavement(outer));
                else if (isLined)
                    yield return (Plants.Broadleaf[kind], Relief.OnPavement(point));
            }
        }
    }

    private static IEnumerable<(Plant, Vector3)> InGardens()
    {
        var random = new Random(9);
        // The first broadleaf is listed twice, which gives it two chances in seven.
        Plant[] kinds = [.. Plants.Broadleaf[..4], Plants.Broadleaf[0], Plants.Cypress, Plants.Pine];
        for (var east = StreetPlan.TownWallWest; east < StreetPlan.ChannelInner; east += GardenSpacing)
        {
            for (var north = -370f; north < StreetPlan.TownWallNorth; north += GardenSpacing)
            {
                // Shifts each grid point by 0 to 8 whole metres. On a 13 m grid, neighbours still
                // keep at least 5 m apart along one axis.
                var point = new Vector2(east + random.Next(9), north + random.Next(9));
                var coast = StreetPlan.Coasts[(int)StreetPlan.DistrictAt(point.X)];
                // The draw comes before the costlier tests on the plan. The kind is drawn for
                // accepted points alone, so a change to the buildings also alters the kinds of the
                // trees after it.
                if (random.Next(5) < 3 && CityBuildings.Plan.IsFree(point, 3f) && coast.Encloses(point)
                    && coast.DistanceTo(point) > 16f)
                    yield return (kinds[random.Next(kinds.Length)], Relief.OnPavement(point));
            }
        }
    }

    private static Mesh Merge(IEnumerable<(Plant Plant, Vector3 Position)> trees, Func<Plant, Mesh> meshOf)
    {
        var model = new MeshBuilder();
        foreach (var (plant, position) in trees)
        {
            // Takes turn and size from the place instead of from a Random, so that the fine and
            // coarse meshes agree. At x = 10, z = 10 the sum is 104.8, which leaves 0.8: a yaw of
            // 1200 degrees and a scale of 1.1.
            var chance = Scalar.Repeat(position.X * 7.31f + position.Z * 3.17f, 1f);
            using (model.Place(position, yaw: chance * 1500f, scale: 0.9f + chance * 0.25f))
                model.Append(meshOf(plant));
        }

        var mesh = model.ToMesh();
        mesh.Uvs = [];
        return mesh;
    }
}
