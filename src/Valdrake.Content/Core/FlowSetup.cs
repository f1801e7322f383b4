/*
 * Puts input, managers, camera, menu figure and spawn points under one root, in an order that
 * matters. The screens must already be built, because Game takes objects out of them. GameManager
 * is added before the menu model and spawn points, which are handed to it through its Instance.
 * Saves and Game only fill in their managers from the settings, the catalogues and the screens.
 */
using Valdrake.Content.Art.Effects;
using Valdrake.Content.City;
using Valdrake.Content.Vehicles;
using Valdrake.Game.Core;
using Valdrake.Game.Core.Saves;

namespace Valdrake.Content.Core;

/// <summary>Makes the managers at the centre of the game, and the main camera.</summary>
public static class FlowSetup
{
    private const float MenuCameraPitch = 11f;
    private const float EyeHeight = 1.5f;

    public static void Add(SceneObject root, GameScreens screens, GameSettings settings)
    {
        // First, so that everything else reads this frame's input.
        root.AddChild(Controls.Build());

        // Gets its template before it joins the scene, so the bullet hole is there from the start.
        DecalManager decals = new();
        decals.decalTemplates.Add(
            new() { refName = DecalManager.BulletHole, templateObject = EffectTemplates.BulletHole });
        root.AddChild(new SceneObject("Game", Saves(settings), Game(screens, settings), new MainManager(), decals));

        // Leaves out held weapons and the showroom, so anything on those two layers needs another
        // camera to be seen.
        Camera camera = new() { CullingMask = LayerMask.All.Without(Layers.HeldWeapon, Layers.Showroom) };
        CameraManager cameras = new() { MainCamera = camera, ActiveFOVFull = 62f };
        root.AddChild(new SceneObject("Main camera", camera, new AudioListener(), cameras)
            .At(CityMap.MenuCamera.Position, new Vector3(MenuCameraPitch, CityMap.MenuCamera.Yaw, 0f)));

        // Instance has to be set by now, so this and the spawn points must stay below the line
        // that adds the "Game" object.
        GameManager.Instance.MenuModel = root.AddChild(MenuOfficer.Build());
        // The children are empty markers, of which only the transforms are passed on. The player's
        // one at the hospital is raised by eye height, 1.5, while the vehicle's is not.
        GameManager.Instance.SpawnPositions.Add(new SpawnTransforms(
            CityMap.MainSpawn.Place(root.AddChild("Station")).Transform,
            CityMap.HospitalVehicleSpawn.Place(root.AddChild("Hospital yard")).Transform,
            CityMap.HospitalPlayerSpawn.Step(0f, 0f, up: EyeHeight).Place(root.AddChild("Hospital door")).Transform));

        screens.Hud.Surface.With(new PlayerDragListener()).BlocksPointer = true;
    }

    /// <summary>
    /// The counts come from the catalogues themselves, so a new vehicle, weapon, job or gem is
    /// counted without a change here.
    /// </summary>
    private static SaveDataManager Saves(GameSettings settings) => new()
    {
        VehicleCount = VehicleCatalogue.All.Length,
        WeaponCount = Weapons.WeaponCatalogue.All.Length,
        JobCount = Jobs.JobCatalogue.Entries.Length,
        BonusCount = CityMap.Gems.Length,
        EncryptionKey = settings.EncryptionKey,
    };

    /// <summary>
    /// An edition other than Tv or Premium leaves both build flags false. The control sets, menus
    /// and handed layouts are passed as references to the screens' own objects, so replacing one in
    /// a screen after this call would leave the manager with the old one.
    /// </summary>
    private static GameManager Game(GameScreens screens, GameSettings settings) => new()
    {
        IsAndroidTVBuild = settings.Edition == Edition.Tv,
        IsPremiumBuild = settings.Edition == Edition.Premium,
        AndroidMoreGamesURL = settings.MoreGamesUrl,
        Credits = settings.Credits,
        AskControlSelectionFirstLaunch = settings.Touch,
        LoadingObject = screens.Loading.Busy.SceneObject,
        LoadingContinueButton = screens.Loading.ContinueButton.SceneObject,
        LoadingText = screens.Loading.Status,
        mainMenuOptions_WithAds = screens.Menu.OptionsWithAds.SceneObject,
        mainMenuOptions_NoAds = screens.Menu.OptionsNoAds.SceneObject,
        ButtonPressControlsContainer = screens.Touch.ButtonSet.SceneObject,
        ButtonSteerControlsContainer = screens.Touch.WheelSet.SceneObject,
        TiltControlsContainer = screens.Touch.TiltSet.SceneObject,
        VehicleModeUI = screens.Hud.VehicleModeUI,
        WalkingModeUI = screens.Hud.WalkingModeUI,
        ControllerInputDisableObjects = screens.Hud.ControllerInputDisableObjects,
        ControllerInputEnableObjects = screens.Hud.ControllerInputEnableObjects,
        RightHandedObjects = screens.Hud.RightHandedObjects,
        LeftHandedObjects = screens.Hud.LeftHandedObjects,
        FPSRightHandedObjects = screens.Hud.FPSRightHandedObjects,
        FPSLeftHandedObjects = screens.Hud.FPSLeftHandedObjects,
        DebugButtons = screens.Hud.DebugButtons,
    };
}
