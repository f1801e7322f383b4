/*
 * Creates the walking officer, the overlays for water and damage, the crosshair, the gauges and
 * the two refill screens. Add wires them into PlayerManager, CameraManager and a new FuelManager,
 * so the first two must already exist, with a main camera. The officer and the on-foot widgets
 * start switched off, while the fuel gauge, which belongs to driving, starts on.
 */
using SkiaSharp;
using Valdrake.Content.Sounds;
using Valdrake.Game.Core;
using Valdrake.Game.Player;

namespace Valdrake.Content.Player;

/// <summary>Makes the officer on foot, the gauges, and the screens for running out of fuel or health.</summary>
public static class OfficerSetup
{
    /// <summary>
    /// Small on purpose of cost being low: the image is a smooth fade, which stands being stretched
    /// over the whole screen.
    /// </summary>
    private const int VignettePixels = 128;

    private static readonly Sprite Vignette = new(new Vector2(VignettePixels), PaintVignette);

    private const float DamagePerLife = 100f;

    public static void Add(SceneObject root, GameScreens screens)
    {
        root.AddChild(Walker());
        AddOverlays(screens.Hud);

        // The method makes both the gauge, which goes to the FuelManager, and its row, which goes
        // to the HUD.
        Gauge health = Gauge(Icons.Heart, Theme.Red, out Widget healthRow);
        Gauge armour = Gauge(Icons.Shield, Theme.Blue, out Widget armourRow);
        Gauge fuel = Gauge(Icons.Fuel, Theme.Amber, out Widget fuelRow);
        screens.Hud.BottomLeft.Add(
            screens.Hud.OnFoot(Column(healthRow, armourRow).Spaced(8f)), screens.Hud.WhileDriving(Row(fuelRow)));

        // The label returned for fuel is dropped because its text is fixed. The one for health
        // starts blank and goes to the FuelManager as DeathScreenLabel.
        RefillScreen.Build(screens[ScreenType.OutOfFuel], RefillWait.Type.Fuel);
        root.AddChild("Vitals").Add(new FuelManager
        {
            MaxHealthFreeplay = DamagePerLife,
            FuelGauge = fuel,
            HealthGauge = health,
            ArmorGauge = armour,
            DeathScreenLabel = RefillScreen.Build(screens[ScreenType.OutOfHealth], RefillWait.Type.Health),
        });
    }

    private static SceneObject Walker()
    {
        // The body is there for pickups and shots to find; it would stop a lorry if they could collide.
        LayerMask vehicles = LayerMask.Of(Layers.Player, Layers.Traffic, Layers.EnemyVehicle);
        // The same vehicles mask is given to the PlayerHandler as its impact sources, so a layer
        // added to it both stops colliding with the walker and counts as a source of impacts.
        Scene.Current.Physics.IgnoreCollisions(
            Layers.WalkingPlayer, vehicles | LayerMask.Of(Layers.Enemy, Layers.Ragdoll, Layers.DynamicProps));

        // A kinematic body is moved by code and not pushed by forces. The capsule's centre lies
        // 0.4 below the object's origin, so the origin is not at the officer's middle.
        SceneObject walker = new(
            "Officer",
            new PlayerHandler { ImpactSourceLayers = vehicles },
            new RigidBody { IsKinematic = true },
            new CapsuleCollider { Radius = 0.7f, Height = 2.2f, Center = new Vector3(0f, -0.4f, 0f) })
        {
            // The collision rule above is keyed to this layer; on another layer the officer would
            // collide with vehicles again.
            Layer = Layers.WalkingPlayer,
            Tag = Tags.Player,
        };
        PlayerManager.Instance.Footsteps = new Footsteps
        {
            FootstepSoundSource = walker.Add(new AudioSource()),
            DirtFootstepAudioClips = WorldSounds.DirtSteps,
            StoneFootstepAudioClips = WorldSounds.StoneSteps,
            OverwaterMovementAudioClips = WorldSounds.Wading,
            UnderwaterMovementAudioClips = WorldSounds.Swimming,
        };
        // Switched off last, once the components and the footsteps' audio source are in place.
        walker.SetActive(false);
        return walker;
    }

    /// <summary>Clear in the middle, so that an officer under fire can still see to shoot back.</summary>
    private static SKImage? PaintVignette() => Texture.Paint(VignettePixels, VignettePixels, canvas =>
    {
        // Half is 64, so the gradient's radius is 73.6 pixels. It is clear out to 0.45 of that,
        // about 33 pixels, reaches about 76% at the middle of an edge (64 pixels out), and is
        // solid in the corners, where the clamp holds the last colour. It is painted white so that
        // the image's red tint gives the final colour.
        const float Half = VignettePixels / 2f;
        using var fade = SKShader.CreateRadialGradient(new(Half, Half), Half * 1.15f,
            [SKColors.White.WithAlpha(0), SKColors.White], [0.45f, 1f], SKShaderTileMode.Clamp);
        using SKPaint paint = new() { Shader = fade };
        canvas.DrawPaint(paint);
    }).Image;

    private static void AddOverlays(Hud hud)
    {
        Image murk =
            new() { Color = Palette.Water.WithAlpha(0.6f), FadeTo = Palette.Water.Shade(0.35f).WithAlpha(0.85f) };
        // KeepsAspect is off so that the square vignette stretches to the screen's shape and its
        // dark rim follows the edges.
        Image blood = new() { Sprite = Vignette, KeepsAspect = false, Color = Theme.Red.Shade(0.8f), Opacity = 0f };
        // The assignment inside With gives the widget and PlayerManager the same DamageOverlay.
        // Both overlays lie on the Surface, which is under the HUD's regions, so instruments stay
        // readable over them.
        hud.Surface.Add(
            murk.Fill().Hidden(), blood.Fill().With(PlayerManager.Instance.DamageScreen = new DamageOverlay()));
        CameraManager.Instance.MainCamera.SceneObject.Add(
            new WaterDetectionHandler { UIWaterOverlay = murk.SceneObject });

        // Four hairs of 5 units stop 4 units short of the centre, and the stroke of 0.01 leaves a
        // dot in the middle.
        const string Hairs = "M12 3v5M12 16v5M3 12h5M16 12h5M12 12h.01";
        // A wide dark stroke under a narrow white one leaves (3 - 1.6) / 2 = 0.7 of dark edge on
        // each side, which keeps the hairs visible on bright ground.
        Sprite crosshair = IconPainter.Painted(new(Hairs, 0x0A1226, 3f), new(Hairs, 0xFFFFFF, 1.6f));
        hud.Overlay.Add(hud.OnFoot(CameraManager.Instance.CrosshairWidget = Icon(crosshair, 46f).Named("Crosshair")));
    }

    private static Gauge Gauge(Sprite icon, Color color, out Widget row)
    {
        // A fixed width with right alignment keeps the row from shifting as the number gains or
        // loses a digit.
        Label percent = Text("", 18f, FontWeight.Bold).Sized(52f).Aligned(TextAlign.Right);
        row = Chip(Icon(icon, 24f, color), Bar(out Image fill, color, 120f, 10f), percent);
        return new Gauge(row.SceneObject, fill, percent);
    }
}
