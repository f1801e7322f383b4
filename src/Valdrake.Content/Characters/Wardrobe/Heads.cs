/*
 * Builds each head as one mesh on the head bone: a dyed face and neck, with hair or headgear over
 * them. Make models the face and then calls the headgear's own delegate, which combines the shared
 * shapes Hair, Crown, Mask, Shell and Visor with a few extras. The face stays under whatever is
 * worn, so a covering has to be larger than the face to hide it. Slices are given as height, half
 * width, half depth and forward shift, measured from the head bone.
 */
using static Valdrake.Content.Characters.Wardrobe.Tailor;

namespace Valdrake.Content.Characters.Wardrobe;

/// <summary>Faces with their hair or headgear. The dye is the skin's colour.</summary>
public static class Heads
{
    /// <summary>
    /// These two colours must stay above the garments, since the models run during static
    /// initialisation and read them.
    /// </summary>
    private static readonly Color DarkHair = Color.Hex(0x2A211C);
    private static readonly Color Olive = Color.Hex(0x4B5240);

    public static readonly Garment ShortHair = Make("Short hair", b => Hair(b, Color.Hex(0x5A3B22)));

    public static readonly Garment LongHair = Make("Long hair", b =>
    {
        var auburn = Color.Hex(0x8A4522);
        Hair(b, auburn);
        // Hangs behind the head: the lowest slice is below the head bone, and its front edge is at
        // -0.075 + 0.04 = -0.035, so the face stays clear.
        b.Form(auburn, (-0.03f, 0.085f, 0.04f, -0.075f), (0.08f, 0.108f, 0.07f, -0.05f), (0.2f, 0.1f, 0.075f, -0.035f));
    });

    public static readonly Garment Cap = Make("Cap", b =>
    {
        Hair(b, DarkHair);
        Crown(b, Palette.Brick);
        b.Pad(new(0f, 0.198f, 0.135f), new(0.15f, 0.016f, 0.11f), Palette.Iron);
    });

    public static readonly Garment Beanie = Make("Beanie", b =>
    {
        Crown(b, Palette.Iron);
        b.Form(Palette.Slate, (0.18f, 0.101f, 0.114f, 0f), (0.215f, 0.101f, 0.114f, 0f));
        // A beard rather than hair: it sits at chin height, and its forward shift brings it just
        // in front of the face.
        b.Form(DarkHair, (0.012f, 0.05f, 0.05f, 0.045f), (0.06f, 0.078f, 0.08f, 0.022f));
    });

    public static readonly Garment Bandana = Make("Bandana", b =>
    {
        Hair(b, DarkHair);
        // The lowest slice is nearly a point, shifted 0.1 forward, so the cloth hangs to a tip
        // before the neck. The top at 0.128 stops short of the eyes, whose whites start at 0.145.
        b.Form(Color.Hex(0xC22F2F), (-0.05f, 0.01f, 0.01f, 0.1f), (0.03f, 0.078f, 0.09f, 0.02f),
            (0.128f, 0.095f, 0.116f, 0.012f));
    });

    public static readonly Garment Shades = Make("Shades", b =>
    {
        Crown(b, Palette.Teal);
        Visor(b, 0.036f, Palette.Rubber);
    });

    public static readonly Garment Balaclava = Make("Balaclava", b =>
    {
        Crown(b, Palette.Rubber);
        Mask(b, Palette.Rubber);
    });

    public static readonly Garment GasMask = Make("Gas mask", b =>
    {
        Crown(b, Olive);
        Mask(b, Palette.Iron);
        Visor(b, 0.055f, Palette.SeaGlass);
        b.Cone(new(0f, 0.08f, 0.1f), new(0f, 0.045f, 0.17f), 0.032f, 0.042f, Palette.Steel, 8);
    });

    public static readonly Garment Helmet = Make("Helmet", b =>
    {
        Mask(b, Palette.Sandstone.Shade(0.6f));
        Shell(b, Olive);
    });

    public static readonly Garment VisorHelmet = Make("Visor helmet", b =>
    {
        Mask(b, Palette.Iron);
        Shell(b, Palette.Rubber);
        // At height 0.06 the visor spans 0.125 to 0.185, overlapping the mask's top at 0.137 and
        // the shell's rim at 0.178, which closes the eye slot.
        Visor(b, 0.06f, Palette.SirenRed);
    });

    public static readonly Garment CrashHelmet = Make("Crash helmet", b =>
    {
        b.Form(Palette.White, (0.01f, 0.09f, 0.115f, 0.02f), (0.1f, 0.115f, 0.135f, 0.005f), (0.2f, 0.115f, 0.13f, 0f),
            (0.27f, 0.085f, 0.095f, -0.005f), (0.295f, 0.03f, 0.04f, -0.005f));
        // Slightly narrower than the white shell but shifted forward, so it breaks through at the
        // front only. At y = 0.115 it reaches z = 0.145, where the shell is at about 0.139.
        b.Form(Palette.Rubber, (0.115f, 0.112f, 0.09f, 0.055f), (0.195f, 0.112f, 0.09f, 0.048f));
    });

