/*
 * Builds the weapons as garments for the right hand bone, so a gun follows the hand without
 * further work. Make sets up the hand's frame and the common grip, then runs the gun's own model;
 * the three long guns start from LongGun and add what sets them apart. Grip and Held must stay
 * above the guns, whose initialisers read them at once.
 */
using static Valdrake.Content.Characters.Wardrobe.Tailor;

namespace Valdrake.Content.Characters.Wardrobe;

/// <summary>The suspects' weapons, modelled from the grip with the barrel along +z.</summary>
public static class Guns
{
    /// <summary>Where the grip lies in the right hand's frame.</summary>
    public static readonly Vector3 Grip = new(-0.025f, -0.08f, 0f);

    /// <summary>From a gun's frame to the hand's.</summary>
    public static readonly Quaternion Held = Skeleton.HandForward.Inverted;

    /// <summary>
    /// Both muzzles are in the gun's frame, so they need Held and then Grip applied to reach the
    /// hand's frame.
    /// </summary>
    public static readonly Vector3 PistolMuzzle = new(0f, BoreHeight, 0.22f);
    public static readonly Vector3 RifleMuzzle = new(0f, BoreHeight, 0.6f);

    private const float BoreHeight = 0.07f;

    public static readonly Garment Pistol = Make("Pistol", b =>
        b.BevelBox(new(0f, BoreHeight, 0.08f), new(0.034f, 0.045f, 0.23f), 0.007f, Palette.Steel));

    public static readonly Garment Rifle = Make("Rifle", b =>
    {
        LongGun(b, Palette.Terracotta.Shade(0.7f));
        // Carries on from the short magazine in LongGun, starting inside its lower end and leaning
        // forward.
        b.Beam(new(0f, -0.05f, 0.135f), new(0f, -0.13f, 0.19f), 0.028f, 0.06f, Palette.Iron);
    });

    public static readonly Garment MachineGun = Make("Machine gun", b =>
    {
        LongGun(b, Palette.Rubber);
        // A sleeve of radius 0.022 around the barrel's 0.012, ending at the same muzzle.
        b.Cylinder(new(0f, BoreHeight, 0.42f), RifleMuzzle, 0.022f, Palette.Rubber, 6);
    });

    public static readonly Garment Carbine = Make("Carbine", b =>
    {
        LongGun(b, Palette.Sandstone.Shade(0.7f));
        b.Cylinder(new(0f, 0.135f, 0.02f), new(0f, 0.135f, 0.19f), 0.022f, Palette.Rubber, 6);
    });

    private static void LongGun(MeshBuilder b, Color furniture)
    {
        b.BevelBox(new(0f, 0.065f, 0.08f), new(0.045f, 0.075f, 0.28f), 0.008f, Palette.Iron);
        b.BevelBox(new(0f, 0.062f, 0.31f), new(0.05f, 0.06f, 0.19f), 0.012f, furniture);
        // The profile's points are (z, y), and the extrusion runs along x. The stock starts at z =
        // -0.06, exactly where the receiver ends: 0.08 - 0.28 / 2.
        b.Extrude([new(-0.06f, 0.09f), new(-0.06f, 0.04f), new(-0.24f, -0.02f), new(-0.24f, 0.085f)], -0.018f, 0.018f,
            furniture);
        b.Cylinder(new(0f, BoreHeight, 0.4f), RifleMuzzle, 0.012f, Palette.Iron, 6);
        b.Box(new(0f, 0.105f, 0.41f), new(0.01f, 0.05f, 0.016f), Palette.Iron);
        b.Beam(new(0f, 0.04f, 0.12f), new(0f, -0.07f, 0.14f), 0.028f, 0.06f, Palette.Iron);
    }

    private static Garment Make(string name, Action<MeshBuilder> model) => new(name, Piece(Skeleton.Right.Hand, b =>
    {
        // Held turns +z to the hand's -y, along the fingers, so the barrel points forward once the
        // hand is turned by HandForward.
        using var inHand = b.Place(Grip, Held);
        b.Beam(new(0f, 0.05f, 0.01f), new(0f, -0.06f, -0.02f), 0.03f, 0.045f, Palette.Rubber);
        model(b);
    }));
}
