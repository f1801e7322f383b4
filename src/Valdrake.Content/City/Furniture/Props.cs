/*
 * Defines each kind of street furniture as a name, a weight, a box to bump into and a recipe for
 * its mesh. PropKind runs the recipe at once, when these fields are filled, and the props built
 * from a kind share that one mesh. A recipe starts with a satin finish, and a change of finish
 * holds for the pieces drawn after it, so their order matters. The boxes are often slimmer than
 * the models, and leave out overhanging parts.
 */
using Valdrake.Game.Core;

namespace Valdrake.Content.City.Furniture;

/// <summary>The street furniture. There is a lot of it in view, so each piece is a handful of faces.</summary>
public static class Props
{
    /// <summary>
    /// The colours stay above the kinds: static fields are filled in the order they are written,
    /// and the recipes below read them straight away.
    /// </summary>
    private static readonly Color BottleGreen = Color.Hex(0x24493F);
    private static readonly Color PillarRed = Color.Hex(0xC8322E);
    private static readonly Color Orange = Color.Hex(0xF2711F);

    public static readonly PropKind Lantern = new("Lantern", 45f, new(0.26f, 4.6f, 0.26f), model =>
    {
        Post(model, 0f, 1f, 0.17f, 0.1f, BottleGreen);
        Post(model, 1f, 3.9f, 0.07f, 0.05f, BottleGreen);
        // A pyramid, as the upper radius is 0. With four sides Post leaves the edges hard, for it
        // smooths only above four.
        Post(model, 4.5f, 4.85f, 0.42f, 0f, BottleGreen, sides: 4, caps: true);
        model.Finish = Finish.Glow;
        // The lit pane widens from 0.15 to 0.32 and fills the gap from 3.9 to 4.5 m between post
        // and roof.
        Post(model, 3.9f, 4.5f, 0.15f, 0.32f, Palette.Lamplight, sides: 4);
    });

    /// <summary>
    /// The arm reaches out along +z, the way a spot faces. Placed 1 m from the kerb, the lamp has
    /// the middle of its head, at 2.1 m, about 1.1 m out over the road. The box covers only the
    /// post.
    /// </summary>
    public static readonly PropKind StreetLamp = new("Street lamp", 60f, new(0.26f, 7f, 0.26f), model =>
    {
        Post(model, 0f, 7.2f, 0.14f, 0.07f, Palette.Slate);
        model.Cylinder(new(0f, 7.15f, 0f), new(0f, 7.9f, 1.7f), 0.06f, Palette.Slate, 4, caps: false);
        model.TaperedBox(new(0f, 7.92f, 2.1f), new(0.42f, 0.16f, 1.1f), new(0.24f, 0.9f), Palette.Slate);
        model.Finish = Finish.Glow;
        // Its top sits just inside the head, and about 7 cm shows below as the light.
        model.Box(new(0f, 7.81f, 2.15f), new(0.3f, 0.08f, 0.8f), Palette.Lamplight);
    });

    public static readonly PropKind Bin = new("Bin", 14f, new(0.55f, 1f, 0.55f), model =>
    {
        Post(model, 0f, 0.8f, 0.27f, 0.33f, Palette.Teal, sides: 6);
        // The rim is wider than the body, 0.37 against 0.33, and its cap closes the bin, so the
        // body needs none.
        Post(model, 0.8f, 1.02f, 0.37f, 0.22f, Palette.Iron, sides: 6, caps: true);
    });

    public static readonly PropKind Bench = new("Bench", 35f, new(1.9f, 0.9f, 0.6f), model =>
    {
        model.Box(new(0f, 0.46f, 0.04f), new(1.9f, 0.07f, 0.5f), Palette.Wood);
        // The back stands behind the seat, at negative z, so a sitter looks the way the spot
        // faces.
        model.TaperedBox(
            new(0f, 0.76f, -0.22f), new(1.9f, 0.34f, 0.06f), new(1.9f, 0.06f), Palette.Wood, new(0f, -0.07f));
        model.BothSides(() => model.TaperedBox(
            new(0.78f, 0.38f, 0f), new(0.07f, 0.76f, 0.56f), new(0.07f, 0.06f), Palette.Iron, new(0f, -0.28f)));
    });

