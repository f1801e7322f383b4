/*
 * Models hands, gloves and ammunition carriers as garments, each fixed to the pelvis, spine or
 * hand bones. The meshes are built once, when the static fields initialise, and then shared by the
 * figures that wear them. Only the bare hands take the dye; the rest keep the colours given here.
 */
using static Valdrake.Content.Characters.Wardrobe.Tailor;

namespace Valdrake.Content.Characters.Wardrobe;

/// <summary>Hands, and what suspects carry their ammunition in.</summary>
public static class Gear
{
    /// <summary>Dyed with the skin's colour.</summary>
    public static readonly Garment BareHands = MakeHands("Bare hands", Color.White, Finish.Paint);

    public static readonly Garment WorkGloves = MakeHands("Work gloves", Palette.Wood, Finish.Matte);
    public static readonly Garment Gloves = MakeHands("Gloves", Palette.Iron, Finish.Matte);

    public static readonly Garment Pouch = new("Pouch", Piece(Skeleton.Pelvis, b =>
        b.Pad(new(-0.18f, -0.02f, 0.04f), new(0.06f, 0.12f, 0.1f), Leather)));

    public static readonly Garment Bandolier = new("Bandolier", Piece(Skeleton.Spine, b =>
    {
        // Tilts the band and its rounds together, and lasts until the lambda ends, so whatever is
        // added below is slanted too.
        using var slant = b.Place(new Vector3(0f, 0.22f, 0f), Quaternion.Euler(0f, 0f, -50f));
        b.Form(Leather, (-0.025f, 0.255f, 0.135f, 0f), (0.025f, 0.255f, 0.135f, 0f));
        // Seven rounds, from x = -0.102 to 0.102. Their centres at z = 0.14 lie just beyond the
        // band's front at 0.135, so they stand out from it.
        for (var round = -3; round <= 3; round++)
            b.Box(new(round * 0.034f, 0f, 0.14f), new(0.018f, 0.07f, 0.018f), Palette.Ochre);
    }));

    public static readonly Garment ChestRig = new("Chest rig", Piece(Skeleton.Spine, Magazines));

    public static readonly Garment Pack = new("Pack", Piece(Skeleton.Spine, b =>
    {
        Magazines(b);
        b.Pad(new(0f, 0.22f, -0.2f), new(0.27f, 0.34f, 0.15f), Webbing);
        b.Cylinder(new(0.1f, 0.35f, -0.2f), new(0.12f, 0.75f, -0.22f), 0.006f, Palette.Rubber, 4);
    }));

    private static void Magazines(MeshBuilder b)
    {
        for (var pouch = -1; pouch <= 1; pouch++)
            b.Pad(new(pouch * 0.08f, 0.09f, 0.15f), new(0.07f, 0.13f, 0.05f), Palette.Sandstone.Shade(0.6f));
    }

    /// <summary>
    /// Modelled as a right hand, with the fingers curling towards -x and the thumb forward; Pair
    /// mirrors it. The top slice, 0.02 above the wrist, ends inside the sleeve's cuff and hides the
    /// gap.
    /// </summary>
    private static Garment MakeHands(string name, Color color, Finish finish) => new(name, Pair(side => side.Hand, b =>
    {
        b.Finish = finish;
        b.Form(color, (-0.095f, 0.02f, 0.044f, 0f), (-0.04f, 0.024f, 0.044f, 0f), (0.02f, 0.025f, 0.028f, 0f));
        b.Beam(new(0.004f, -0.085f, 0f), new(-0.04f, -0.13f, 0f), 0.08f, 0.028f, color.Shade(0.92f));
        b.Beam(new(-0.012f, -0.03f, 0.03f), new(-0.035f, -0.085f, 0.052f), 0.024f, 0.024f, color);
    }));
}
