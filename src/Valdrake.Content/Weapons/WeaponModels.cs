/*
 * Draws each weapon into a mesh builder from simple solids, with the sizes written in place. Guns
 * are put together from the shared pieces of GunParts round a grip at the origin, with the barrel
 * along +z at the Bore height. Parts are sunk slightly into each other, or made slightly larger
 * than what they cover, so that no gaps or flickering faces show. WeaponDesign runs these methods,
 * and takes the minigun's barrels as a mesh of their own.
 */
using static Valdrake.Content.Weapons.GunParts;

namespace Valdrake.Content.Weapons;

/// <summary>The shape of each weapon.</summary>
public static class WeaponModels
{
    /// <summary>Where the minigun's barrels leave its body.</summary>
    public static readonly Vector3 BarrelHub = new(0f, Bore, 0.2f);

    public static void Baton(MeshBuilder b)
    {
        // The profile starts and ends at radius zero, which closes the handle at both ends. It
        // spans y -0.08 to 0.08, so the collar starting at 0.075 overlaps it.
        b.Lathe(new Vector3(0f, -0.08f, 0f),
            [new(0f, 0f), new(0.022f, 0f), new(0.022f, 0.015f), new(0.017f, 0.02f), new(0.017f, 0.16f), new(0f, 0.16f)],
            Palette.Rubber, smooth: true);
        b.Cylinder(new Vector3(0f, 0.075f, 0f), new Vector3(0f, 0.095f, 0f), 0.021f, Chrome);
        b.Cylinder(new Vector3(0f, 0.09f, 0f), new Vector3(0f, 0.42f, 0f), 0.0165f, Polymer);
        b.Sphere(new Vector3(0f, 0.42f, 0f), 0.0165f, Polymer);
        // The side handle points along +z, while the shaft stands upright along y.
        b.Cylinder(new Vector3(0f, 0.125f, 0f), new Vector3(0f, 0.125f, 0.1f), 0.014f, Palette.Rubber);
        b.Ellipsoid(new Vector3(0f, 0.125f, 0.1f), new Vector3(0.021f, 0.021f, 0.011f), Chrome);
    }

    public static void Handcuffs(MeshBuilder b)
    {
        const float Height = 0.05f;
        b.Finish = Finish.Gloss;
        // The side sign turns each lock block towards the other cuff, putting them at z 0.038 and
        // 0.102 with room for the chain between.
        foreach (var (z, side) in new[] { (0f, 1f), (0.14f, -1f) })
        {
            var centre = new Vector3(0f, Height, z);
            b.Torus(centre, Vector3.UnitX, 0.034f, 0.0055f, Chrome, 20);
            b.BevelBox(centre + new Vector3(0f, 0f, side * 0.038f), new Vector3(0.014f, 0.04f, 0.022f), 0.004f, Chrome);
        }

        // The middle link is turned a quarter against its neighbours. Links stand 0.015 apart but
        // are about 0.021 across, so they pass through each other like a real chain.
        for (var link = 0; link < 3; link++)
            b.Torus(new Vector3(0f, Height, 0.055f + (0.015f * link)), link == 1 ? Vector3.UnitY : Vector3.UnitX,
                0.008f, 0.0025f, Gunmetal, 8, 4);
    }

    public static void Pistol(MeshBuilder b)
    {
        b.Grip(Polymer);
        b.Block(-0.035f, 0.145f, 0.044f, 0.064f, 0.03f, Polymer);
        b.Block(-0.032f, 0.155f, 0.06f, 0.094f, 0.029f, Gunmetal);
        // Five ribs over 0.036 give a pitch of 0.0072, half of it rib and half gap. They are
        // 0.0305 wide on a slide of 0.029, so they stand out by 0.00075 on each side.
        b.Ribs(-0.024f, 0.012f, 5, 0.077f, new Vector2(0.0305f, 0.02f), Polymer);
        // Rises to 0.0948, just above the slide's top at 0.094; at the same height the two faces
        // would flicker.
        b.Block(0.05f, 0.085f, 0.082f, 0.0948f, 0.02f, Chrome);
        b.Barrel(0.15f, 0.16f, 0.008f, Chrome);
        b.Sights(-0.024f, 0.145f, 0.094f);
    }

