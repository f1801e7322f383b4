/*
 * Turns each catalogue entry into a drivable vehicle with its cameras, siren, damage effects and
 * shop picture, and gathers the results as VehicleData. Add builds the HUD, ground and shared
 * bullet target first, then the vehicles, and last hands them all to VehicleManager. The shop and
 * the manager receive the same VehicleData array, so they work on the same objects.
 */
using Valdrake.Content.Art.Effects;
using Valdrake.Content.Characters;
using Valdrake.Content.Characters.Wardrobe;
using Valdrake.Content.City;
using Valdrake.Content.Sounds;
using Valdrake.Content.Vehicles.Bodies;
using Valdrake.Game.Core;
using Valdrake.Game.Player;

namespace Valdrake.Content.Vehicles;

/// <summary>Fits the police vehicles out for the game, and makes their manager and the driving HUD.</summary>
public static class VehicleSetup
{
    /// <summary>
    /// Height of the exit point above the vehicle's origin, so ExitTransform marks the officer's
    /// eyes and not the feet.
    /// </summary>
    private const float EyeHeight = 1.5f;

    /// <summary>From the flank to the officer who has just got out.</summary>
    private const float DoorRoom = 1.15f;

    /// <summary>The chase camera looks this far above the point that it follows.</summary>
    private const float ChaseLookHeight = 3f;

    /// <summary>
    /// The size of the picture in pixels as well as of the sprite that shows it, which keeps the
    /// two in the same proportions, 16 to 9.
    /// </summary>
    private static readonly Vector2 CardSize = new(384f, 216f);

    public static void Add(SceneObject root, GameScreens screens)
    {
        DrivingHud hud = new(screens.Hud);
        screens.Pause.Footer.Add(Text("", 20f).Tinted(Theme.Muted).With(new DisplayMilesDriven()));

        GroundMaterials.Add(root);
        SceneObject garage = root.AddChild("Police vehicles");
        // One collider serves the whole fleet: it is made once here, outside any vehicle, and
        // given to the manager below. RaysOnly keeps it for ray tests, so it isn't something to
        // bump into.
        MeshCollider bulletTarget = new() { RaysOnly = true };
        garage.AddChild(
            new SceneObject("Bullet target", bulletTarget) { Layer = Layers.BulletTarget, Tag = Tags.Player });
        // The array is filled at once because it is used twice below; a lazy query would build
        // every vehicle again each time it was read. It keeps the catalogue's order, on which
        // saved games depend.
        VehicleData[] vehicles = [.. VehicleCatalogue.All.Select(entry => Build(entry, garage))];

        // The shop gets fresh models of its own, in the same order as the vehicles, so showing one
        // doesn't take it off the vehicle that is driven.
        VehicleShopSetup.Add(
            root, screens, vehicles, VehicleCatalogue.All.Select(entry => new VehicleModel(entry.Design).Root));

        garage.Add(new IngameLabelManager { SirenLabel = hud.SirenMode });
        garage.Add(new VehicleAccelButtonManager());
        garage.Add(new BorderDetectionHandler
        {
            PlayableArea = CityMap.Bounds,
            MessageCanvasGroup = hud.BorderWarning,
            MessageBox = hud.BorderWarning.FirstLabel(),
        });
        garage.Add(new VehicleManager
        {
            Vehicles = vehicles,
            PlayerSkinMaterials = [.. Outfit.Skins.Select(Garment.Dye)],
            VehicleBulletCollider = bulletTarget,
            BurntMaterial = VehicleModel.Burnt,
            ThickSmoke = Theme.ThickSmoke,
            IngameSpeedometerLabel = hud.Speedometer.Speed,
            IngameSpeedometerInnerBar = hud.Speedometer.Arc,
            IngameTotalDriveDistanceLabel = hud.Speedometer.Miles,
            VehicleStatusUI = hud.Status.Parts,
            RepairButtonWrench = hud.Wrench.SceneObject,
            WalkingReturnToVehicleButton = hud.GetIn.SceneObject,
            WalkingReturnToVehicleSelectionButton = hud.ChooseAnother.SceneObject,
        });
    }