    public static readonly PropKind PillarBox = new("Pillar box", 50f, new(0.55f, 1.45f, 0.55f), model =>
    {
        Post(model, 0f, 0.25f, 0.32f, 0.32f, Palette.Iron, sides: 6);
        Post(model, 0.25f, 1.3f, 0.3f, 0.3f, PillarRed, sides: 6);
        Post(model, 1.3f, 1.48f, 0.37f, 0.12f, PillarRed, sides: 6, caps: true);
        // The slot is 0.62 deep against a column 0.6 across, so it shows at front and back by at
        // least 1 cm.
        model.Box(new(0f, 1.1f, 0f), new(0.26f, 0.06f, 0.62f), Palette.Iron);
    });

    public static readonly PropKind Hydrant = new("Hydrant", 25f, new(0.35f, 0.85f, 0.35f), model =>
    {
        Post(model, 0f, 0.68f, 0.16f, 0.13f, Palette.Amber);
        Post(model, 0.68f, 0.86f, 0.19f, 0.04f, PillarRed, caps: true);
        // Only the width of 0.48 outreaches the post, which is about 0.28 across at this height,
        // so a stub shows on either side.
        model.Box(new(0f, 0.48f, 0f), new(0.48f, 0.12f, 0.12f), PillarRed);
    });

    /// <summary>
    /// The roof reaches 1.15 m forward but the box only 0.35 m, so the space under the front of the
    /// roof stays open.
    /// </summary>
    public static readonly PropKind BusShelter = new("Bus shelter", 120f, new(3.8f, 2.5f, 0.7f), model =>
    {
        model.Box(new(0f, 2.5f, 0.35f), new(4.1f, 0.14f, 1.6f), PillarRed);
        model.Box(new(-0.3f, 0.5f, 0f), new(2.6f, 0.08f, 0.45f), Palette.Wood);
        model.BothSides(() =>
            model.Cylinder(new(1.85f, 0f, -0.3f), new(1.85f, 2.5f, -0.3f), 0.08f, Palette.Iron, 4, caps: false));
        model.Finish = Finish.Gloss;
        model.Box(new(0f, 1.35f, -0.3f), new(3.6f, 1.9f, 0.04f), Palette.SeaGlass);
        model.Finish = Finish.Glow;
        // The lit panel shares the middle plane of the glass but is 0.1 thick against 0.04, so it
        // stands 3 cm out on both faces.
        model.Box(new(1.15f, 1.45f, -0.3f), new(1f, 1.4f, 0.1f), Palette.Cream);
    });

    public static readonly PropKind Cone = new("Cone", 4f, new(0.42f, 0.75f, 0.42f), model =>
    {
        model.Box(new(0f, 0.025f, 0f), new(0.46f, 0.05f, 0.46f), Palette.Iron);
        float[] heights = [0.05f, 0.32f, 0.5f, 0.76f];
        // The radius shrinks with height, from about 0.19 at the foot to 0.025 at the tip. Four
        // rings make three bands, and band 1, from 0.32 to 0.5 m, is the white one.
        model.Loft([.. heights.Select(y => MeshBuilder.Ring(Vector3.Up * y, Vector3.Up, 0.2f - y * 0.23f, 5))],
            (band, _) => band == 1 ? Palette.White : Orange, smooth: true, caps: false);
    });

