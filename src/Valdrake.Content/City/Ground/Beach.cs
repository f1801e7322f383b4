/*
 * Models the beach in strips that run from the top of the sand out to the sea bed, then lays surf
 * over them and adds huts and a pier. East is x, and metres out are measured from
 * StreetPlan.BeachTop towards smaller z. At bends those distances into bays, and sand, surf and
 * huts go through it, so they bend together. The pier has its own straight coordinates.
 */
namespace Valdrake.Content.City.Ground;

/// <summary>The sands south of the Harbour, with their surf, a row of huts and a pier.</summary>
public static class Beach
{
    public const float West = StreetPlan.ChannelOuter + 4f;
    public const float East = 926f;

    private const float Flank = 44f;
    /// <summary>
    /// Where the sand reaches height 0. With the 12% swing in At, that is between about 37 and 47 m
    /// out.
    /// </summary>
    private const float Waterline = 42f;
    private const float PierEast = 680f;
    private const float PierLength = 96f;
    private const float PierHalfWidth = 4f;
    private const int HutsInARow = 9;

    private static readonly Surface Planks = new(Palette.Wood.Shade(1.1f), Surface.Hard);
    private static readonly Color[] HutPaints =
        [Palette.SeaGlass, Palette.Rose, Palette.Ochre, Color.Hex(0x5B8FD0), Color.Hex(0xD5574A)];

    /// <summary>(metres out from the top of the beach, height).</summary>
    private static readonly Vector2[] Profile =
        [new(0f, Shore.QuayTop), new(Waterline, 0f), new(76f, -1.4f), new(120f, Relief.SeaBed)];

    /// <summary>
    /// Washes of colour by metres out: damp sand, the foam's edge, and the shallows fading into the sea.
    /// </summary>
    private static readonly (float Out, Color Color)[] Surf =
    [
        (35f, Color.Hex(0x8A7448, 0f)), (40f, Color.Hex(0x8A7448, 0.5f)), (40.8f, Color.Hex(0xFFFFFF, 0.9f)),
        (Waterline, Color.Hex(0xE8FAF4, 0.85f)), (44f, Color.Hex(0x8FDCCB, 0.75f)), (48f, Color.Hex(0x6CCFC6, 0.6f)),
        (49f, Color.Hex(0xF2FFFC, 0.7f)), (50.5f, Color.Hex(0x5CC5C4, 0.5f)), (80f, Color.Hex(0x3FA9B8, 0f)),
    ];

    private static readonly float[] Stations = [.. Polyline.Stations(West, East, 15f)];

    /// <summary>The point of the dry sand at some metres out from the top of the beach.</summary>
    public static Vector3 OnSand(float east, float metresOut) =>
        At(east, metresOut, Scalar.Lerp(Shore.QuayTop, 0f, metresOut / Waterline));

    /// <summary>
    /// Twice the half width leaves 4 m to spare on each side: the deck covers 676 to 684, and this
    /// holds between 672 and 688.
    /// </summary>
    public static bool IsUnderPier(float east) => MathF.Abs(east - PierEast) < PierHalfWidth * 2f;

    public static void Build(GroundModel model)
    {
        float[] stations = [West - Flank, .. Stations, East + Flank];
        // The two flank stations lie on the sea bed in all rows, so the beach slopes down at its
        // ends instead of stopping in a cut edge.
        Vector3 Corner(float east, Vector2 row) => At(east, row.X, east is < West or > East ? Relief.SeaBed : row.Y);
        foreach (var (west, east) in stations.Zip(stations.Skip(1)))
        {
            foreach (var (high, low) in Profile.Zip(Profile.Skip(1)))
                model.Face(Surface.Sand, Corner(west, low), Corner(west, high), Corner(east, high), Corner(east, low));
        }

        // Uses Stations without the flanks, where there is no sand at this height to wash over.
        foreach (var (west, east) in Stations.Zip(Stations.Skip(1)))
            Wash(model, west, east);
        foreach (var first in (float[])[470f, 730f])
        {
            // Huts stand 5 m apart, so the first row runs from 470 to 510. Paints repeat after
            // five: hut 5 has the colour of hut 0.
            for (var hut = 0; hut < HutsInARow; hut++)
                BuildHut(model, OnSand(first + hut * 5f, 4f), HutPaints[hut % HutPaints.Length]);
        }

        BuildPier(model);
    }

    // The waterline swings in and out in shallow bays.
    private static Vector3 At(float east, float metresOut, float height) =>
        new(east, height, StreetPlan.BeachTop - metresOut * (1f + 0.12f * MathF.Sin(east / 47f)));

    private static void Wash(GroundModel model, float west, float east)
    {
        // Lifted 4 cm above the slope to keep the colour clear of the sand.
        Vector3 Over(float x, float metresOut) => OnSand(x, metresOut) + Vector3.Up * 0.04f;
        foreach (var (high, low) in Surf.Zip(Surf.Skip(1)))
        {
            // The patch is chosen by the waterline and not by the band, so that the eight bands of
            // one strip share a mesh.
            model.Washes(Over(west, Waterline)).Quad(
                Over(west, low.Out), Over(west, high.Out), Over(east, high.Out), Over(east, low.Out), low.Color,
                    high.Color);
        }
    }

    private static void BuildHut(GroundModel model, Vector3 foot, Color paint)
    {
        var middle = foot + Vector3.Up * 1.1f;
        // Centred 1.1 m up and 2.8 m high, it reaches 0.3 m below the foot, which hides the slope,
        // and ends at 2.5 m, where the roof begins. Only this part of the hut is solid.
        model.Wall(middle - Vector3.Forward * 1.6f, middle + Vector3.Forward * 1.6f, 3f, 2.8f, paint);
        var hut = model.Structure(foot);
        hut.TaperedBox(foot + Vector3.Up * 3.05f, new(3.5f, 1.1f, 3.7f), new(0f, 3.7f), Palette.White);
        // The door is 3.3 m deep against the hut's 3.2, so it shows 5 cm proud at both ends.
        hut.Box(middle + Vector3.Down * 0.1f, new(1.1f, 2.1f, 3.3f), Palette.Cream);
    }

    private static void BuildPier(GroundModel model)
    {
        Vector3 On(float right, float along, float up = 0f) =>
            new(PierEast + right, Shore.QuayTop + up, StreetPlan.BeachTop - along);
        var bays = Polyline.Stations(0f, PierLength, 8f).ToArray();
        foreach (var (near, far) in bays.Zip(bays.Skip(1)))
        {
            model.Face(Planks, On(-PierHalfWidth, far), On(-PierHalfWidth, near), On(PierHalfWidth, near),
                On(PierHalfWidth, far));
            // Its top is 5 cm below the planks, so the two never share a plane. The planks are
            // what carries weight; this is only seen.
            model.Structure(On(0f, near))
                .Beam(On(0f, near, -0.3f), On(0f, far, -0.3f), PierHalfWidth * 2f, 0.5f, Palette.Bark);
            foreach (var side in (float[])[-PierHalfWidth, PierHalfWidth])
            {
                // One post at the far end of each bay, so none stands at the shore.
                model.Structure(On(0f, far)).Cylinder(On(side, far, -8f), On(side, far, 1.2f), 0.25f, Palette.Bark, 5);
                Railings.Build(model, On(side, near), On(side, far), Palette.White);
            }
        }
    }
}