    public static void Revolver(MeshBuilder b)
    {
        b.Grip(Walnut);
        b.Block(-0.02f, 0.09f, 0.038f, 0.096f, 0.02f, Chrome);
        b.Tube(0.02f, 0.072f, 0.025f, Gunmetal, 0.066f);
        // The six rounds reach 0.016 + 0.006 = 0.022 from the axis, inside the drum's 0.025. They
        // run from z 0.018 to 0.073, so only their ends show past the drum, which spans 0.02 to
        // 0.072.
        foreach (var chamber in MeshBuilder.Ring(new Vector3(0f, 0.066f, 0.018f), Vector3.UnitZ, 0.016f, 6))
            b.Cylinder(chamber, chamber + new Vector3(0f, 0f, 0.055f), 0.006f, Brass, 6);
        b.Barrel(0.09f, 0.23f, 0.011f, Chrome);
        b.Block(0.09f, 0.225f, 0.052f, 0.092f, 0.012f, Chrome);
        b.Beam(new Vector3(0f, 0.08f, -0.015f), new Vector3(0f, 0.1f, -0.04f), 0.008f, 0.012f, Polymer);
        b.Sights(-0.005f, 0.215f, 0.093f);
    }

    public static void HeavyPistol(MeshBuilder b)
    {
        b.Grip(Palette.Rubber);
        b.Block(-0.045f, 0.19f, 0.042f, 0.066f, 0.033f, Gunmetal);
        b.Block(-0.038f, 0.085f, 0.058f, 0.102f, 0.037f, Chrome);
        // Spans z 0.0825 to 0.2075, so it overlaps the slide behind it and lets the barrel, which
        // ends at 0.212, show in front.
        b.TaperedBox(
            new Vector3(0f, 0.081f, 0.145f), new Vector3(0.037f, 0.04f, 0.125f), new Vector2(0.02f, 0.125f), Chrome);
        b.Ribs(-0.03f, 0.02f, 6, 0.078f, new Vector2(0.0385f, 0.022f), Gunmetal);
        b.Barrel(0.2f, 0.212f, 0.011f, Polymer);
        b.Sights(-0.028f, 0.195f, 0.102f);
    }

    public static void MachinePistol(MeshBuilder b)
    {
        b.Grip(Polymer);
        // Carries the grip's backward slant on below its foot, as a magazine narrower than the
        // grip.
        b.Slab(
            0.024f, Gunmetal, new(-0.036f, -0.06f), new(0.002f, -0.06f), new(-0.014f, -0.15f), new(-0.052f, -0.146f));
        b.Block(-0.085f, 0.13f, 0.046f, 0.106f, 0.042f, Gunmetal);
        b.Ribs(0.06f, 0.12f, 4, Bore, new Vector2(0.0435f, 0.022f), Polymer);
        b.Block(0.02f, 0.04f, 0.1f, 0.12f, 0.016f, Chrome);
        b.Barrel(0.13f, 0.19f, 0.01f, Polymer);
        b.Sights(-0.075f, 0.12f, 0.107f);
    }

    public static void Shotgun(MeshBuilder b)
    {
        b.Grip(Walnut);
        b.Stock(-0.03f, 0.24f, Walnut);
        b.Block(-0.04f, 0.17f, 0.034f, 0.096f, 0.04f, Gunmetal);
        b.Barrel(0.17f, 0.6f, 0.014f, Gunmetal);
        // Lies 0.028 below the barrel. The two radii add up to 0.026, which leaves a gap of 0.002
        // between the tubes.
        b.Tube(0.17f, 0.53f, 0.012f, Polymer, 0.047f);
        // Covers z 0.3, where WeaponBuilder places the left hand for this gun. Moving it means
        // checking that hand.
        b.Block(0.24f, 0.42f, 0.022f, 0.07f, 0.048f, Walnut);
        b.Ribs(0.26f, 0.4f, 7, 0.044f, new Vector2(0.05f, 0.028f), Walnut.Shade(0.6f));
        b.Ribs(0.02f, 0.12f, 4, 0.062f, new Vector2(0.054f, 0.04f), Palette.SirenRed.Shade(0.8f));
        b.Sights(0f, 0.585f, 0.091f);
    }

