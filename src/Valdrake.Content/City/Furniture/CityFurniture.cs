/*
 * Turns the plan's kinds and spots into frozen props under "Props", where the parked cars go too,
 * and adds the barrier, the bunting and a chute that drops loose rubbish on the building site.
 */
using Valdrake.Game.Core;

namespace Valdrake.Content.City.Furniture;

/// <summary>Everything that furnishes the streets. Most of it can be knocked over.</summary>
public static class CityFurniture
{
    /// <summary>Enough to look at every prop about twice a second.</summary>
    private const int PropsCheckedPerFrame = 50;

    private const float RubbishSeconds = 30f;

    private static readonly PropPlan Plan = new();

    public static void Add(SceneObject city)
    {
        var props = city.AddChild("Props");
        foreach (var (kind, spot) in Plan.Placed)
            props.AddChild(spot.Place(kind.Build()));
        Signals.Add(city, props);
        ParkedCars.Add(props);
        // PopulateList comes after the props, signals and cars have been added, so that they are
        // there to be listed.
        props.Add(new UnfreezeManager { RigidbodiesToUpdatePerFrame = PropsCheckedPerFrame }).PopulateList();

        StationBarrier.Add(city);
        Bunting.Add(city);
        var chute = LotPlan.OfKind(LotKind.BuildingSite).Single().Plot.Front.Step(0f, 40f, 180f, up: 8f);
        city.AddChild(chute.Place(new SceneObject("Rubbish chute", new RandomItemSpawner
        {
            PossibleSpawns = [Loose(Props.Crate), Loose(Props.Cone), Loose(Props.Drums[0])],
        })));
    }

    /// <summary>
    /// The template holds a recipe, not an object. Its items are built loose and not frozen, so
    /// they can fall at once, and each carries a 30 second life.
    /// </summary>
    private static Template Loose(PropKind kind) => new("Rubbish", () =>
    {
        var item = kind.BuildLoose();
        item.Add(new SelfDestruct { LiveTime = RubbishSeconds });
        return item;
    });
}
