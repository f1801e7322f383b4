/*
 * Models the officer's hands and sleeves as meshes of overlapping spheres, cones and cylinders.
 * Each of the three properties runs its modelling steps on first read and keeps the mesh for later
 * readers. The shapes are laid out round an origin at the place being held, so a caller only has
 * to put that origin on the grip or hand guard.
 */
using Valdrake.Content.Characters;

namespace Valdrake.Content.Weapons;

/// <summary>The officer's own hands and sleeves, as they are seen in the first person.</summary>
public static class Hands
{
    private const float Finger = 0.0095f;

    private static readonly Color Skin = Outfit.Officer.Skin;

    /// <summary>Closed round an upright grip at the origin.</summary>
    public static Mesh Right => field ??= Build(b => Hand(b, new Vector3(0.12f, -0.17f, -0.36f)));

    /// <summary>Cupped under a hand guard that runs along z through the origin.</summary>
    public static Mesh LeftUnder => field ??= Build(b =>
    {
        b.Ellipsoid(new Vector3(-0.008f, -0.036f, 0f), new Vector3(0.036f, 0.019f, 0.046f), Skin);
        for (var finger = 0; finger < 4; finger++)
        {
            // Spaces the fingers 0.02 apart along the guard, with their roots from z -0.02 to
            // 0.04.
            var z = -0.02f + (0.02f * finger);
            Digit(b, new Vector3(0.012f, -0.038f, z), new Vector3(0.035f, -0.016f, z + 0.006f),
                new Vector3(0.031f, 0.016f, z + 0.01f));
        }

        Digit(b, new Vector3(-0.026f, -0.034f, -0.024f), new Vector3(-0.036f, -0.006f, 0.002f),
            new Vector3(-0.031f, 0.012f, 0.034f), 0.0115f);
        Arm(b, new Vector3(-0.02f, -0.046f, -0.032f), new Vector3(-0.27f, -0.3f, -0.4f));
    });

    /// <summary>Wrapped round the right hand, on a pistol's grip at the origin.</summary>
    public static Mesh LeftBeside => field ??= Build(b =>
    {
        // The negative x scale turns the right hand into a left one, and the extra size makes it
        // reach round the other hand. Scaling comes before the shift, so the elbow's x of 0.22
        // becomes -1.25 * 0.22 - 0.002 = -0.277.
        var mirrored = Matrix4x4.CreateScale(-1.25f, 1f, 1.15f) * Matrix4x4.CreateTranslation(-0.002f, -0.016f, 0.006f);
        using (b.Place(mirrored))
            Hand(b, new Vector3(0.22f, -0.17f, -0.28f));
    });

    private static void Hand(MeshBuilder b, Vector3 elbow)
    {
        b.Ellipsoid(new Vector3(0.018f, -0.004f, -0.026f), new Vector3(0.02f, 0.043f, 0.042f), Skin);
        for (var finger = 0; finger < 4; finger++)
        {
            // Stacks the fingers downwards from y 0.022 to -0.0335, each set 0.004 further back
            // than the one above.
            var (y, z) = (0.022f - (0.0185f * finger), 0.026f - (0.004f * finger));
            Digit(b, new Vector3(0.027f, y, z - 0.028f), new Vector3(0.013f, y, z + 0.004f),
                new Vector3(-0.019f, y, z - 0.006f));
        }

        Digit(b, new Vector3(0.008f, 0.018f, -0.046f), new Vector3(-0.021f, 0.032f, -0.024f),
            new Vector3(-0.024f, 0.036f, 0.014f), 0.0115f);
        Arm(b, new Vector3(0.016f, -0.016f, -0.05f), elbow);
    }

    private static void Digit(MeshBuilder b, Vector3 root, Vector3 knuckle, Vector3 tip, float radius = Finger)
    {
        // The segments have no caps because the spheres at the root, knuckle and tip close their
        // ends. The tip sphere must keep the cone's final 0.88 factor, or a step or a hole shows
        // there.
        b.Cylinder(root, knuckle, radius, Skin, 6, caps: false);
        b.Cone(knuckle, tip, radius, radius * 0.88f, Skin, 6, caps: false);
        b.Sphere(root, radius, Skin, 6);
        b.Sphere(knuckle, radius * 1.04f, Skin, 6);
        b.Sphere(tip, radius * 0.88f, Skin, 6);
    }

    private static void Arm(MeshBuilder b, Vector3 wrist, Vector3 elbow)
    {
        var along = (elbow - wrist).Normalized;
        var sleeve = Outfit.Officer.TopColor;
        b.Sphere(wrist, 0.025f, Skin);
        b.Cone(wrist, wrist + (along * 0.06f), 0.024f, 0.027f, Skin);
        // The cuff starts at 0.05, before the bare wrist ends at 0.06, and is wider than it, so no
        // gap shows between skin and cloth.
        b.Cone(wrist + (along * 0.05f), wrist + (along * 0.085f), 0.033f, 0.035f, Palette.Navy);
        b.Cone(wrist + (along * 0.085f), elbow + (along * 0.15f), 0.037f, 0.056f, sleeve);
    }

    private static Mesh Build(Action<MeshBuilder> model)
    {
        var builder = new MeshBuilder();
        model(builder);
        return builder.ToMesh();
    }
}
