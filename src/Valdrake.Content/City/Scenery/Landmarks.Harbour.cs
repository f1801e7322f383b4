/*
 * Models the harbour's ships, crane and lighthouse from simple solids. Each property builds its
 * mesh on first use and keeps it, so all users share one mesh and must not alter it. Hull shapes
 * the three vessels, which lie along z with the bow towards +z. Finish stays set on the builder
 * for whatever is added next, so glass and lamps come last in each model. These are meshes alone;
 * whoever places one adds the colliders.
 */
namespace Valdrake.Content.City.Scenery;

// Whatever floats has its origin on the waterline.
public static partial class Landmarks
{
    /// <summary>A container ship, 120 m by 20.</summary>
    public static Mesh Ship => field ??= Model(model =>
    {
        // Measured from the waterline. The ship's collider in LotBuilder ends at this height too,
        // so change both together.
        const float Deck = 8f;
        Hull(model, 120f, 20f, Deck, Color.Hex(0x22406B), Palette.Brick);
        var random = new Random(2);
        // Six rows of seven stacks. The rows are 12.6 m apart for containers 12 m long.
        for (var z = -28f; z < 36f; z += 12.6f)
        {
            for (var x = -7.5f; x < 8f; x += 2.5f)
            {
                // The draw sets the top tier, from 1 to 3, and the loop counts down to 0, so a
                // stack holds two to four containers.
                for (var tier = random.Next(1, 4); tier >= 0; tier--)
                    model.Box(new(x, Deck + 1.3f + tier * 2.6f, z), new(2.4f, 2.55f, 12f),
                        Brights[random.Next(Brights.Length)]);
            }
        }

        model.Box(new(0f, Deck + 7.5f, -44f), new(15f, 15f, 12f), Palette.White);
        model.BevelBox(new(0f, Deck + 16.5f, -43f), new(21f, 3f, 8f), 0.4f, Palette.White);
        model.Cone(new(0f, Deck, -53f), new(0f, Deck + 19f, -54f), 2.8f, 2.1f, Signal, 8);
        model.Cylinder(new(0f, Deck + 19f, -54f), new(0f, Deck + 21f, -54.1f), 2.1f, Palette.Iron, 8);
        Rod(model, new(0f, Deck + 18f, -43f), new(0f, Deck + 27f, -43f), 0.35f, Palette.White);
        Rod(model, new(0f, Deck, 52f), new(0f, Deck + 13f, 52f), 0.35f, Palette.White);
        model.Finish = Finish.Glass;
        // Slightly larger than the bridge, so the glass stands 5 cm proud of its walls instead of
        // being hidden inside.
        model.Box(new(0f, Deck + 16.8f, -43f), new(21.1f, 1.1f, 8.1f), Palette.Glass);
        for (var y = Deck + 4f; y < Deck + 15f; y += 3f)
        {
            // This strip shows through the sides and the next through the ends. Each is shorter
            // the other way, which leaves the corners white.
            model.Box(new(0f, y, -44f), new(15.1f, 0.8f, 9f), Palette.Glass);
            model.Box(new(0f, y, -44f), new(12f, 0.8f, 12.1f), Palette.Glass);
        }
    });

    /// <summary>Its legs stand at x = ±8 and z = ±7, and its boom reaches over the water towards +z.</summary>
    public static Mesh QuayCrane => field ??= Model(model =>
    {
        const float Boom = 31f;
        // Everything inside is written for the side with positive x and mirrored to the other.
        model.BothSides(() =>
        {
            var peak = new Vector3(1.5f, 47f, 6f);
            foreach (var z in new[] { -7f, 7f })
            {
                model.Box(new(8f, Boom / 2f, z), new(1.4f, Boom, 1.4f), Signal);
                model.Box(new(8f, 0.7f, z), new(4f, 1.4f, 1.8f), Palette.Iron);
                // Reaches from -0.7 to 8.7, so the two mirrored halves overlap in the middle.
                model.Box(new(4f, Boom, z), new(9.4f, 1.6f, 1.5f), Signal);
                model.Beam(new(7.5f, Boom, z), peak, 0.8f, 0.8f, Signal);
            }

            model.Box(new(8f, 13f, 0f), new(1.2f, 1.5f, 14f), Signal);
            model.Beam(new(8f, 13f, -7f), new(8f, Boom, 7f), 0.7f, 0.7f, Signal);
            // Runs from z = -19 to 43, so the stays below, at -18, 24 and 41, all end on it.
            model.Box(new(2.2f, Boom - 1f, 12f), new(1.1f, 2f, 62f), Palette.White);
            foreach (var z in new[] { -18f, 24f, 41f })
                Rod(model, peak, new(2.2f, Boom, z), 0.22f, Palette.White);
            // The hoist cable, which ends inside the amber spreader that is added after the
            // mirrored part.
            Rod(model, new(2f, Boom - 2f, 22f), new(4f, 22f, 22f), 0.12f, Palette.Iron);
        });
        // Centred on x = 0, so it is added once, outside the mirrored part.
        model.BevelBox(new(0f, Boom + 2.5f, -13f), new(8f, 5f, 10f), 0.4f, Palette.White);
        model.Box(new(0f, 21.8f, 22f), new(12f, 0.6f, 2.4f), Palette.Amber);
        model.Finish = Finish.Glass;
        model.Box(new(0f, Boom - 3.3f, 17f), new(2.8f, 2.6f, 3f), Palette.Glass);
    });

