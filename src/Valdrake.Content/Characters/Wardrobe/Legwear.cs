/*
 * Makes trousers from a pelvis piece and mirrored thigh and calf pieces, and footwear from one
 * mirrored foot piece. MakeTrousers and MakeShoes hold the shapes; the fields differ in
 * proportions, colours and optional extras. Trousers take the wearer's dye, whereas shoes have
 * fixed colours.
 */
using static Valdrake.Content.Characters.Wardrobe.Tailor;

namespace Valdrake.Content.Characters.Wardrobe;

/// <summary>Trousers, and what is worn on the feet.</summary>
public static class Legwear
{
    public static readonly Garment Trousers = MakeTrousers("Trousers", 1f);

    public static readonly Garment Slacks = MakeTrousers("Slacks", 0.88f);

    public static readonly Garment Cargoes = MakeTrousers("Cargoes", 1.08f, SidePocket);

    public static readonly Garment PaddedTrousers = MakeTrousers("Padded trousers", 1.1f, SidePocket,
        b => b.Pad(new(0f, -0.03f, 0.06f), new(0.11f, 0.17f, 0.06f), Webbing));

    public static readonly Garment Trainers = MakeShoes("Trainers", Palette.White, Palette.Terracotta, 0.03f);
    public static readonly Garment Shoes = MakeShoes("Shoes", Palette.Iron, Palette.Rubber, 0.02f);
    public static readonly Garment WorkBoots = MakeShoes("Work boots", Palette.Wood, Leather, 0.09f);
    public static readonly Garment CombatBoots = MakeShoes("Combat boots", Palette.Rubber, Webbing, 0.15f);

    /// <summary>
    /// Placed at +x, the outer side of the right thigh, which mirroring keeps on the outside of the
    /// left one.
    /// </summary>
    private static void SidePocket(MeshBuilder b) => b.DyedBox(new(0.08f, -0.22f, 0f), new(0.04f, 0.14f, 0.11f), 0.75f);

    private static Garment MakeTrousers(
        string name, float build, Action<MeshBuilder>? thigh = null, Action<MeshBuilder>? calf = null) => new(name,
    [
        Piece(Skeleton.Pelvis, b =>
        {
            b.Dyed((-0.13f, 0.09f, 0.07f, 0f), (-0.05f, 0.172f * build, 0.112f, -0.005f),
                (0.1f, 0.145f * build, 0.098f, 0f));
            b.Form(Leather, (0f, 0.172f * build, 0.114f, -0.002f), (0.036f, 0.168f * build, 0.114f, 0f));
            b.Box(new(0f, 0.018f, 0.114f), new(0.05f, 0.036f, 0.012f), Palette.Steel);
        }),
        .. Pair(side => side.Thigh, b =>
        {
            // Build scales the middle slices only. The ends keep their size and run past the
            // joints, to -0.46 on a thigh 0.43 long, so that thigh and calf overlap when the knee
            // bends, whatever the build.
            b.Dyed((-0.46f, 0.052f, 0.056f, 0f), (-0.38f, 0.064f * build, 0.068f * build, 0f),
                (-0.08f, 0.084f * build, 0.095f * build, 0f), (0.05f, 0.06f, 0.075f, 0f));
            thigh?.Invoke(b);
        }),
        .. Pair(side => side.Calf, b =>
        {
            b.Dyed((-0.39f, 0.046f, 0.05f, 0f), (-0.13f, 0.06f * build, 0.068f * build, -0.006f),
                (0f, 0.06f * build, 0.063f * build, 0f), (0.05f, 0.035f, 0.04f, 0f));
            calf?.Invoke(b);
        }),
    ]);

    private static Garment MakeShoes(string name, Color upper, Color sole, float shaft) =>
        new(name, Pair(side => side.Foot, b =>
    {
        // The sole's underside lies at -0.08, which is Skeleton's ankle height, so a figure at
        // rest stands on its origin.
        b.Form(sole, (-0.08f, 0.054f, 0.138f, 0.06f), (-0.055f, 0.054f, 0.138f, 0.06f));
        // The shaft is the height above 0.02. The trouser hem comes down to 0.03 in the foot's
        // frame, so even the shortest shaft, 0.02, reaches 0.04 and leaves no bare ankle.
        b.Form(upper, (-0.055f, 0.051f, 0.134f, 0.06f), (-0.02f, 0.049f, 0.12f, 0.05f), (0.02f, 0.052f, 0.06f, 0f),
            (0.02f + shaft, 0.055f, 0.06f, 0f));
    }));
}
