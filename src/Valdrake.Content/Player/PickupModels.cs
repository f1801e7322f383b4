/*
 * Builds the pickups' meshes out of simple solids. The medikit, the fuel can and the gem are made
 * once and shared by whoever uses them, while Wrench and Ring make a new mesh per call because
 * their colour or size varies. Model supplies the builder and its starting finish to them all.
 */
namespace Valdrake.Content.Player;

/// <summary>The pickups' shapes, each centred on its origin.</summary>
public static class PickupModels
{
    /// <summary>
    /// Must stay above Gem: static fields are initialised in the order they are written, and Gem
    /// reads this colour while it is being built.
    /// </summary>
    public static readonly Color GemColor = Color.Hex(0xC86BFF);

    public static readonly Mesh Medikit = Model(kit =>
    {
        kit.BevelBox(Vector3.Zero, new(0.8f, 0.56f, 0.26f), 0.06f, Palette.White);
        // The handle's centre is at 0.28, half the case's height of 0.56, so the lower half of the
        // ring is buried in the case.
        kit.Torus(new(0f, 0.28f, 0f), Vector3.Forward, 0.12f, 0.025f, Palette.Iron);
        // The finish applies to what is added after it, so only the cross glows.
        kit.Finish = Finish.Glow;
        // The cross is 0.28 deep against the case's 0.26, so it stands out 0.01 at front and back
        // and does not flicker against the surface.
        kit.Box(Vector3.Zero, new(0.38f, 0.12f, 0.28f), Palette.Go);
        kit.Box(Vector3.Zero, new(0.12f, 0.38f, 0.28f), Palette.Go);
    });

    public static readonly Mesh FuelCan = Model(can =>
    {
        can.BevelBox(Vector3.Zero, new(0.9f, 1.1f, 0.4f), 0.09f, Palette.SirenRed);
        // The two braces are 0.44 deep on a can of 0.4, which leaves 0.02 showing on either face.
        can.Beam(new(-0.28f, -0.36f, 0f), new(0.28f, 0.36f, 0f), 0.44f, 0.09f, Palette.SirenRed.Shade(0.75f));
        can.Beam(new(0.28f, -0.36f, 0f), new(-0.28f, 0.36f, 0f), 0.44f, 0.09f, Palette.SirenRed.Shade(0.75f));
        can.Torus(new(-0.14f, 0.55f, 0f), Vector3.Forward, 0.2f, 0.045f, Palette.SirenRed);
        can.Cylinder(new(0.28f, 0.5f, 0f), new(0.46f, 0.78f, 0f), 0.08f, Palette.Amber);
    });

    public static readonly Mesh Gem = Model(gem =>
    {
        // The two cones meet at height 0.12 with the same radius of 0.4, so a change to one must
        // be made to the other. Eight sides without smoothing give flat facets.
        gem.Cone(new(0f, -0.4f, 0f), new(0f, 0.12f, 0f), 0.01f, 0.4f, GemColor, sides: 8, smooth: false);
        gem.Cone(new(0f, 0.12f, 0f), new(0f, 0.3f, 0f), 0.4f, 0.22f, GemColor.Shade(1.3f), sides: 8, smooth: false);
    });

    public static Mesh Wrench(Color grip) => Model(wrench =>
    {
        // The tilt holds until the lambda ends and its using declaration is disposed, so the
        // shapes below are written as if the wrench stood upright.
        using var tilt = wrench.Place(Vector3.Zero, Quaternion.Euler(0f, 0f, -35f));
        wrench.BevelBox(new(0f, -0.1f, 0f), new(0.2f, 0.95f, 0.14f), 0.04f, grip);
        wrench.Torus(new(0f, -0.68f, 0f), Vector3.Forward, 0.14f, 0.06f, Palette.White);
        wrench.BevelBox(new(0f, 0.44f, 0f), new(0.5f, 0.2f, 0.13f), 0.05f, Palette.White);
        wrench.BothSides(() => wrench.BevelBox(new(0.19f, 0.63f, 0f), new(0.14f, 0.34f, 0.13f), 0.04f, Palette.White));
    });

    public static Mesh Ring(float radius, Color color) => Model(ring =>
    {
        ring.Finish = Finish.Glow;
        // The tube's radius is 0.04 and its centre is 0.05 up, so it clears the ground by 0.01.
        ring.Torus(Vector3.Up * 0.05f, Vector3.Up, radius, 0.04f, color, sides: 24);
    });

    /// <summary>
    /// Starts from a fresh builder each time, so a finish that one model changes does not carry
    /// over to the next.
    /// </summary>
    private static Mesh Model(Action<MeshBuilder> build)
    {
        MeshBuilder builder = new() { Finish = Finish.Gloss };
        build(builder);
        return builder.ToMesh();
    }
}