    public static void Submachine(MeshBuilder b)
    {
        b.Grip(Polymer);
        b.Block(-0.07f, 0.17f, 0.042f, 0.102f, 0.04f, Gunmetal);
        b.Block(0.17f, 0.29f, 0.044f, 0.096f, 0.046f, Polymer);
        b.Barrel(0.29f, 0.42f, 0.018f, Polymer);
        b.Magazine(0.1f, 0.17f, 0.04f, 0.034f, Gunmetal);
        // Drawn once at x 0.018 and mirrored to -0.018. The rods end at z -0.22, inside the butt
        // plate that follows.
        b.BothSides(
            () => b.Cylinder(new Vector3(0.018f, Bore, -0.07f), new Vector3(0.018f, Bore, -0.22f), 0.005f, Chrome, 6));
        b.Block(-0.235f, -0.215f, -0.005f, 0.095f, 0.046f, Palette.Rubber);
        // Shares z 0.275 with the front sight, so the ring surrounds its post.
        b.Torus(new Vector3(0f, 0.112f, 0.275f), Vector3.UnitZ, 0.014f, 0.003f, Polymer, 12, 4);
        b.Sights(-0.04f, 0.275f, 0.103f);
    }

    public static void Carbine(MeshBuilder b)
    {
        b.Grip(Tan);
        b.Stock(-0.08f, 0.17f, Tan);
        b.Block(-0.08f, 0.17f, 0.036f, 0.102f, 0.038f, Gunmetal);
        b.Block(0.17f, 0.38f, 0.05f, 0.102f, 0.046f, Tan);
        b.Ribs(0.19f, 0.36f, 5, 0.078f, new Vector2(0.0475f, 0.012f), Polymer);
        // Twenty teeth over 0.43 give a pitch of 0.0215. They span y 0.1 to 0.108, so their feet
        // sink into the receiver, whose top is at 0.102.
        b.Ribs(-0.06f, 0.37f, 20, 0.104f, new Vector2(0.02f, 0.008f), Polymer);
        b.Tube(0.38f, 0.48f, 0.009f, Gunmetal);
        b.Barrel(0.47f, 0.52f, 0.014f, Polymer);
        b.Magazine(0.095f, 0.17f, 0.05f, 0.06f, Polymer);
        // The mounts are centred one radius below the scope and are two radii high, so they reach
        // from 0.132 down to 0.092, into the rail and receiver. Raising the scope by much would
        // leave it floating.
        b.Scope(0.03f, 0.11f, 0.132f, 0.02f);
    }

    public static void MarksmanRifle(MeshBuilder b)
    {
        b.Grip(Olive);
        b.Stock(-0.06f, 0.23f, Olive);
        b.Block(-0.07f, 0.42f, 0.034f, 0.078f, 0.046f, Olive);
        b.Tube(-0.06f, 0.2f, 0.019f, Gunmetal);
        b.Tube(0.2f, 0.7f, 0.011f, Gunmetal);
        b.Barrel(0.68f, 0.74f, 0.017f, Polymer);
        b.Magazine(0.1f, 0.08f, 0.005f, 0.07f, Polymer);
        // Its mounts reach down to 0.076, below the top of the tube under it at 0.094.
        b.Scope(-0.02f, 0.25f, 0.128f, 0.026f);
        b.BothSides(
            () => b.Cylinder(new Vector3(0.014f, 0.04f, 0.41f), new Vector3(0.02f, 0.035f, 0.57f), 0.005f, Polymer, 6));
    }

    public static void MachineGun(MeshBuilder b)
    {
        b.Grip(Polymer);
        b.Stock(-0.07f, 0.2f, Polymer);
        b.Block(-0.08f, 0.24f, 0.03f, 0.112f, 0.056f, Gunmetal);
        b.Block(0.24f, 0.4f, 0.03f, 0.085f, 0.054f, Polymer);
        b.Tube(0.24f, 0.52f, 0.02f, Gunmetal);
        b.Ribs(0.41f, 0.51f, 4, Bore, new Vector2(0.041f, 0.014f), Color.Black);
        b.Barrel(0.52f, 0.66f, 0.012f, Polymer);
        b.Block(0.1f, 0.21f, -0.09f, 0.03f, 0.11f, Olive);
        for (var round = 0; round < 5; round++)
        {
            // Squaring the index bends the belt inwards as it climbs: x goes from -0.05 to -0.0308
            // while y goes from 0.036 to 0.088, which leads from the box up to the receiver's side
            // at -0.028.
            var rear = new Vector3(-0.05f + (0.0012f * round * round), 0.036f + (0.013f * round), 0.125f);
            b.Cone(rear, rear + new Vector3(0f, 0f, 0.06f), 0.007f, 0.004f, Brass, 6);
        }

        // A post for the front sight at z 0.508, which would otherwise hang in the air above the
        // barrel.
        b.Block(0.5f, 0.515f, 0.09f, 0.114f, 0.01f, Polymer);
        b.Sights(-0.05f, 0.508f, 0.113f);
    }

