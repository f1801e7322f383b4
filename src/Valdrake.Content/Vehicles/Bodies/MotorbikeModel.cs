/*
 * Builds a motorbike from two meshes that all bikes share, a frame and a wheel, and gives each
 * bike its own material for its paint. The constructor hangs both wheels under the root as
 * separate objects, so they can be turned without the frame. The axle, grip and peg positions also
 * shape the frame, so moving one moves the parts that reach to it.
 */
namespace Valdrake.Content.Vehicles.Bodies;

/// <summary>A sports motorbike's visible objects, standing on its origin and facing +z.</summary>
public sealed class MotorbikeModel
{
    public const float WheelRadius = 0.33f;
    public const float FrontAxle = 0.74f;
    public const float RearAxle = -0.72f;

    /// <summary>The rider's hips.</summary>
    public static readonly Vector3 Seat = new(0f, 0.93f, -0.3f);

    /// <summary>
    /// Frame is built from this point and the next, so both must stay above it to be set in time.
    /// </summary>
    public static readonly Vector3 RightGrip = new(0.3f, 1.05f, 0.36f);
    public static readonly Vector3 RightPeg = new(0.22f, 0.38f, -0.22f);

    private static readonly Mesh Frame = BuildFrame();
    /// <summary>
    /// The namespace is spelled out because the Wheels property hides the type of that name here.
    /// </summary>
    private static readonly Mesh Wheel = Bodies.Wheels.Motorbike(WheelRadius, 0.075f, Palette.Amber);

    public MotorbikeModel(Color paint)
    {
        Root = new SceneObject("Motorbike model",
            new MeshRenderer { Mesh = Frame, Material = new Material { PaintColor = paint } });
        Wheels = [AddWheel(FrontAxle), AddWheel(RearAxle)];
    }

    public SceneObject Root { get; }

    /// <summary>Front, then rear.</summary>
    public Transform[] Wheels { get; }

    /// <summary>
    /// Finish holds for all shapes added after it, so the order of the blocks matters. White in the
    /// Paint finish takes the bike's colour.
    /// </summary>
    private static Mesh BuildFrame()
    {
        var model = new MeshBuilder { Finish = Finish.Paint };
        model.Loft([Slice(-0.98f, 0.94f, 0.99f, 0.05f), Slice(-0.58f, 0.74f, 0.94f, 0.14f),
            Slice(-0.48f, 0.68f, 0.8f, 0.15f),
            Slice(-0.14f, 0.62f, 0.8f, 0.14f), Slice(0.02f, 0.62f, 0.99f, 0.2f), Slice(0.34f, 0.62f, 0.97f, 0.18f)],
                Color.White);
        model.Loft([Slice(0.12f, 0.28f, 0.7f, 0.2f), Slice(0.42f, 0.42f, 0.95f, 0.24f),
            Slice(0.64f, 0.72f, 1.02f, 0.2f),
            Slice(0.88f, 0.78f, 0.88f, 0.09f)], Color.White);
        model.BevelBox(new(0f, 0.68f, FrontAxle), new(0.16f, 0.05f, 0.4f), 0.02f, Color.White);

        model.Finish = Finish.Glass;
        model.TaperedBox(new(0f, 1.07f, 0.62f), new(0.3f, 0.2f, 0.2f), new(0.22f, 0.02f), Palette.Glass,
            new(0f, -0.14f));
        model.Finish = Finish.Glow;
        // Its front face is at z = 0.895, just proud of the fairing's end at 0.88, so it is not
        // buried.
        model.Box(new(0f, 0.83f, 0.88f), new(0.14f, 0.06f, 0.03f), Palette.Lamplight);
        model.Box(new(0f, 0.96f, -0.99f), new(0.11f, 0.045f, 0.03f), Palette.SirenRed);

        model.Finish = Finish.Satin;
        // Fills the dip in the first loft, whose top drops to 0.8 m here. The pad's top is at
        // 0.845 m, a little under Seat at 0.93 m.
        model.BevelBox(new(0f, 0.81f, -0.32f), new(0.28f, 0.07f, 0.44f), 0.03f, Palette.Rubber);
        model.BevelBox(new(0f, 0.45f, -0.02f), new(0.32f, 0.4f, 0.56f), 0.06f, Palette.Iron);
        model.BothSides(() =>
        {
            // Set again here because the block ends in Metal, which a second run would otherwise
            // inherit.
            model.Finish = Finish.Satin;
            model.Beam(new(0.11f, 0.44f, -0.2f), new(0.11f, WheelRadius, RearAxle), 0.04f, 0.08f, Palette.Iron);
            model.Cylinder(new(0f, 1f, 0.42f), RightGrip + Vector3.Right * 0.06f, 0.018f, Palette.Rubber, 6);
            model.Cylinder(RightPeg with { X = 0.1f }, RightPeg + Vector3.Right * 0.05f, 0.016f, Palette.Rubber, 6);
            model.Finish = Finish.Metal;
            model.Cylinder(new(0.1f, WheelRadius, FrontAxle), new(0.1f, 1f, 0.44f), 0.026f, Palette.Steel, 6);
            model.Cone(new(0.17f, 0.32f, -0.25f), new(0.2f, 0.56f, -0.9f), 0.035f, 0.065f, Palette.Steel, 8);
        });
        return model.ToMesh();
    }

    /// <summary>
    /// Gives six points from the lower left over the top to the lower right, in the same order for
    /// each slice so that neighbours match. The widest point is 68 percent of the way up: from 0.62
    /// to 0.97 m, that is 0.858 m.
    /// </summary>
    private static Vector3[] Slice(float z, float bottom, float top, float half)
    {
        var widest = float.Lerp(bottom, top, 0.68f);
        return
        [
            new(-half * 0.6f, bottom, z), new(-half, widest, z), new(-half * 0.55f, top, z),
            new(half * 0.55f, top, z), new(half, widest, z), new(half * 0.6f, bottom, z),
        ];
    }

    private Transform AddWheel(float axle) =>
        Root.AddChild("Wheel", new Vector3(0f, WheelRadius, axle)).Add(new MeshRenderer { Mesh = Wheel }).Transform;
}
