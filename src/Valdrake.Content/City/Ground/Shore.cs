using Valdrake.Content.Art;
using Valdrake.Content.City.Layout;

namespace Valdrake.Content.City.Ground;

/// <summary>Where the land ends: quay walls, slipways, the beach, the sea bed and Old Town's wall.</summary>
public static class Shore
{
    private const float QuayTop = Relief.QuayLevel + Street.KerbHeight;
    private const float SlipwayLength = 50f;
    private const float SlipwayWidth = 6f;
    private const float TownWallHeight = 6f;

    private static readonly Surface QuayStone = new(Palette.Stone, Surface.Hard);
    private static readonly Surface Mud = new(Palette.Sand.Shade(0.6f), Surface.Loose);

    /// <summary>(metres out from the top of the beach, height).</summary>
    private static readonly Vector2[] Beach = [new(0f, QuayTop), new(34f, 0.5f), new(42f, 0f), new(76f, -1.4f), new(120f, Relief.SeaBed)];

    /// <summary>The top of each slipway. It runs down along the quay, with the land on its right.</summary>
    private static readonly Spot[] Slipways =
    [
        Slip(-385f, -40f, 180f), Slip(-560f, -365f, 270f), Slip(-265f, -130f, 0f), Slip(-265f, 130f, 0f),
        Slip(265f, -60f, 180f), Slip(60f, -368f, 270f), Slip(-60f, 355f, 90f), Slip(385f, -180f, 0f),
        Slip(385f, 90f, 0f), Slip(735f, 70f, 180f), Slip(620f, 365f, 90f), Slip(930f, 260f, 180f),
    ];

    public static void Build(GroundModel model)
    {
        foreach (var coast in StreetPlan.Coasts)
        {
            var edge = coast.Points.Zip(coast.Points.Skip(1))
                .SelectMany(piece => Tiling.Cut(piece.First, piece.Second).SkipLast(1))
                .Append(coast.Points[0]).Select(Relief.OnPavement).ToArray();
            foreach (var (from, to) in edge.Zip(edge.Skip(1)).Where(piece => piece.First != piece.Second))
                BuildEdge(model, from, to);
        }

        foreach (var top in Slipways)
            BuildSlipway(model, top);
        BuildBeach(model);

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

    private static Spot Slip(float east, float north, float yaw) => new(new Vector3(east, QuayTop, north), yaw);

    private static void BuildEdge(GroundModel model, Vector3 from, Vector3 to)
    {
        model.Face(QuayStone, to with { Y = Relief.SeaBed }, to, from, new(from.X, Relief.SeaBed, from.Z));

        var middle = (from + to) / 2f;
        var facesHills = middle.X < StreetPlan.TownWallWest + 1f
            || (middle.Z > StreetPlan.TownWallNorth - 12f && middle.X < -StreetPlan.ChannelOuter - 12f);
        if (facesHills)
            BuildTownWall(model, from, to);
        else if (middle.Z > StreetPlan.BeachTop + 0.1f || middle.X < StreetPlan.ChannelOuter)
            model.Structure(from).Beam(from + Vector3.Down * 0.2f, to + Vector3.Down * 0.2f, 1.2f, 0.44f, Surface.Kerb.Color);
    }

    private static void BuildTownWall(GroundModel model, Vector3 from, Vector3 to)
    {
        var (middle, top) = (Vector3.Up * (TownWallHeight / 2f - 1f), Vector3.Up * (TownWallHeight - 0.5f));
        model.Wall(from + middle, to + middle, 2.4f, TownWallHeight, Palette.Sandstone.Shade(0.85f));

        var (length, along) = (Vector3.Distance(from, to), (to - from).Normalized);
        foreach (var at in Polyline.Stations(0f, length, 4f).SkipLast(1))
            model.Structure(from).Beam(from + top + along * at, from + top + along * (at + 2f), 2.4f, 1.1f, Palette.Sandstone);
    }

    private static void BuildSlipway(GroundModel model, Spot top)
    {
        const float landing = 6f;
        const float drop = Relief.SeaBed - QuayTop;
        Vector3 At(float outwards, float down, float along) => top.ToWorld(new Vector3(-outwards, down, along));

        Vector3 near = At(SlipwayWidth, 0f, -landing), brow = At(SlipwayWidth, 0f, 0f), foot = At(SlipwayWidth, drop, SlipwayLength);
        model.Face(Surface.Concrete, near, brow, At(0f, 0f, 0f), At(0f, 0f, -landing));
        model.Face(Surface.Concrete, brow, foot, At(0f, drop, SlipwayLength), At(0f, 0f, 0f));
        model.Face(QuayStone, foot, brow, near, At(SlipwayWidth, drop, -landing));
        model.Face(QuayStone, At(SlipwayWidth, drop, -landing), near, At(0f, 0f, -landing), At(0f, drop, -landing));
    }

    private static void BuildBeach(GroundModel model)
    {
        const float flank = 40f;
        float[] stations = [StreetPlan.ChannelOuter - flank, .. Polyline.Stations(StreetPlan.ChannelOuter + 4f, 926f, 30f), 930f + flank];
        for (var i = 1; i < stations.Length; i++)
        {
            for (var row = 1; row < Beach.Length; row++)
            {
                var sand = row == 1 ? Surface.Sand : Surface.Sand with { Color = Palette.Sand.Shade(0.85f) };
                model.Face(sand, At(i - 1, row), At(i - 1, row - 1), At(i, row - 1), At(i, row));
            }
        }

        Vector3 At(int station, int row) => new(
            stations[station],
            station == 0 || station == stations.Length - 1 ? Relief.SeaBed : Beach[row].Y,
            StreetPlan.BeachTop - Beach[row].X * (1f + 0.12f * MathF.Sin(stations[station] / 47f)));
    }
}
