/*
 * Puts a signal pole at each exit of a junction that has more than three, and one
 * TrafficLightControl per such junction. Add sorts the exits into two crossing groups, and AddPole
 * hands back the three lamps of each pole for the control to hold. Poles go under props, controls
 * under city. A lamp's number, 0 to 2, picks its colour, mesh and height alike.
 */
using Valdrake.Game.Core;
using Valdrake.Game.Traffic;

namespace Valdrake.Content.City.Furniture;

/// <summary>Traffic lights on every arm of every crossroads.</summary>
public static class Signals
{
    private const float GreenSeconds = 9f;
    private const float AmberSeconds = 2f;
    private const float LampPitch = 0.42f;

    /// <summary>
    /// The middle lamp's centre. Its z of 0.16 just clears the iron box, whose front is at 0.15.
    /// </summary>
    private static readonly Vector3 Head = new(0f, 3.5f, 0.16f);
    private static readonly Color[] Colors = [Palette.SirenRed, Palette.Amber, Palette.Go];
    /// <summary>
    /// Must stay below Colors, since static fields are initialised in written order.
    /// </summary>
    private static readonly Mesh[] Lit = [.. Colors.Select(Lens)];

    private static readonly PropKind Pole = new("Traffic light", 50f, new(0.26f, 4.2f, 0.26f), model =>
    {
        Props.Post(model, 0f, 1.1f, 0.11f, 0.11f, Palette.Amber);
        Props.Post(model, 1.1f, 3f, 0.08f, 0.07f, Palette.Iron);
        model.Box(Head with { Z = 0f }, new(0.5f, 1.36f, 0.3f), Palette.Iron);
        model.Box(Head with { Z = 0.08f }, new(0.7f, 1.56f, 0.03f), Palette.Cream);
        for (var lamp = 0; lamp < Colors.Length; lamp++)
            model.Disc(PlaceOf(lamp), Vector3.Forward, 0.16f, Colors[lamp].Shade(0.3f), 6);
    });

    /// <param name="props">Takes the poles, which can be knocked over like any other prop.</param>
    public static void Add(SceneObject city, SceneObject props)
    {
        var crossroads = LotPlan.Streets.Junctions.Where(junction => junction.Exits.Count > 3);
        foreach (var (number, junction) in crossroads.Index())
        {
            var axis = junction.Exits[0].Line.DirectionAt(0f);
            // Above 0.9 means within about 26 degrees of the first exit's line, in either
            // direction. ToLookup runs at once, so each pole is added just once, here.
            var arms = junction.Exits.ToLookup(
                exit => MathF.Abs(Vector2.Dot(exit.Line.DirectionAt(0f), axis)) > 0.9f,
                exit => AddPole(props, exit.Opposite));
            city.AddChild("Signals").Add(new TrafficLightControl
            {
                xAxis = [.. arms[true]],
                zAxis = [.. arms[false]],

                // So that the crossings along a street don't all change at once.
                lightTime = GreenSeconds + number % 4,
                transitionTime = AmberSeconds,
            });
        }
    }

    private static lightBox AddPole(SceneObject props, Way arriving)
    {
        var pole = props.AddChild(
            PropPlan.OnPavement(arriving, arriving.LaneEnd + 2f, 1f).Step(0f, 0f, turn: 90f).Place(Pole.Build()));
        return new lightBox(Lamp(0), Lamp(1), Lamp(2));

        SceneObject Lamp(int lamp)
        {
            var lit = pole.AddChild("Lamp", PlaceOf(lamp) + Vector3.Forward * 0.015f);
            lit.Add(new MeshRenderer { Mesh = Lit[lamp], CastShadows = false });
            return lit;
        }
    }

    /// <summary>
    /// Lamp 0 sits at 3.92 m, lamp 1 at 3.5 and lamp 2 at 3.08.
    /// </summary>
    private static Vector3 PlaceOf(int lamp) => Head + Vector3.Up * (1 - lamp) * LampPitch;

    private static Mesh Lens(Color color)
    {
        MeshBuilder model = new() { Finish = Finish.Glow };
        model.Disc(Vector3.Zero, Vector3.Forward, 0.19f, color, 8);
        return model.ToMesh();
    }
}
