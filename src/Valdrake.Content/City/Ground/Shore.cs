/*
 * Builds the edge between land and sea. Build follows each coast's outline to raise the quay
 * walls, then adds slipways, railings, bollards and towers, and lays the sea bed. Two tests share
 * out the edge: FacesHills picks the parts that get the town wall and its towers, and IsBrink,
 * which rejects those parts, picks the ones for railings or bollards. StreetPlan.Coasts is indexed
 * by District, so the two must keep the same order.
 */
namespace Valdrake.Content.City.Ground;

/// <summary>Where the land ends: quay walls and their railings, slipways, the sea bed and Old Town's wall.</summary>
public static class Shore
{
    public const float QuayTop = Relief.QuayLevel + Street.KerbHeight;

    private const float SlipwayLength = 50f;
    private const float SlipwayWidth = 6f;
    private const float TownWallHeight = 6f;

    private static readonly Surface QuayStone = new(Palette.Stone, Surface.Hard);
    private static readonly Surface Mud = new(Palette.Sand.Shade(0.6f), Surface.Loose);

    /// <summary>The top of each slipway. It runs down along the quay, with the land on its right.</summary>
    public static readonly Spot[] Slipways =
    [
        Slip(-385f, -40f, 180f), Slip(-560f, -365f, 270f), Slip(-265f, -130f, 0f), Slip(-265f, 130f, 0f),
        Slip(265f, -60f, 180f), Slip(60f, -368f, 270f), Slip(-60f, 355f, 90f), Slip(385f, -180f, 0f),
        Slip(385f, 90f, 0f), Slip(735f, 70f, 180f), Slip(620f, 365f, 90f), Slip(930f, 260f, 180f),
    ];

    public static void Build(GroundModel model)
    {
        foreach (var coast in StreetPlan.Coasts)
        {
            // Where a coast crosses an east and a north cut at the same place, two equal points
            // come out. The edge between them has no direction for the town wall to follow, so it
            // is dropped.
            foreach (var (from, to) in Tiling.PavementEdges(coast.Points).Where(edge => edge.From != edge.To))
                BuildEdge(model, from, to);
        }

        foreach (var top in Slipways)
            BuildSlipway(model, top);
        RailOff(model, StreetPlan.Coasts[(int)District.OldTown], Palette.Iron);
        RailOff(model, StreetPlan.Coasts[(int)District.Downtown], Palette.White);
        BuildBollards(model, StreetPlan.Coasts[(int)District.Harbour]);
        BuildTowers(model);

        var (min, max) = (CityMap.Bounds.Min * 1.3f, CityMap.Bounds.Max * 1.3f);
        for (var east = min.X; east < max.X; east += 200f)
        {
            for (var north = min.Z; north < max.Z; north += 200f)
            {
                Vector3 At(float x, float z) => new(east + x, Relief.SeaBed, north + z);
                model.Face(Mud, At(0f, 0f), At(0f, 200f), At(200f, 200f), At(200f, 0f));
            }
        }
    }

    public static bool FacesHills(Vector2 point) => point.X < StreetPlan.TownWallWest + 4f
        || (point.Y > StreetPlan.TownWallNorth - 12f && point.X < -StreetPlan.ChannelOuter - 12f);

    private static Spot Slip(float east, float north, float yaw) => new(new Vector3(east, QuayTop, north), yaw);

    private static void BuildEdge(GroundModel model, Vector3 from, Vector3 to)
    {
        model.Face(QuayStone, to with { Y = Relief.SeaBed }, to, from, new(from.X, Relief.SeaBed, from.Z));

        // The middle decides for the whole edge, which gets the town wall, a kerb or neither.
        // Neither is for the beach: edges east of the outer channel and south of the beach's top.
        var middle = (from + to) / 2f;
        if (FacesHills(middle.ToPlan()))
            BuildTownWall(model, from, to);
        else if (middle.Z > StreetPlan.BeachTop + 0.1f || middle.X < StreetPlan.ChannelOuter)
            model.Structure(from)
                .Beam(from + Vector3.Down * 0.2f, to + Vector3.Down * 0.2f, 1.2f, 0.44f, Surface.Kerb.Color);
    }

