using Valdrake.Content.Art.Effects;

namespace Valdrake.Content.Core;

/// <summary>Makes the managers at the centre of the game, and the main camera.</summary>
public static class FlowSetup
{
    public static void Add(SceneObject root, GameScreens screens, GameSettings settings)
    {
        // First, so that everything else reads this frame's input.
        root.AddChild(Controls.Build());

        DecalManager decals = new();
        decals.decalTemplates.Add(new() { refName = DecalManager.BulletHole, templateObject = EffectTemplates.BulletHole });
        root.AddChild(new SceneObject("Game", Saves(settings), Game(screens, settings), new MainManager(), decals));

        Camera camera = new() { CullingMask = LayerMask.All.Without(Layers.HeldWeapon, Layers.Showroom) };
        CameraManager cameras = new() { MainCamera = camera, ActiveFOVFull = 62f };
        root.AddChild(new SceneObject("Main camera", camera, new AudioListener(), cameras).At(new Vector3(0f, 6f, 0f)));

        screens.Hud.Surface.With(new PlayerDragListener()).BlocksPointer = true;
    }

    private static SaveDataManager Saves(GameSettings settings) => new()
    {
        VehicleCount = Vehicles.Bodies.PoliceDesigns.All.Count(),
        WeaponCount = 0,
        JobCount = 0,
        BonusCount = 0,
        EncryptionKey = settings.EncryptionKey,
    };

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
