/*
 * Lays gutters, drains, manholes and mends on the left side of the ways, mostly through
 * RoadMarkings.Patch. One seeded random sequence runs through Paint and Mend, so an added or
 * reordered draw changes the wear that comes after it. Small differences in height stack the
 * layers: mends at 0.008 m lie under the gutters and road markings at 0.012 m, and drains lie at
 * 0.02 m.
 */
namespace Valdrake.Content.City.Ground;

/// <summary>What makes a road look used: gutters, drains, manholes and mended patches.</summary>
public static class RoadWear
{
    private const float Lift = 0.008f;
    private const float FeatureSpacing = 24f;

    private static readonly Color Gutter = Surface.Asphalt.Color.Shade(1.55f);
    private static readonly Color CastIron = Palette.Iron.Shade(0.9f);

    public static void Paint(GroundModel model)
    {
        Random random = new(12);
        foreach (var way in LotPlan.Streets.Ways)
        {
            var kerb = way.Street.Width / 2f;
            // A straight, level way can take gutter pieces of about 40 m. Elsewhere they are about
            // 4 m, to keep to bends and slopes.
            var isPlain = way.Line.Points.Length == 2
                && way.LanePoint(0, way.Mouth).Y == way.LanePoint(0, way.FarMouth).Y
                && !way.Street.IsBridge;
            var stations = Polyline.Stations(way.Mouth, way.FarMouth, isPlain ? 40f : 4f).ToArray();
            foreach (var (from, to) in stations.Zip(stations.Skip(1)))
                RoadMarkings.Patch(model, way, from, to, kerb - 0.4f, kerb, Gutter);

            for (var along = way.Mouth + 8f; along < way.FarMouth - 20f; along += FeatureSpacing)
            {
                RoadMarkings.Patch(model, way, along, along + 0.7f, kerb - 0.4f, kerb - 0.04f, CastIron, Lift);
                // A mend is at most 4 m long and 2 m wide, so it ends over 7 m before the far
                // mouth and at least 0.6 m from the kerb, clear of the gutter.
                var (at, left) = (along + random.Next(10), 1f + random.NextSingle() * (kerb - 3.6f));
                if (random.Next(3) == 0)
                    Manhole(model, way.Line.PointAt(at, left));
                else if (random.Next(2) == 0)
                    Mend(model, way, at, left, random);
            }
        }
    }

    private static void Manhole(GroundModel model, Vector2 centre)
    {
        foreach (var (radius, color, lift) in new[] { (0.5f, Gutter, Lift), (0.4f, CastIron, Lift * 2f) })
        {
            var rim = MeshBuilder.Ring(centre.AtHeight(0f), Vector3.Up, radius, 8);
            model.Markings(rim[0]).Polygon(Array.ConvertAll(rim, point => Relief.OnRoad(point.ToPlan(), lift)), color);
        }
    }

    private static void Mend(GroundModel model, Way way, float at, float left, Random random) => RoadMarkings.Patch(
        model, way, at, at + 2f + random.Next(3), left, left + 1f + random.NextSingle(),
        Surface.Asphalt.Color.Shade(random.Next(2) == 0 ? 0.86f : 1.14f), -Lift / 2f);
}
