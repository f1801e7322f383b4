/*
 * Paints flat marks just above the road and pavement, placed by distance along a way and metres to
 * its left. Paint goes through the streets and calls Dashes and Crossing for the lines and
 * junctions. All but the arrow heads are drawn by Patch, which RoadWear calls as well, so a change
 * there moves gutters and drains too.
 */
namespace Valdrake.Content.City.Ground;

/// <summary>Centre lines, lane lines, stop lines, crossings, and the joints of the pavements.</summary>
public static class RoadMarkings
{
    private const float Lift = 0.012f;
    private const float LineWidth = 0.16f;
    private const float DashPitch = 7f;
    private const float DashLength = 3f;
    private const float StopLineSetBack = 1.7f;
    private const float SlabPitch = 4f;

    private static readonly Color White = Color.Hex(0xE4E2DA);
    private static readonly Color Joint = Surface.Pavement.Color.Shade(0.86f);

    public static void Paint(GroundModel model)
    {
        foreach (var way in LotPlan.Streets.Stretches.Where(way => !way.Street.IsAvenue))
            Dashes(model, way, left: 0f);

        foreach (var way in LotPlan.Streets.Ways)
        {
            var kerb = way.Street.Width / 2f;
            if (way.Street.IsAvenue)
            {
                Dashes(model, way, way.Street.LaneOffsets.Average());
                // Pieces are 3.15 m long on stations about 3 m apart, so that they overlap and
                // read as one unbroken line.
                foreach (var at in Polyline.Stations(way.Mouth + 4f, way.FarMouth - 7f, DashLength))
                    Patch(model, way, at, at + DashLength * 1.05f, 0.1f, 0.1f + LineWidth, Palette.Amber);
            }

            foreach (var at in Polyline.Stations(way.Mouth, way.FarMouth, SlabPitch))
                Patch(model, way, at, at + 0.07f, kerb + 0.4f, way.Street.BuildingLine, Joint, Street.KerbHeight);

            if (way.To.Exits.Count > 2)
                Crossing(model, way, kerb);
        }
    }

    private static void Dashes(GroundModel model, Way way, float left)
    {
        // The last dash starts 7 m before the far mouth and so ends 4 m short of it. Stations
        // adjusts the pitch to fit: 80 m gives 11 gaps of 7.27 m.
        foreach (var at in Polyline.Stations(way.Mouth + 4f, way.FarMouth - 4f - DashLength, DashPitch))
            Patch(model, way, at, at + DashLength, left - LineWidth / 2f, left + LineWidth / 2f, White);
    }

    private static void Crossing(GroundModel model, Way way, float kerb)
    {
        var stop = way.FarMouth - StopLineSetBack;
        Patch(model, way, stop - 0.35f, stop, 0.1f, kerb - 0.3f, White);
        // With the kerb at 4 m, stripes start at 0.3, 1.5 and 2.7 m; one at 3.9 m would run past
        // the kerb.
        for (var left = 0.3f; left + 0.6f < kerb; left += 1.2f)
            Patch(model, way, stop + 1f, stop + 4f, left, left + 0.6f, White);
        foreach (var lane in way.Street.LaneOffsets)
            Arrow(model, way, stop - 9f, lane);
    }

    /// <summary>Shows which side of the road to keep to.</summary>
    private static void Arrow(GroundModel model, Way way, float tip, float lane)
    {
        Vector3 At(float back, float left) => Relief.OnRoad(way.Line.PointAt(tip - back, lane + left), Lift);

        Patch(model, way, tip - 4.4f, tip - 1.8f, lane - 0.11f, lane + 0.11f, White);
        model.Markings(At(0f, 0f)).Triangle(At(1.8f, 0.45f), At(0f, 0f), At(1.8f, -0.45f), White);
    }

    /// <summary>A rectangle between two distances along a way and two offsets to its left.</summary>
    public static void Patch(
        GroundModel model, Way way, float from, float to, float inner, float outer, Color color, float lift = 0f)
    {
        Vector3 At(float along, float left) => Relief.OnRoad(way.Line.PointAt(along, left), lift + Lift);

        // The corners run clockwise seen from above if from is below to and inner below outer.
        // Only the corners are set on the relief, so a long patch would not follow a crease
        // between them.
        var first = At(from, outer);
        model.Markings(first).Quad(first, At(to, outer), At(to, inner), At(from, inner), color);
    }
}