    private static VehicleData Build(CatalogueEntry entry, SceneObject garage)
    {
        PoliceVehicle car = new(entry.Design, entry.Chassis);
        SceneObject root = garage.AddChild(car.Root);
        BodyShape shape = entry.Design.Shape;
        // Every vehicle is built at the same spawn pose, whatever its place in the catalogue.
        root.Transform.SetPose(CityMap.MainSpawn.Position, CityMap.MainSpawn.Rotation);
        root.Add(new WaterCollisionHandler());

        SceneObject engine = root.AddChild("Engine", shape.EnginePoint);
        // A separate model is photographed, without driver or chassis. The sprite below reads the
        // picture through a function, so only when it needs it.
        Texture picture = Scene.Current.Graphics.Photograph(
            new VehicleModel(entry.Design).Root, (int)CardSize.X, (int)CardSize.Y);

        // The camera looks just over the roof, from a little higher.
        Vector3 followPoint = new(0f, shape.Roof + 0.25f - ChaseLookHeight, 0f);
        // The camera stands further off for larger vehicles: a length of 4.5 and a roof of 1.5
        // give 3.9 + 2.7 + 0.9 = 7.5. In the siren, each lamp's start, end and wait times add up
        // to 0.6, so the four keep their rhythm; a change to one needs a matching change in its
        // wait.
        return new VehicleData
        {
            MarkName = entry.Make.Name,
            ModelName = entry.Model,
            MarkSprite = entry.Make.Badge,
            Image = new Sprite(CardSize, () => picture.Image),
            Price = entry.Price,
            PriceByBadges = entry.Badges,
            RepairCost = entry.Repair,
            RepairCostByBadges = entry.RepairBadges,
            Strength = entry.Strength,
            MilageNeededToUse = entry.Miles,
            JobsNeededToUse = entry.Jobs,
            CarScript = root.Add(new VehicleHandler()),
            Siren = root.Add(LightBar(car.Model.SirenFlares)),
            Camera3rdPersonTransform = root.AddChild("Follow point", followPoint).Transform,
            Camera1stPersonTransform = root.AddChild("Cab view", shape.DriverEye, new Vector3(4f, 0f, 0f)).Transform,
            CameraHeightAdjustment = 3.2f,
            CameraDistance = 3.9f + shape.Length * 0.6f + shape.Roof * 0.6f,
            ExitTransform = root.AddChild("Exit", new Vector3(shape.Width / 2f + DoorRoom, EyeHeight, 0f)).Transform,
            DamageSmoke = Idle(EffectTemplates.Smoke, engine),
            DamageFire = Idle(EffectTemplates.Fire, engine),
            DamageExplosion = Explosion(engine),
            PlayerModelContainer = car.Driver.Root,
            PlayerModelRenderer = car.Driver.Skin,
            VehicleBodyRenderer = car.Model.Body,
        };
    }

    /// <summary>Red and blue take turns, and the two lamps of each colour flash one after the other.</summary>
    private static SirenHandler LightBar(Flare[] flares) => new()
    {
        SirenLights = flares,
        SirenTimingsStart = [0f, 0.12f, 0.42f, 0.3f],
        SirenTimingsEnd = [0.17f, 0.17f, 0.17f, 0.17f],
        SirenTimingsWait = [0.43f, 0.31f, 0.01f, 0.13f],
    };

    /// <summary>
    /// The effect is created at once but emits nothing until its rate is raised, so smoke and fire
    /// are ready at the engine from the start.
    /// </summary>
    private static ParticleSystem Idle(Template effect, SceneObject engine)
    {
        ParticleSystem particles = effect.Create(engine).Get<ParticleSystem>();
        particles.EmissionRate = 0f;
        return particles;
    }

    /// <summary>
    /// The object is switched off before its sound is added, because the sound plays on being
    /// enabled: in the other order it could go off while the vehicle is being built. Activating the
    /// object later starts the sound with the explosion.
    /// </summary>
    private static SceneObject Explosion(SceneObject engine)
    {
        SceneObject explosion = EffectTemplates.Explosion.Create(engine);
        explosion.SetActive(false);
        explosion.Add(SoundSources.Placed(WorldSounds.Explosion, SoundSources.Vast, loop: false, playOnEnable: true));
        return explosion;
    }
}
