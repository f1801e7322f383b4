/*
 * Assembles the scene objects of one car from the meshes its design shares among all its cars. The
 * constructor hangs the parts under Root, most of them at the design's Origin because BodyBuilder
 * shifted their vertices by that much. Police cars then get glass, a steering wheel, siren flares
 * and a shade that follows the ground, while the others get distances at which they are simplified
 * or dropped. Brake lights, hazards and sirens start off, and the owner switches them through the
 * properties.
 */
namespace Valdrake.Content.Vehicles.Bodies;

/// <summary>One car's visible objects, standing on its origin and facing +z. It has no colliders.</summary>
public sealed class VehicleModel
{
    public const float SteeringWheelRadius = 0.17f;

    /// <summary>
    /// From here on traffic shows its coarse body. Its shade lasts to twice this distance, 96 m,
    /// and the body to TrafficDrawMetres.
    /// </summary>
    private const float CoarseFromMetres = 48f;
    private const float TrafficDrawMetres = 300f;

    public static readonly Material Burnt = new() { Color = Color.Hex(0x453E38), Shine = 0f };

    private static readonly Material Glazing = new() { Blend = Blend.Alpha };
    private static readonly Mesh SteeringWheelMesh = BuildSteeringWheel();

    public VehicleModel(VehicleDesign design, Color? paint = null)
    {
        // The first car of a design builds the meshes here; later ones reuse them.
        var (shape, meshes) = (design.Shape, design.Meshes);
        Root = new SceneObject(design.Name + " model");
        Body = Part("Body", meshes.Body, meshes.Origin);
        // Part turns shadows off, so the body has to ask for them; they are thrown by the coarse
        // mesh set below.
        Body.CastShadows = true;
        if (paint is { } color)
            Body.Material = new Material { PaintColor = color };

        BrakeLights = Part("Brake lights", meshes.BrakeLights, meshes.Origin).SceneObject;
        BrakeLights.SetActive(false);
        HazardsOn = Part("Hazards on", meshes.Hazards, meshes.Origin).SceneObject;
        HazardsOn.SetActive(false);
        HazardsOff = Root.AddChild("Hazards off", meshes.Origin);
        Wheels = [.. Enumerable.Range(0, 4).Select(index => AddWheel(design, index))];

        Body.ShadowMesh = meshes.Coarse;
        // The patch is modelled from the ground under the car's middle and was not shifted by
        // Origin, so it sits at zero.
        var shade = Part("Shade", meshes.Shade, Vector3.Zero);
        shade.Material = GroundShade.Material;
        if (design.IsPolice)
        {
            Root.Add(new GroundShade { Patched = shade });
            Glass = Part("Glass", meshes.Glass, meshes.Origin);
            Glass.Material = Glazing;
            // The tilt belongs to the column, so the wheel beneath it can be turned about its own
            // z axis without disturbing the 15 degrees.
            var column = Root.AddChild("Steering column", shape.SteeringWheel, new Vector3(15f, 0f, 0f));
            SteeringWheel = column.AddChild("Steering wheel")
                .Add(new MeshRenderer
                {
                    Mesh = SteeringWheelMesh,
                    CastShadows = false,
                    TakesPointLights =
                    false
                }).Transform;
            // Keeps the car's own siren lights, which hang close by, from lighting its body.
            Body.TakesPointLights = false;
            SirenFlares = [.. Enumerable.Range(0, 4).Select(index => AddSirenFlare(shape, index))];
            // The glows are children of BrakeLights, which already sits at Origin, so Origin is
            // taken off. The siren lenses hang from Root and need no such step.
            AddBrakeGlow(BodyBuilder.TailLampOf(shape) - meshes.Origin);
        }
        else
        {
            (Body.FarMesh, Body.FarDistance, Body.DrawDistance) = (meshes.Coarse, CoarseFromMetres, TrafficDrawMetres);
            shade.DrawDistance = CoarseFromMetres * 2f;
        }
    }

    public SceneObject Root { get; }

