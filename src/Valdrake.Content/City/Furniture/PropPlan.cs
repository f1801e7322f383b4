/*
 * Decides in its constructor what stands where, and leaves the result in Placed for the caller to
 * build. Lots are dressed first without any test; their things and the tree trunks are then
 * entered in the taken grid. Lamps, clutter and waterside seats follow in that order, and each
 * must find room among what came before. All draws share one seeded generator, so a new draw or a
 * changed order moves whatever is chosen after it.
 */
using Valdrake.Content.City.Buildings;
using Valdrake.Content.City.Ground;
using Valdrake.Content.City.Scenery;

namespace Valdrake.Content.City.Furniture;

/// <summary>Where the street furniture stands: along the kerbs, by the water, and at the edges of the yards.</summary>
public sealed class PropPlan
{
    private const float LampSpacing = 42f;
    private const float ClutterSpacing = 26f;
    private const float SeatSpacing = 26f;

    /// <summary>The ends of a block are left to the signals, and to those who cut the corner.</summary>
    private const float CornerClearance = 12f;

    /// <summary>What each thing keeps free round itself.</summary>
    private const float Elbow = 2.4f;

    /// <summary>
    /// Repeats are weights: of these ten entries three are bins and two are benches, so a bin comes
    /// up three times in ten.
    /// </summary>
    private static readonly PropKind[] TownClutter =
    [
        Props.Bin, Props.Bin, Props.Bin, Props.Bench, Props.Bench, Props.PillarBox, Props.Hydrant, Props.BusShelter,
        .. Props.Parasols[..2],
    ];

    /// <summary>
    /// Drums make up three of the six entries, so half the picks are drums.
    /// </summary>
    private static readonly PropKind[] DockClutter = [Props.Crate, Props.Crate, Props.Cone, .. Props.Drums];

    private readonly Random random = new(26);
    private readonly PlanGrid<Vector2> taken = new(16f);

    public PropPlan()
    {
        foreach (var lot in LotPlan.Lots)
            Dress(lot);
        // The lots' things went into Placed without entering the grid, so they are entered here,
        // before anything on the streets is tried.
        foreach (var point in CityTrees.Trunks.Concat(Placed.Select(prop => prop.Spot.Position)))
            Take(point.ToPlan());
        // Lamps go before clutter, since the first to claim a spot keeps it and the lamps have a
        // regular spacing to hold.
        foreach (var way in LotPlan.Streets.Ways)
            Light(way);
        foreach (var way in LotPlan.Streets.Ways.Where(way => !way.Street.IsBridge))
            Clutter(way);
        // The district's number serves as the end of the range, so the coasts from that index on
        // are left out.
        foreach (var coast in StreetPlan.Coasts[..(int)District.Harbour])
            FaceTheWater(coast);
        // The parasols stand 12 to 27 m out on the sand, at any turn below 90 degrees, and bypass
        // the grid.
        foreach (var east in Polyline.Stations(Beach.West + 30f, Beach.East - 30f, 17f)
            .Where(east => !Beach.IsUnderPier(east)))
            Placed.Add((Pick(Props.Parasols), new Spot(Beach.OnSand(east, 12f + random.Next(16)), random.Next(90))));
    }

    public List<(PropKind Kind, Spot Spot)> Placed { get; } = [];

    /// <summary>A spot on the pavement to the left of a way, some metres in from the kerb, facing the road.</summary>
    public static Spot OnPavement(Way way, float along, float fromKerb) => new(
        Relief.OnPavement(way.Line.PointAt(along, way.Street.Width / 2f + fromKerb)),
        way.Line.DirectionAt(along).AtHeight(0f).Yaw + 90f);

    /// <summary>Cars drive in and out of a lot across the middle of its front.</summary>
    private static bool BlocksALot(Vector2 point) => Array.Exists(LotPlan.Lots, lot =>
        Vector2.Distance(lot.Plot.Front.Position.ToPlan(), point)
            < MathF.Min(lot.Plot.Width / 2f, Lot.ArenaWidth / 2f) + 3f);

    private void Light(Way way)
    {
        // The two sides of a street take turns, but for a bridge, where the lamps stand in pairs.
        var isPaired = way.Street.IsBridge;
        // A way outside Stretches starts 42 / 6 = 7 m later than one in it.
        var stagger = isPaired || LotPlan.Streets.Stretches.Contains(way) ? 0f : LampSpacing / 6f;
        // The first lamp stands 12 m past the mouth plus any stagger; after that they come every
        // 42 m, or every 21 m on a bridge.
        var (first, spacing) = (way.Mouth + CornerClearance + stagger, isPaired ? LampSpacing / 2f : LampSpacing);
        // The middle of the way decides for its whole length, so one way never mixes lanterns and
        // street lamps.
        var isOld = way.Line.PointAt(way.Line.Length / 2f).X < -StreetPlan.ChannelInner;
        foreach (var along in Polyline.Stations(first, way.FarMouth - CornerClearance, spacing))
        {
            var kind = isOld ? Props.Lantern : Props.StreetLamp;
            // A refused lamp gets one more try 4.8 m on. On a straight kerb that is clear of
            // whatever stood within 2.4 m of the first spot, but another thing or a lot's entrance
            // can still refuse it, and then the lamp is left out.
            if (!TryPlaceOnStreet(kind, OnPavement(way, along, 1f)))
                TryPlaceOnStreet(kind, OnPavement(way, along + 2f * Elbow, 1f));
        }
    }

