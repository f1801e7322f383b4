using System.Runtime.CompilerServices;
using Valdrake.Content.City.Buildings;
using Valdrake.Content.City.Ground;
using Valdrake.Content.City.Layout;
using Valdrake.Content.City.Lots;
using Valdrake.Content.City.Scenery;

namespace Valdrake.Content.City;

/// <summary>Puts the city into the scene as the game's one map.</summary>
public static class CitySetup
{
    /// <summary>Starts modelling the city on other threads, so that it is ready sooner when it is asked for.</summary>
    public static void Prepare()
    {
        Type[] models = [typeof(CityLots), typeof(CityTrees), typeof(Horizon)];
        foreach (var model in models)
            Task.Run(() => RuntimeHelpers.RunClassConstructor(model.TypeHandle));
        Task.Run(CityBuildings.Prepare);
        Task.Run(CityGround.Prepare);
    }

    public static void Add(SceneObject root)
    {
        var city = root.AddChild("City");
        GameManager.Instance.MapObjects.Add(city);
        Scene.Current.Navigation.Mesh = CityGround.NavMesh;

        CityGround.Add(city);
        CityBuildings.Add(city);
        CityLots.Add(city);
        CityTrees.Add(city);
        Horizon.Add(city);
        AddWater(city);
    }

    private static void AddWater(SceneObject city)
    {
        var size = CityMap.Bounds.Size * 2f;
        size.Y = -Relief.SeaBed * 2f;
        BoxCollider volume = new() { IsTrigger = true, Size = size, Center = Vector3.Down * size.Y / 2f };
        city.AddChild(new SceneObject("Water", volume) { Layer = Layers.Water, Tag = Tags.Water });
    }
}
