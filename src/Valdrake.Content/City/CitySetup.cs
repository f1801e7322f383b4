/*
 * Builds the city under one "City" object, which Add registers with the game before it fills it.
 * Ground, buildings, lots, trees and furniture each add their own objects to it. The horizon hands
 * back the sea's renderer for StirTheSea to work on, and the camera's draw limits and the menu's
 * clock come last.
 */
using Valdrake.Content.City.Buildings;
using Valdrake.Content.City.Furniture;
using Valdrake.Content.City.Ground;
using Valdrake.Content.City.Lots;
using Valdrake.Content.City.Scenery;
using Valdrake.Game.Core;

namespace Valdrake.Content.City;

/// <summary>Puts the city into the scene as the game's one map.</summary>
public static class CitySetup
{
    private const float PropDrawMetres = 150f;
    private const float TreeDrawMetres = 700f;

    private static readonly Material PlainSea = new() { TwoSided = true };

    public static void Add(SceneObject root, GameScreens screens)
    {
        var city = root.AddChild("City");
        GameManager.Instance.MapObjects.Add(city);
        Scene.Current.Navigation.Mesh = CityGround.NavMesh;

        CityGround.Add(city);
        CityBuildings.Add(city);
        CityLots.Add(city);
        CityTrees.Add(city);
        CityFurniture.Add(city);
        StirTheSea(Horizon.Add(city));
        AddWater(city);

        var camera = CameraManager.Instance.MainCamera.SceneObject;
        camera.Add(new LimitRenderDistance { RenderLimitData = [new(Layers.DynamicProps, PropDrawMetres)] });
        camera.Add(new LimitTreeRenderDistance { RenderDistance = TreeDrawMetres });
        Sun.Add(camera);
        AddSecurityClock(screens);
    }

    /// <summary>The weakest machines get a plain sea without ripples.</summary>
    private static void StirTheSea(MeshRenderer sea)
    {
        // The sea's own material has to go into this list before the last line of the method puts
        // PlainSea in its place, or the better machines would have nothing to switch to.
        sea.SceneObject.Add(new SwitchMaterialForDeviceTier { HighTierReplacementMaterials = [sea.Material] });
        sea.SceneObject.Add(new TextureAnimatorLac { Speed = new(0.31f, 0.23f), Amplitude = new(0.08f, 0.08f) });
        sea.Material = PlainSea;
    }

    private static void AddSecurityClock(GameScreens screens)
    {
        var clock = Text("", 22f).Shadowed().Aligned(TextAlign.Left);
        clock.With(new CCTVCamTimeLabelUpdate { SelfLabel = clock });
        screens.Menu.Content.Add(clock.Sized(320f, 60f).At(Anchor.TopLeft, 72f, -Theme.Margin));
    }

    private static void AddWater(SceneObject city)
    {
        // The volume is centred on the origin while the bounds are not, so it is doubled: 1965 m
        // across becomes 1965 m each way, well past the far edge at 1000.
        var size = CityMap.Bounds.Size * 2f;
        size.Y = -Relief.SeaBed * 2f;
        // Lowering the centre by half the height puts the top of the trigger at y = 0 and its
        // floor at twice the sea bed's depth.
        BoxCollider volume = new() { IsTrigger = true, Size = size, Center = Vector3.Down * size.Y / 2f };
        city.AddChild(new SceneObject("Water", volume) { Layer = Layers.Water, Tag = Tags.Water });
    }
}