    private void Clutter(Way way)
    {
        for (var along = way.Mouth + CornerClearance; along < way.FarMouth - CornerClearance; along += ClutterSpacing)
        {
            // Clutter stands 1.9 m behind the line of lamps, less than an Elbow, so a lamp still
            // rules it out within about 1.5 m along the kerb.
            var spot = OnPavement(way, along + random.Next(10), 2.9f);
            if (way.District != District.Harbour)
                TryPlaceOnStreet(Pick(TownClutter), spot);
            else if (random.Next(3) == 0 && TryPlaceOnStreet(Pick(DockClutter), spot))
                Heap(spot, Pick(DockClutter));
        }
    }

    private void FaceTheWater(Polyline coast)
    {
        foreach (var (number, along) in Polyline.Stations(0f, coast.Length, SeatSpacing).SkipLast(1).Index())
        {
            // A negative left means 2.2 m to the right of the coast line; the turn of -90 degrees
            // then faces the seat back towards that line.
            var point = coast.PointAt(along, left: -2.2f);
            var spot = new Spot(Relief.OnPavement(point), coast.DirectionAt(along).AtHeight(0f).Yaw - 90f);
            // The number counts skipped stations too, so a gap does not shift which places get
            // benches and which get lanterns.
            if (!Shore.FacesHills(point) && CityBuildings.Plan.IsFree(point, Elbow))
                TryPlace(number % 2 == 0 ? Props.Bench : Props.Lantern, spot);
        }
    }

    private void Dress(Lot lot)
    {
        var (front, half) = (lot.Plot.Front, lot.Plot.Width / 2f);
        // Kinds not named here get nothing. What is added goes straight into Placed, so these
        // offsets have to suit the lot by themselves.
        switch (lot.Kind)
        {
            case LotKind.Yard or LotKind.ContainerYard or LotKind.TankFarm:
                Placed.Add((Props.Brazier, front.Step(18f, 2f)));
                Heap(front.Step(-18.5f, 2f), Pick(DockClutter));
                break;
            case LotKind.BuildingSite or LotKind.StuntYard:
                // At most five cones on each side, fewer on a narrow lot, standing 1 m in front of
                // the plot. Starting 17 m out leaves the middle open for cars.
                foreach (var across in Polyline.Stations(17f, half - 1f, 2.5f).Take(5))
                    Placed.AddRange([(Props.Cone, front.Step(across, -1f)), (Props.Cone, front.Step(-across, -1f))]);
                break;
            case LotKind.Garage or LotKind.FillingStation:
                Heap(front.Step(half - 2.5f, 2f), Pick(Props.Drums));
                break;
            case LotKind.MarketSquare or LotKind.Plaza:
                foreach (var deep in Polyline.Stations(4f, 18f, 7f))
                    Placed.AddRange(
                        [(Pick(Props.Parasols), front.Step(19f, deep)), (Props.Bench, front.Step(-19f, deep, 90f))]);
                break;
        }
    }

    /// <summary>One on each side of a spot.</summary>
    private void Heap(Spot spot, PropKind kind) =>
        Placed.AddRange(
            [(kind, spot.Step(1.4f, 0.2f, random.Next(30))), (kind, spot.Step(-1.4f, -0.3f, random.Next(30)))]);

    /// <summary>
    /// The lot test comes first, so a spot refused for blocking an entrance never enters the grid.
    /// </summary>
    private bool TryPlaceOnStreet(PropKind kind, Spot spot) =>
        !BlocksALot(spot.Position.ToPlan()) && TryPlace(kind, spot);

    /// <summary>
    /// Claims the spot and records the prop together, or returns false and changes nothing. A
    /// distance of exactly 2.4 m is allowed.
    /// </summary>
    private bool TryPlace(PropKind kind, Spot spot)
    {
        var point = spot.Position.ToPlan();
        if (taken.At(point).Exists(other => Vector2.Distance(other, point) < Elbow))
            return false;

        Take(point);
        Placed.Add((kind, spot));
        return true;
    }

    /// <summary>
    /// Entering the point over a square of 2.4 m each way lets a lookup at a single place find it.
    /// The corners of that square lie about 3.4 m off, which is why TryPlace still measures the
    /// distance.
    /// </summary>
    private void Take(Vector2 point) => taken.Add(point, point - new Vector2(Elbow), point + new Vector2(Elbow));

    private PropKind Pick(PropKind[] kinds) => kinds[random.Next(kinds.Length)];
}