    /// <summary>Its mesh is shared with every car of the design: clone it before denting it.</summary>
    public MeshRenderer Body { get; }

    /// <summary>Front left, front right, rear left, rear right; unturned at rest.</summary>
    public Transform[] Wheels { get; }

    public SceneObject BrakeLights { get; }
    public SceneObject HazardsOn { get; }
    public SceneObject HazardsOff { get; }

    /// <summary>Only police vehicles have see-through glass, a steering wheel and siren flares.</summary>
    public MeshRenderer? Glass { get; }

    public Transform? SteeringWheel { get; }

    /// <summary>Red, red, blue, blue from the left; all off at first.</summary>
    public Flare[] SirenFlares { get; } = [];

    private static Mesh BuildSteeringWheel()
    {
        var model = new MeshBuilder { Finish = Finish.Satin };
        model.Torus(Vector3.Zero, Vector3.Forward, SteeringWheelRadius, 0.018f, Palette.Iron, sides: 20);
        foreach (var spoke in new[] { Vector3.Right, -Vector3.Right, Vector3.Down })
            model.Beam(Vector3.Zero, spoke * SteeringWheelRadius, 0.025f, 0.035f, Palette.Iron);
        model.BevelBox(Vector3.Zero, new(0.11f, 0.09f, 0.05f), 0.018f, Palette.Iron);
        // Lies 2 mm in front of the hub's face at z = -0.025, on the driver's side, so the two
        // surfaces do not coincide.
        model.Disc(new(0f, 0f, -0.027f), -Vector3.Forward, 0.02f, Palette.Amber, 6);
        return model.ToMesh();
    }

    private MeshRenderer Part(string name, Mesh mesh, Vector3 position) =>
        Root.AddChild(name, position).Add(new MeshRenderer { Mesh = mesh, CastShadows = false });

    /// <summary>
    /// The wheel mesh has its outer face on the right, so left wheels, with even indices, are
    /// turned half round. That turn is on the child, which leaves the returned hub free for
    /// steering and rolling. Traffic wheels are drawn for a car's length beyond the switch to the
    /// coarse body, 52.7 m for a saloon, because a wheel can be farther from the viewer than the
    /// car's middle.
    /// </summary>
    private Transform AddWheel(VehicleDesign design, int index)
    {
        var hub = Root.AddChild("Wheel", design.Shape.WheelCentre(index));
        hub.AddChild("Tyre", eulerAngles: new Vector3(0f, index % 2 == 0 ? 180f : 0f, 0f)).Add(new MeshRenderer
        {
            Mesh = design.Meshes.Wheel,
            ShadowMesh = design.Meshes.WheelOutline,
            CastShadows = design.IsPolice,
            DrawDistance = design.IsPolice ? float.PositiveInfinity : CoarseFromMetres + design.Shape.Length,
        });
        return hub.Transform;
    }

    private Flare AddSirenFlare(BodyShape shape, int index)
    {
        var color = index < 2 ? Palette.SirenRed : Palette.SirenBlue;
        var lamp = Root.AddChild("Siren lamp", BodyBuilder.LensOf(shape, index));
        // The light hangs 1.8 m to the outer side of its lens and 0.4 m below it, so red falls to
        // the left and blue to the right.
        var light = lamp.AddChild("Siren light", new Vector3(index < 2 ? -1.8f : 1.8f, -0.4f, 0f))
            .Add(new PointLight { Color = color, Intensity = 1.2f, Range = 5.5f, Enabled = false });
        return lamp.Add(new Flare { Color = color, Size = 1.9f, Light = light, Enabled = false });
    }

    /// <summary>
    /// Takes the right lamp's place relative to BrakeLights and mirrors its x for the left one.
    /// </summary>
    private void AddBrakeGlow(Vector3 rightLamp)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            BrakeLights.AddChild("Glow", rightLamp with { X = rightLamp.X * side })
                .Add(new Flare { Color = Palette.SirenRed, Size = 0.8f, Brightness = 0.6f });
        }
    }
}