    private static void BuildTownWall(GroundModel model, Vector3 from, Vector3 to)
    {
        // Centred 2 m up, the 6 m wall runs from 1 m below the pavement to 5 m above it. The
        // battlements are 1.1 m high and centred at 5.5 m, so they sink 0.05 m into its top.
        var (middle, top) = (Vector3.Up * (TownWallHeight / 2f - 1f), Vector3.Up * (TownWallHeight - 0.5f));
        model.Wall(from + middle, to + middle, 2.4f, TownWallHeight, Palette.Sandstone.Shade(0.85f));

        var (length, along) = (Vector3.Distance(from, to), (to - from).Normalized);
        foreach (var at in Polyline.Stations(0f, length, 4f).SkipLast(1))
            model.Structure(from)
                .Beam(from + top + along * at, from + top + along * (at + 2f), 2.4f, 1.1f, Palette.Sandstone);
    }

    private static void BuildSlipway(GroundModel model, Spot top)
    {
        // IsBrink keeps railings away within 3 m of the middle of this landing, which is just its
        // length, so change the two together.
        const float landing = 6f;
        const float drop = Relief.SeaBed - QuayTop;
        // The minus sign turns outwards into the spot's left, which is the water's side, as the
        // land lies on its right.
        Vector3 At(float outwards, float down, float along) => top.ToWorld(new Vector3(-outwards, down, along));

        Vector3 near = At(SlipwayWidth, 0f, -landing), brow = At(SlipwayWidth, 0f, 0f),
            foot = At(SlipwayWidth, drop, SlipwayLength);
        model.Face(Surface.Concrete, near, brow, At(0f, 0f, 0f), At(0f, 0f, -landing));
        model.Face(Surface.Concrete, brow, foot, At(0f, drop, SlipwayLength), At(0f, 0f, 0f));
        model.Face(QuayStone, foot, brow, near, At(SlipwayWidth, drop, -landing));
        model.Face(QuayStone, At(SlipwayWidth, drop, -landing), near, At(0f, 0f, -landing), At(0f, drop, -landing));
    }

    /// <summary>Whether the edge of a quay is open to the water here, and no way on to a bridge or a slipway.</summary>
    private static bool IsBrink(Vector2 point) => !FacesHills(point)
        && !Array.Exists(Slipways, top => Vector2.Distance(top.Step(0f, -3f).Position.ToPlan(), point) < 3f)
        && !Array.Exists(StreetPlan.Streets,
            street => street.IsBridge && street.Line.DistanceTo(point) < street.BuildingLine);

    /// <summary>
    /// Goes along the coast metre by metre and rails each open run when a closed point ends it; the
    /// last step, at or past the coast's end, counts as closed. With 9 and 16 closed and 10 to 15
    /// open, start is 10 and the rail goes from 10 to 15. A run of only one or two open points gets
    /// no rail.
    /// </summary>
    private static void RailOff(GroundModel model, Polyline coast, Color color)
    {
        var start = 0f;
        for (var along = 0f; along < coast.Length + 1f; along++)
        {
            if (along < coast.Length && IsBrink(coast.PointAt(along)))
                continue;

            if (along - start > 2f)
                Railings.Along(model, coast, start, along - 1f, color);
            start = along + 1f;
        }
    }

    private static void BuildBollards(GroundModel model, Polyline coast)
    {
        foreach (var point in Polyline.Stations(0f, coast.Length, 16f).Select(along => coast.PointAt(along, -0.3f)))
        {
            if (IsBrink(point) && point.Y > StreetPlan.BeachTop + 2f)
            {
                var foot = Relief.OnPavement(point);
                model.Detail(foot).Lathe(foot, [new(0.22f, 0f), new(0.17f, 0.3f), new(0.3f, 0.45f)], Palette.Iron, 6);
            }
        }
    }

    /// <summary>They stand just outside the wall, and tall enough to be seen over the houses.</summary>
    private static void BuildTowers(GroundModel model)
    {
        var coast = StreetPlan.Coasts[(int)District.OldTown];
        // The test is made on the coast itself, before the tower is moved 4.2 m to the left,
        // beyond the wall.
        foreach (var along in Polyline.Stations(0f, coast.Length, 74f).Where(along => FacesHills(coast.PointAt(along))))
        {
            var foot = Relief.OnPavement(coast.PointAt(along, left: 4.2f));
            var tower = model.Structure(foot);
            tower.Lathe(foot, [new(5.6f, -6f), new(4.6f, 17f), new(5.6f, 18.2f), new(5.6f, 21f)], Palette.Sandstone, 8);
            tower.Lathe(foot, [new(6.3f, 21f), new(0f, 30f)], Palette.Terracotta, 8);
            // The band's radius is 0.05 m more than that of the tower's head, so that it shows
            // instead of lying in the same surface.
            tower.Lathe(foot, [new(5.65f, 19.2f), new(5.65f, 20.1f)], Palette.Bark, 8);
        }
    }
}
