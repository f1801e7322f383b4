/*
 * Builds the barrier in front of the police station as a small tree: a post, an arm hinged on it,
 * and two flares. Add places the tree, then gives BarrierHandler the arm's transform and the motor
 * sound, and lightBlink the flares. The two meshes are modelled once and reused by later calls.
 */
using Valdrake.Content.Sounds;
using Valdrake.Game.Core;

namespace Valdrake.Content.City.Furniture;

/// <summary>The striped arm across the police station's gate, and the lamps that flash on its posts.</summary>
public static class StationBarrier
{
    private const int Stripes = 9;
    private const float StripeMetres = 1f;
    /// <summary>
    /// Shared by the arm's hinge and the iron axle in the housing, so that they stay in line.
    /// </summary>
    private const float PivotHeight = 1.05f;

    private static readonly Mesh Housing = ModelHousing();
    private static readonly Mesh Arm = ModelArm();

    public static void Add(SceneObject city)
    {
        // Single throws unless the plan has exactly one police station.
        var gate = LotPlan.OfKind(LotKind.PoliceStation).Single().Plot.Front.Step(0f, 0.4f);
        var barrier = city.AddChild(gate.Place(new SceneObject("Barrier")));
        // The quarter turn points the arm's hinge axis through the gate, so that the arm swings in
        // the gate's own plane.
        var post = barrier.AddChild("Post", new Vector3(-4.6f, 0f, 0.9f), new Vector3(0f, 90f, 0f));
        post.Add(new MeshRenderer { Mesh = Housing });
        var arm = post.AddChild("Arm", Vector3.Up * PivotHeight, new Vector3(BarrierHandler.ClosedDegrees, 0f, 0f));
        arm.Add(new MeshRenderer { Mesh = Arm });
        barrier.Add(new BarrierHandler
        {
            BarrierArm = arm.Transform,
            BarrierMovementAudio =
                post.Add(SoundSources.Placed(WorldSounds.BarrierMotor, SoundSources.Near, loop: true)),
        });
        barrier.Add(new lightBlink { blinkTime = 0.8f, alternateBlink = true, blinkLight = [Lamp(-5.4f), Lamp(5.4f)] });

        SceneObject Lamp(float across) => barrier.AddChild(
            new SceneObject("Lamp", new Flare { Color = Palette.SirenBlue, Size = 1.6f })
                .At(new Vector3(across, 2.7f, 0f)));
    }

    private static Mesh ModelHousing()
    {
        MeshBuilder model = new() { Finish = Finish.Satin };
        model.BevelBox(new(0f, 0.62f, 0f), new(0.5f, 1.24f, 0.5f), 0.06f, Palette.Amber);
        model.Cylinder(new(-0.3f, PivotHeight, 0f), new(0.3f, PivotHeight, 0f), 0.14f, Palette.Iron, 8);
        return model.ToMesh();
    }

    // It hangs along -y, which the closed angle turns level.
    private static Mesh ModelArm()
    {
        MeshBuilder model = new() { Finish = Finish.Satin };
        for (var stripe = 0; stripe < Stripes; stripe++)
        {
            // The first stripe starts at the pivot, so the arm is 9 m long. Even stripes are red,
            // which makes both ends red.
            model.Box(Vector3.Down * (stripe + 0.5f) * StripeMetres, new(0.08f, StripeMetres, 0.16f),
                stripe % 2 == 0 ? Palette.SirenRed : Palette.White);
        }

        return model.ToMesh();
    }
}
