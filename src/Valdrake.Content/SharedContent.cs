using System.Runtime.CompilerServices;
using Valdrake.Content.Characters.Clips;
using Valdrake.Content.City.Buildings;
using Valdrake.Content.City.Furniture;
using Valdrake.Content.City.Ground;
using Valdrake.Content.City.Lots;
using Valdrake.Content.City.Scenery;
using Valdrake.Content.Vehicles.Bodies;

namespace Valdrake.Content;

/// <summary>
/// The models, clips and pictures that never change. Each is made when first asked for, on any thread.
/// </summary>
public static class SharedContent
{
    /// <summary>
    /// Asks for the slowest of them on other threads, so that they are made while the window opens, shows the loading
    /// screen, and the rest of the game is built.
    /// </summary>
    public static void Prepare()
    {
        Task.Run(CityGround.Prepare);
        Task.Run(CityBuildings.Prepare);
        Task.Run(() => Initialise(typeof(Icons), typeof(Controllers), typeof(Horizon)));
        Task.Run(() => Initialise(typeof(CityLots), typeof(CityTrees), typeof(CityFurniture)));
        Task.Run(() => Array.ForEach([.. PoliceDesigns.All, .. CivilianDesigns.Traffic], design => _ = design.Meshes));
    }

    private static void Initialise(params ReadOnlySpan<Type> types)
    {
        foreach (var type in types)
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
    }
}
