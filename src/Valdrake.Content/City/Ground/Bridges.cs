/*
 * Dresses each bridge of the street plan with a deck beam, parapets and one of three kinds of
 * support. Build cuts the channel crossing into equal bays, and the resulting row of deck points,
 * with a sideways vector to the edge, is all that the other methods work from. The parapets are
 * solid as well as seen; the rest goes into Structure meshes and is only seen. The road surface
 * itself is not laid here.
 */
namespace Valdrake.Content.City.Ground;

/// <summary>
/// What holds up the decks: stone arches to Old Town, and a truss and a cable-stayed span to the Harbour.
/// </summary>
public static class Bridges
{
    /// <summary>
    /// Must be even: deck[Bays / 2] is taken as the middle, and the arches use bays in pairs. With
    /// 9, the last arch would ask for a point beyond the end.
    /// </summary>
    private const int Bays = 10;
    private const float ParapetHeight = 1.1f;
    private const float PylonHeight = 38f;
    private const float TrussHeight = 8f;

    public static void Build(GroundModel model)
    {
        foreach (var street in StreetPlan.Streets.Where(street => street.IsBridge))
        {
            // Only the first point is read, so a bridge is taken to run straight from west to
            // east.
            var (north, isStone) = (street.Line.Points[0].Y, street.Line.Points[0].X < 0f);
            var west = isStone ? -StreetPlan.ChannelOuter : StreetPlan.ChannelInner;
            var east = west + StreetPlan.ChannelOuter - StreetPlan.ChannelInner;
            Vector3[] deck =
                [.. Polyline.Stations(west, east, (east - west) / Bays).Select(x => Relief.OnPavement(new(x, north)))];
            // Half the width, so plus and minus this vector are the two edges and across.Z * 2 is
            // the full width.
            var across = Vector3.Forward * street.BuildingLine;

            BuildDeck(model, deck, across, isStone ? Palette.Sandstone : Palette.Concrete);
            if (isStone)
                BuildArches(model.Structure(deck[Bays / 2]), deck, across);
            else if (street.IsAvenue)
                BuildStays(model.Structure(deck[Bays / 2]), deck, across);
            else
                BuildTruss(model.Structure(deck[Bays / 2]), deck, across);
        }
    }

    private static void BuildDeck(GroundModel model, Vector3[] deck, Vector3 across, Color color)
    {
        foreach (var (from, to) in deck.Zip(deck.Skip(1)))
        {
            model.Structure(from).Beam(from + Vector3.Down, to + Vector3.Down, across.Z * 2f, 0.9f, color.Shade(0.7f));
            foreach (var side in new[] { across, -across })
            {
                // The wall is centred on deck level, so half of its height stands above as parapet
                // and half hangs below, hiding the beam's edge.
                model.Wall(from + side, to + side, 0.7f, ParapetHeight * 2f, color);
                model.Structure(from)
                    .BevelBox(from + side + Vector3.Up * 0.3f, new(1.1f, 2.3f, 1.1f), 0.12f, color.Shade(1.08f));
            }
        }
    }

    private static void BuildArches(MeshBuilder model, Vector3[] deck, Vector3 across)
    {
        const int steps = 8;
        // Each arch spans two bays, which makes five, with a pier at its eastern end.
        for (var pier = 0; pier < Bays; pier += 2)
        {
            var (from, crown, to) = (deck[pier], deck[pier + 1], deck[pier + 2]);
            model.BevelBox(to with { Y = -3.5f }, new(3.4f, 11f, across.Z * 2f + 3f), 0.6f, Palette.Stone);
            List<Vector3[]> rings = [];
            for (var step = 0; step <= steps; step++)
            {
                // Cosine steps crowd together at the ends, where the curve is steepest: step 1 is
                // at 0.04, step 4 at 0.5. With the sine below they trace half an ellipse.
                var t = (1f - MathF.Cos(step * MathF.PI / steps)) / 2f;
                var road = t < 0.5f ? Vector3.Lerp(from, crown, t * 2f) : Vector3.Lerp(crown, to, t * 2f - 1f);
                var top = road + Vector3.Down;
                // The underside rises from -1 at the piers to 0.3 m below the top at the crown.
                var under = top with { Y = Scalar.Lerp(-1f, top.Y - 0.3f, MathF.Sin(step * MathF.PI / steps)) };
                rings.Add([under - across, top - across, top + across, under + across]);
            }

            model.Loft(rings, Palette.Sandstone.Shade(0.88f));
        }
    }

    private static void BuildStays(MeshBuilder model, Vector3[] deck, Vector3 across)
    {
        var middle = deck[Bays / 2];
        var head = middle + Vector3.Up * PylonHeight;
        foreach (var side in new[] { across, -across })
        {
            model.Beam(middle with { Y = Relief.SeaBed } + side * 1.15f, middle + side * 1.15f + Vector3.Up * 6f, 2.4f,
                2.4f, Palette.White);
            // Starts 1 m below the top of the lower leg, so that no gap opens where the leg begins
            // to lean inwards.
            model.Beam(middle + side * 1.15f + Vector3.Up * 5f, head + side * 0.08f, 2f, 2f, Palette.White);
            for (var bay = 0; bay <= Bays; bay++)
            {
                // The farther out a cable lands, the higher it is fixed: bay 0 at the head itself,
                // bay 4 at 4.8 m below. The cables therefore fan out without crossing.
                var anchor = head + Vector3.Down * (Bays / 2 - Math.Abs(bay - Bays / 2)) * 1.2f;
                if (bay != Bays / 2)
                    model.Cylinder(
                        deck[bay] + side + Vector3.Up, anchor, 0.11f, Palette.Terracotta, sides: 4, caps: false);
            }
        }

        model.BevelBox(head, new(2.8f, 7f, 4.4f), 0.4f, Palette.White);
    }

    private static void BuildTruss(MeshBuilder model, Vector3[] deck, Vector3 across)
    {
        // The top chord comes down to 1 m at both ends.
        Vector3 Top(int bay) => deck[bay] + Vector3.Up * (bay is 0 or Bays ? 1f : TrussHeight);

        for (var bay = 1; bay <= Bays; bay++)
        {
            foreach (var side in new[] { across, -across })
            {
                model.Beam(Top(bay - 1) + side, Top(bay) + side, 0.8f, 0.8f, Palette.Teal);
                model.Beam(deck[bay] + side, Top(bay) + side, 0.45f, 0.45f, Palette.Teal);
                // Diagonals meet in pairs at the odd deck points: bay 1 runs from Top(0) to
                // deck[1], bay 2 from Top(2) to deck[1].
                model.Beam(Top(bay - bay % 2) + side, deck[bay - 1 + bay % 2] + side, 0.35f, 0.35f, Palette.Teal);
            }

            // Left out at the end, where the chord is only 1 m up and a crossbeam would bar the
            // road.
            if (bay < Bays)
                model.Beam(Top(bay) - across, Top(bay) + across, 0.5f, 0.7f, Palette.Teal);
            // True for bays 3 and 7, each three bays from its end.
            if (bay % 4 == 3)
                model.BevelBox(deck[bay] with { Y = -2.5f }, new(3f, 13f, across.Z * 2f + 1f), 0.5f, Palette.Stone);
        }
    }
}