    public static readonly Garment PoliceCap = Make("Police cap", b =>
    {
        Hair(b, DarkHair);
        b.Form(Palette.White, (0.2f, 0.102f, 0.116f, 0f), (0.228f, 0.102f, 0.116f, 0f));
        // Starts with the same slice that ends the white band, so the two meet without a step.
        b.Form(Palette.Navy, (0.228f, 0.102f, 0.116f, 0f), (0.275f, 0.125f, 0.14f, 0.008f),
            (0.295f, 0.09f, 0.1f, 0.008f));
        b.Pad(new(0f, 0.198f, 0.13f), new(0.16f, 0.014f, 0.09f), Palette.Rubber);
        b.Pad(new(0f, 0.25f, 0.134f), new(0.035f, 0.04f, 0.014f), Palette.Amber);
    });

    private static Garment Make(string name, Action<MeshBuilder> headgear) => new(name, Piece(Skeleton.Head, b =>
    {
        b.Dyed(0.85f, (-0.05f, 0.052f, 0.052f, -0.005f), (0.06f, 0.048f, 0.05f, 0f));
        b.Dyed((0.02f, 0.045f, 0.05f, 0.04f), (0.07f, 0.076f, 0.088f, 0.014f), (0.14f, 0.088f, 0.1f, 0.004f),
            (0.21f, 0.086f, 0.1f, 0f), (0.255f, 0.05f, 0.06f, 0f));
        // White under the paint finish is what takes the dye, so the nose comes out as skin, a
        // little darker than the face.
        using (b.With(Finish.Paint))
            b.TaperedBox(new(0f, 0.125f, 0.108f), new(0.034f, 0.05f, 0.034f), new(0.016f, 0.006f),
                Color.White.Shade(0.92f), new(0f, -0.008f));
        b.Box(new(0f, 0.075f, 0.101f), new(0.046f, 0.008f, 0.008f), Color.Hex(0x7A3A32));
        // Modelled at +x and repeated at -x. The pupil stands 0.002 in front of the white, so the
        // two surfaces do not coincide.
        b.BothSides(() =>
        {
            b.DyedBox(new(0.09f, 0.135f, 0f), new(0.018f, 0.048f, 0.03f), 0.9f);
            b.Box(new(0.036f, 0.153f, 0.098f), new(0.03f, 0.016f, 0.013f), Palette.White);
            b.Box(new(0.033f, 0.153f, 0.1f), new(0.014f, 0.016f, 0.013f), Palette.Rubber);
            b.Beam(new(0.015f, 0.17f, 0.102f), new(0.056f, 0.177f, 0.097f), 0.012f, 0.009f, DarkHair);
        });
        headgear(b);
    }));

    /// <summary>
    /// The lower slices are shifted back, which leaves the face open: the front edge goes from
    /// -0.02 at y = 0.09 to 0.108 at y = 0.212, where it forms the hairline.
    /// </summary>
    private static void Hair(MeshBuilder b, Color color) => b.Form(color,
        (0.09f, 0.07f, 0.04f, -0.06f), (0.17f, 0.093f, 0.075f, -0.036f), (0.212f, 0.094f, 0.108f, 0f),
        (0.25f, 0.08f, 0.095f, 0.004f), (0.272f, 0.04f, 0.05f, 0f));

    private static void Crown(MeshBuilder b, Color color) => b.Form(color,
        (0.18f, 0.096f, 0.11f, 0f), (0.225f, 0.097f, 0.112f, 0f), (0.268f, 0.075f, 0.088f, 0f),
            (0.286f, 0.03f, 0.035f, 0f));

    // Covers everything below and behind the eyes.
    private static void Mask(MeshBuilder b, Color color)
    {
        // Rises to 0.137 in front, just under the eyes. The second form goes higher, but its front
        // edge is only at -0.024 + 0.085 = 0.061, well behind them.
        b.Form(color, (-0.04f, 0.062f, 0.062f, 0f), (0.025f, 0.062f, 0.08f, 0.022f), (0.08f, 0.088f, 0.106f, 0.014f),
            (0.137f, 0.101f, 0.116f, 0.012f));
        b.Form(color, (0.13f, 0.102f, 0.085f, -0.024f), (0.19f, 0.099f, 0.085f, -0.024f));
    }

    private static void Shell(MeshBuilder b, Color color) => b.Form(color,
        (0.178f, 0.122f, 0.136f, -0.004f), (0.2f, 0.113f, 0.126f, -0.004f), (0.265f, 0.096f, 0.108f, -0.004f),
        (0.3f, 0.04f, 0.05f, -0.004f));

    /// <summary>
    /// Centred on 0.155, close to eye height, so height grows it equally up and down: 0.036 gives
    /// 0.137 to 0.173. Its back edge is at -0.018, so it wraps the front half of the head only.
    /// </summary>
    private static void Visor(MeshBuilder b, float height, Color color) =>
        b.Form(color, (0.155f - height / 2f, 0.094f, 0.07f, 0.052f), (0.155f + height / 2f, 0.096f, 0.07f, 0.052f));
}