    /// <summary>On a rock of its own, 10 m in radius, which reaches below the sea.</summary>
    public static Mesh Lighthouse => field ??= Model(model =>
    {
        // Pairs of radius and height. Between 13 m at -4 and 9 m at 1.6 the rock is about 10 m in
        // radius at the waterline.
        model.Lathe(default, [new(13f, -4f), new(9f, 1.6f), new(6f, 3.2f)], Palette.Stone, 7);
        for (var band = 0; band < 5; band++)
        {
            // Each band's top radius is the next one's bottom: 3.5 for the first two. The fifth
            // ends at 25 with a radius of 2.3, where the gallery begins. The joins are hidden, so
            // no caps are needed.
            model.Cone(Vector3.Up * (3f + band * 4.4f), Vector3.Up * (7.4f + band * 4.4f), 3.8f - band * 0.3f,
                3.5f - band * 0.3f, band % 2 == 0 ? Palette.White : Signal, 12, caps: false);
        }

        model.Lathe(Vector3.Up * 25f, [new(2.3f, -0.8f), new(3.4f, 0f), new(3.4f, 0.9f)], Palette.Iron);
        model.Lathe(Vector3.Up * 28.4f, [new(2.4f, 0f), new(1.2f, 1.4f), new(0f, 2.6f)], Signal);
        model.Finish = Finish.Glow;
        // Fills the gap between the gallery's rim at 25.9 and the roof at 28.4.
        model.Cylinder(Vector3.Up * 25.9f, Vector3.Up * 28.4f, 1.7f, Palette.Lamplight, 8);
    });

    public static Mesh SailingBoat => field ??= Model(model =>
    {
        Hull(model, 11f, 3.2f, 1f, Palette.White, Palette.Wood);
        model.TaperedBox(new(0f, 1.3f, -0.3f), new(1.9f, 0.6f, 4f), new(1.6f, 3f), Palette.White);
        Rod(model, new(0f, 1f, 1f), new(0f, 14f, 1f), 0.1f, Palette.Steel);
        // A sail is a loft from a three-point foot to one point given three times, so that both
        // sections have the same count and the cloth closes to a peak.
        model.Loft([[new(0f, 2.2f, 0.9f), new(0.9f, 2.2f, -4.4f), new(0.6f, 2.2f, -1.4f)],
            [.. Enumerable.Repeat(new Vector3(0f, 13.6f, 0.9f), 3)]], Palette.Cream);
        model.Loft([[new(0f, 1.5f, 5.2f), new(0.8f, 1.8f, 1.2f), new(0.7f, 1.7f, 3f)],
            [.. Enumerable.Repeat(new Vector3(0f, 12f, 1.1f), 3)]], Signal);
    });

    public static Mesh FishingBoat => field ??= Model(model =>
    {
        Hull(model, 13f, 4.4f, 1.5f, Palette.Teal, Palette.Wood);
        model.Box(new(0f, 2.7f, 1f), new(2.7f, 2.4f, 3.2f), Palette.White);
        model.Box(new(0f, 4f, 1f), new(3.1f, 0.2f, 3.7f), Signal);
        Rod(model, new(0f, 1.5f, -1.2f), new(0f, 7.5f, -1.2f), 0.12f, Palette.Ochre);
        Rod(model, new(0f, 2.5f, -1.2f), new(0f, 5.5f, -5.6f), 0.1f, Palette.Ochre);
        model.Finish = Finish.Glass;
        // Set forward of the cabin's middle, so the glass breaks through the front and sides but
        // not the back.
        model.Box(new(0f, 3.3f, 1.4f), new(2.75f, 0.7f, 2.5f), Palette.Glass);
    });

    private static void Hull(MeshBuilder model, float length, float width, float deck, Color side, Color top)
    {
        // Face n joins points n and n + 1 of a frame. Points 2 and 3 are the deck's edges, 1 and 3
        // are the sides, and the rest is the painted bottom.
        const int DeckFace = 2;
        // Five frames from stern to bow. The last is almost closed and 1.25 times as high, which
        // gives the pointed, rising bow.
        model.Loft(
            [Frame(-0.5f, 0.8f, 0.5f, 1f), Frame(-0.4f, 1f, 0.9f, 1f), Frame(0.3f, 1f, 0.9f, 1f),
                Frame(0.42f, 0.62f, 0.25f, 1.12f), Frame(0.5f, 0.03f, 0.01f, 1.25f)],
            (_, face) => face == DeckFace ? top : face is 1 or 3 ? side : Signal);

        Vector3[] Frame(float along, float atDeck, float atWater, float sheer)
        {
            // Stopping the keel at 0.44 of the length makes the bow lean forward: on the 120 m
            // ship the deck reaches z = 60 and the keel 52.8. The bottom colour ends at a fifth of
            // the deck height, 1.6 m there.
            float z = along * length, keelZ = MathF.Min(z, length * 0.44f), high = deck * sheer, low = deck * 0.2f;
            float wide = width / 2f * atDeck, narrow = width / 2f * atWater;
            return
            [
                new(-narrow * 0.9f, -1f, keelZ), new(-narrow, low, keelZ), new(-wide, high, z),
                new(wide, high, z), new(narrow, low, keelZ), new(narrow * 0.9f, -1f, keelZ),
            ];
        }
    }
}