    /// <summary>
    /// Draws only the still parts. The body stops at the hub, where WeaponBuilder attaches the
    /// barrels.
    /// </summary>
    public static void Minigun(MeshBuilder b)
    {
        b.Grip(Polymer);
        b.Block(-0.07f, 0.08f, 0.04f, 0.115f, 0.07f, Polymer);
        b.Tube(0.06f, BarrelHub.Z, 0.052f, Gunmetal);
        b.Tube(0.16f, 0.18f, 0.055f, Palette.Amber);
        b.Cylinder(new Vector3(-0.06f, -0.035f, 0.16f), new Vector3(0.06f, -0.035f, 0.16f), 0.066f, Olive, 14);
        b.Torus(new Vector3(0f, 0.125f, 0.11f), Vector3.UnitX, 0.04f, 0.008f, Polymer, 8);
    }

    /// <summary>Along +x from the hub, the axis that they spin about.</summary>
    public static void MinigunBarrels(MeshBuilder b)
    {
        // Six barrels on a ring of 0.029 stand 0.029 apart and are 0.019 thick, so 0.01 shows
        // between them. They start at x 0 and are the longest part, so their 0.48 is also the
        // length that WeaponDesign adds to the hub for the bounds.
        foreach (var barrel in MeshBuilder.Ring(Vector3.Zero, Vector3.UnitX, 0.029f, 6))
            b.Cylinder(barrel, barrel + new Vector3(0.48f, 0f, 0f), 0.0095f, Chrome.Shade(0.8f), 6);
        // The clamps' radius of 0.045 encloses the barrels, whose outer edge is at 0.0385.
        foreach (var clamp in new[] { 0.2f, 0.43f })
            b.Cylinder(
                new Vector3(clamp, 0f, 0f), new Vector3(clamp + 0.022f, 0f, 0f), 0.045f, Polymer, 6, smooth: false);
    }

    public static void FragGrenade(MeshBuilder b)
    {
        b.Ellipsoid(new Vector3(0f, 0.03f, 0f), new Vector3(0.036f, 0.046f, 0.036f), Olive, 8, smooth: false);
        b.Cylinder(new Vector3(0f, 0.05f, 0f), new Vector3(0f, 0.057f, 0f), 0.032f, Palette.Amber, 8, smooth: false);
        // The fuse starts at 0.07, a little below the body's top at 0.076, so it sits in the
        // shell.
        Fuse(b, 0.07f, 0.038f);
    }

    public static void SmokeGrenade(MeshBuilder b)
    {
        b.Cylinder(new Vector3(0f, -0.035f, 0f), new Vector3(0f, 0.085f, 0f), 0.028f, Palette.Slate, 12);
        // The band is 0.0007 wider than the can, enough to show over its surface.
        b.Cylinder(new Vector3(0f, 0.05f, 0f), new Vector3(0f, 0.07f, 0f), 0.0287f, Palette.White, 12);
        Fuse(b, 0.085f, 0.031f);
    }

    /// <summary>
    /// Top is the height at which the head sits on the body. Radius is how far back the lever
    /// hangs, and must be larger than the body's own or the lever vanishes inside it: 0.038 against
    /// 0.036 for the frag grenade, 0.031 against 0.028 for the smoke one.
    /// </summary>
    private static void Fuse(MeshBuilder b, float top, float radius)
    {
        b.Block(-0.012f, 0.012f, top, top + 0.026f, 0.02f, Gunmetal);
        b.Beam(new Vector3(0f, top + 0.026f, 0f), new Vector3(0f, top + 0.004f, -radius), 0.014f, 0.004f, Chrome);
        // Starts just above the end of the sloping piece, so the two halves of the lever join
        // without a gap.
        b.Beam(new Vector3(0f, top + 0.005f, -radius), new Vector3(0f, top - 0.06f, -radius), 0.014f, 0.004f, Chrome);
        b.Torus(new Vector3(-0.013f, top + 0.008f, 0.016f), Vector3.UnitX, 0.013f, 0.002f, Chrome, 12, 4);
    }
}
