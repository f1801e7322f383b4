/*
 * Builds clothing and armour for the upper body as pieces on the spine, upper arms and forearms.
 * Make supplies the dyed torso and sleeves, then runs a trim delegate in the spine's frame and an
 * optional sleeve delegate in the upper arm's. Collar, OpenFront, Tie, Plates and ShoulderPad are
 * details shared between garments. Sleeve details are modelled for the right arm and mirrored,
 * while trim appears on one side unless it asks for both.
 */
using static Valdrake.Content.Characters.Wardrobe.Tailor;

namespace Valdrake.Content.Characters.Wardrobe;

/// <summary>What covers the chest and arms.</summary>
public static class Tops
{
    public static readonly Garment Hoodie = Make("Hoodie", 1f, b =>
    {
        // The hood lies down behind the neck, as its negative forward shifts show.
        b.Dyed(0.8f, (0.36f, 0.09f, 0.05f, -0.1f), (0.44f, 0.125f, 0.1f, -0.05f), (0.5f, 0.1f, 0.07f, -0.055f));
        b.DyedBox(new(0f, 0.06f, 0.105f), new(0.2f, 0.11f, 0.03f), 0.8f);
        b.BothSides(() => b.Box(new(0.035f, 0.33f, 0.123f), new(0.01f, 0.13f, 0.01f), Palette.White));
    });

    public static readonly Garment Jacket = Make("Jacket", 1f, b => OpenFront(b, Palette.Cream));

    public static readonly Garment Suit = Make("Suit", 0.96f, b =>
    {
        OpenFront(b, Palette.White);
        Tie(b, Palette.Terracotta);
    });

    public static readonly Garment Blouse = Make("Blouse", 0.86f, b =>
    {
        // Adds fullness to the chest in the dye's colour; the white form after it is the collar.
        b.Dyed((0.17f, 0.12f, 0.06f, 0.045f), (0.26f, 0.145f, 0.085f, 0.06f), (0.39f, 0.11f, 0.05f, 0.045f));
        b.Form(Palette.White, (0.41f, 0.095f, 0.085f, 0.005f), (0.455f, 0.06f, 0.06f, 0f));
    });

    public static readonly Garment Vest = Make("Vest", 1f, b => Plates(b, Webbing));

    public static readonly Garment Armour = Make("Armour", 1.05f, b => Plates(b, Color.Hex(0x6B6650)), ShoulderPad);

    public static readonly Garment HeavyArmour = Make("Heavy armour", 1.12f, b =>
    {
        Plates(b, Palette.Iron);
        b.Form(Palette.Iron, (0.4f, 0.13f, 0.12f, 0f), (0.49f, 0.11f, 0.1f, -0.01f));
        // The stripe's back is at 0.165 - 0.005 = 0.16, exactly the front of the chest pad in
        // Plates, so moving that pad means moving this too.
        b.Box(new(0f, 0.33f, 0.165f), new(0.2f, 0.03f, 0.01f), Palette.SirenRed);
    }, ShoulderPad);

    public static readonly Garment Uniform = Make("Uniform", 1f, b =>
    {
        Collar(b);
        Tie(b, Palette.Navy);
        // The badge and the dark block are outside BothSides, so each is on one side only: the
        // badge at -x, the figure's left.
        b.Pad(new(-0.1f, 0.33f, 0.115f), new(0.045f, 0.055f, 0.02f), Palette.Amber);
        b.Pad(new(0.11f, 0.35f, 0.115f), new(0.04f, 0.08f, 0.04f), Palette.Rubber);
        b.BothSides(() =>
        {
            b.DyedBox(new(0.085f, 0.24f, 0.11f), new(0.08f, 0.085f, 0.025f), 0.8f);
            b.Beam(new(0.09f, 0.448f, 0f), new(0.21f, 0.428f, 0f), 0.055f, 0.014f, Palette.Navy);
        });
    }, b => b.Pad(new(0.057f, -0.07f, 0f), new(0.014f, 0.07f, 0.055f), Palette.Amber));