    public static readonly PropKind Crate = new("Crate", 22f, new(1f, 1f, 1f), model =>
    {
        model.Finish = Finish.Matte;
        model.Box(new(0f, 0.49f, 0f), new(0.96f, 0.98f, 0.96f), Palette.Wood.Shade(1.15f));
        // The battens are 1.02 wide around a body of 0.96, so they stand 3 cm proud and their
        // faces do not fight with the body's.
        foreach (var y in (float[])[0.08f, 0.88f])
            model.Box(new(0f, y, 0f), new(1.02f, 0.16f, 1.02f), Palette.Wood.Shade(0.8f));
    });

    /// <summary>
    /// The order counts: the rubbish chute takes the first drum by its index.
    /// </summary>
    public static readonly PropKind[] Drums = [Drum(Color.Hex(0x3668B0)), Drum(PillarRed), Drum(Palette.Ochre)];

    /// <summary>
    /// The order counts here too: the town's clutter uses the first two, which leaves amber to the
    /// beach and the squares.
    /// </summary>
    public static readonly PropKind[] Parasols = [Parasol(PillarRed), Parasol(Palette.Teal), Parasol(Palette.Amber)];

    public static readonly PropKind Brazier = new("Brazier", 20f, new(0.6f, 0.95f, 0.6f), model =>
    {
        Post(model, 0f, 0.95f, 0.33f, 0.33f, Palette.Bark, sides: 7, caps: true);
        model.Finish = Finish.Glow;
        model.Cone(new(-0.06f, 0.95f, 0f), new(-0.1f, 1.6f, 0.04f), 0.22f, 0f, Orange, 4, caps: false);
        model.Cone(new(0.12f, 0.95f, 0f), new(0.16f, 1.38f, -0.04f), 0.17f, 0f, Palette.Amber, 4, caps: false);
    })
    {
        // Runs for each brazier built, so each has its own fire although the mesh is shared. It
        // comes before Loosen, which then gives the fire the props' layer as well.
        Dress = prop => prop.AddChild(new SceneObject(
            "Fire",
            new PointLight { Color = Orange, Intensity = 1.2f, Range = 4f },
            new LightFlicker(),
            new Flare { Color = Orange, Size = 1.4f, Brightness = 0.5f }).At(Vector3.Up * 1.3f)),
    };

    /// <summary>An upright, tapering piece between two heights.</summary>
    public static void Post(
        MeshBuilder model, float bottom, float top, float lower, float upper, Color color, int sides = 5,
            bool caps = false) =>
        model.Cone(Vector3.Up * bottom, Vector3.Up * top, lower, upper, color, sides, smooth: sides > 4, caps);

    private static PropKind Drum(Color paint) => new("Oil drum", 18f, new(0.6f, 0.95f, 0.6f), model =>
    {
        Post(model, 0f, 0.95f, 0.33f, 0.33f, paint, sides: 7, caps: true);
        // The painted band is 1 cm wider than the drum, so that it shows over the drum's side.
        Post(model, 0.38f, 0.58f, 0.34f, 0.34f, Palette.Cream, sides: 7);
    });

    /// <summary>
    /// The box is 0.8 wide and the canopy 2.9, so things bump into the pole and table but pass
    /// under the cloth's edge.
    /// </summary>
    private static PropKind Parasol(Color cloth) => new("Parasol", 12f, new(0.8f, 2.4f, 0.8f), model =>
    {
        Post(model, 0f, 2.3f, 0.04f, 0.03f, Palette.White, sides: 4);
        Post(model, 0.7f, 0.75f, 0.5f, 0.5f, Palette.White, sides: 6, caps: true);
        model.Finish = Finish.Matte;
        // The upper ring has no radius, which draws the canopy to a point. The number of sides has
        // to be even, or two stripes of one colour would meet at the seam.
        model.Loft([MeshBuilder.Ring(Vector3.Up * 2.15f, Vector3.Up, 1.45f, 8),
            MeshBuilder.Ring(Vector3.Up * 2.65f, Vector3.Up, 0f, 8)],
            (_, side) => side % 2 == 0 ? cloth : Palette.Cream);
    });
}
