/*
 * Walks the table of kinds and puts one pickup at each place listed for it. A pickup is a parent
 * with the ring, the trigger and the handler, and a child that holds the floating model and its
 * flare. The kind's reach sets the ring, the flare and the trigger together, so the ring on the
 * ground shows how near one has to come.
 */
using Valdrake.Content.City;
using Valdrake.Game.Core;
using Valdrake.Game.Player;
using static Valdrake.Game.Player.CollectableHandler;

namespace Valdrake.Content.Player;

/// <summary>Sets the pickups out in the city, each hovering over a ring of its own colour.</summary>
public static class PickupSetup
{
    /// <summary>
    /// Used for both the model and the trigger's centre, so that the two stay together.
    /// </summary>
    private const float HoverHeight = 1.2f;

    /// <summary>Drivers need a bigger target than walkers.</summary>
    private static readonly (string Name, Vector3[] Places, Mesh Model, Color Color, float Reach)[] Kinds =
    [
        (Medipack, CityMap.Medikits, PickupModels.Medikit, Palette.Go, 0.9f),
        (FreeWrench, [CityMap.FreeWrench], PickupModels.Wrench(Palette.Go), Palette.Go, 1.8f),
        (PaidWrench, CityMap.PaidWrenches, PickupModels.Wrench(Palette.SirenBlue), Palette.SirenBlue, 1.8f),
        (Fuel, CityMap.FuelCans, PickupModels.FuelCan, Palette.Amber, 1.8f),
        (Bonus, CityMap.Gems, PickupModels.Gem, PickupModels.GemColor, 0.9f),
    ];

    public static void Add(SceneObject root)
    {
        SceneObject pickups = root.AddChild(new SceneObject("Pickups", new CollectableManager { Speed = 70f }));
        foreach (var (name, places, model, color, reach) in Kinds)
        {
            // One ring mesh is made per kind and shared by its places.
            Mesh ring = PickupModels.Ring(reach, color);
            foreach (Vector3 place in places)
            {
                SceneObject pickup = pickups.AddChild(new SceneObject(name) { Layer = Layers.IgnoreCasts }.At(place));
                // The model is a child so that the handler can act on it without moving the ring
                // or the trigger.
                SceneObject shown = pickup.AddChild("Model", Vector3.Up * HoverHeight);
                shown.Add(new MeshRenderer { Mesh = model });
                shown.Add(new Flare { Color = color, Size = 1.6f * reach, Brightness = 0.18f });
                pickup.Add(new MeshRenderer { Mesh = ring, CastShadows = false });
                // A trigger reports contact without blocking the way. With a reach of 0.9 it spans
                // heights from 0.3 to 2.1; with 1.8 it spans from -0.6 to 3.
                pickup.Add(new SphereCollider { Center = Vector3.Up * HoverHeight, Radius = reach, IsTrigger = true });
                pickup.Add(new CollectableHandler { CollectableName = name, Model = shown.Transform });
            }
        }
    }
}