    private static Garment Make(string name, float build, Action<MeshBuilder> trim,
        Action<MeshBuilder>? sleeve = null) => new(name,
    [
        Piece(Skeleton.Spine, b =>
        {
            // Build widens the torso but not the neck slice, which has to fit the same neck in any
            // size. The lowest slice, at -0.07, is 0.03 above the pelvis bone, so it overlaps the
            // trousers.
            b.Dyed((-0.07f, 0.165f * build, 0.112f, 0f), (0.08f, 0.155f * build, 0.105f, 0f),
                (0.27f, 0.185f * build, 0.118f, 0.004f),
                (0.39f, 0.2f * build, 0.1f, 0f), (0.445f, 0.09f, 0.065f, -0.005f));
            trim(b);
        }),
        .. Pair(side => side.UpperArm, b =>
        {
            b.Dyed((-0.31f, 0.042f, 0.044f, 0f), (-0.12f, 0.057f * build, 0.06f * build, 0f),
                (0.02f, 0.062f * build, 0.066f * build, 0f), (0.058f, 0.03f, 0.04f, 0f));
            sleeve?.Invoke(b);
        }),
        .. Pair(side => side.Forearm, b =>
        {
            // Forearms ignore build, so the cuffs fit the hands in every garment. The second form
            // is the cuff, a darker shade of the dye.
            b.Dyed((-0.23f, 0.036f, 0.038f, 0f), (-0.06f, 0.049f, 0.05f, 0f), (0.035f, 0.036f, 0.04f, 0f));
            b.Dyed(0.7f, (-0.262f, 0.037f, 0.039f, 0f), (-0.225f, 0.039f, 0.041f, 0f));
        }),
    ]);

    private static void Collar(MeshBuilder b) =>
        b.Dyed(0.8f, (0.42f, 0.088f, 0.078f, 0f), (0.475f, 0.068f, 0.066f, -0.008f));

    private static void OpenFront(MeshBuilder b, Color shirt)
    {
        Collar(b);
        // Only 0.02 wide at the bottom and 0.11 at the top, so the shirt shows as a V between the
        // darker lapels.
        b.TaperedBox(new(0f, 0.24f, 0.1f), new(0.02f, 0.36f, 0.04f), new(0.11f, 0.03f), shirt, new(0f, 0.004f));
        b.BothSides(() => b.DyedBox(new(0.075f, 0.33f, 0.11f), new(0.05f, 0.17f, 0.03f), 0.7f));
    }

    /// <summary>
    /// Runs from y = 0.135 to 0.405 and narrows upward. It is centred far enough forward to show on
    /// a shirt front or directly on the uniform.
    /// </summary>
    private static void Tie(MeshBuilder b, Color color) =>
        b.TaperedBox(new(0f, 0.27f, 0.12f), new(0.045f, 0.27f, 0.014f), new(0.022f, 0.014f), color, new(0f, -0.003f));

    /// <summary>
    /// The sizes are fixed and do not follow the garment's build, so check them against the torso
    /// when changing either.
    /// </summary>
    private static void Plates(MeshBuilder b, Color color)
    {
        b.Form(color, (0.02f, 0.18f, 0.128f, 0f), (0.26f, 0.2f, 0.14f, 0.004f), (0.37f, 0.15f, 0.125f, 0.002f));
        b.Pad(new(0f, 0.26f, 0.135f), new(0.23f, 0.21f, 0.05f), color.Shade(1.25f));
        b.BothSides(() => b.Pad(new(0.115f, 0.39f, 0f), new(0.06f, 0.12f, 0.23f), color));
    }

    /// <summary>
    /// Moves with the upper arm. Its half width of 0.08 clears even the heavy armour's sleeve,
    /// 0.062 * 1.12 = 0.069.
    /// </summary>
    private static void ShoulderPad(MeshBuilder b) =>
        b.Form(Webbing, (-0.11f, 0.076f, 0.08f, 0f), (0.025f, 0.08f, 0.084f, 0f), (0.072f, 0.04f, 0.05f, 0f));
}
