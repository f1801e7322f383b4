/*
 * Sets the fonts and the click sound for the whole interface, creates the shared screens, and adds
 * one "Screens" object that holds their managers. The popup, click lock and message line are built
 * on the way, since their managers need the widgets. The returned GameScreens is what feature
 * setups, such as the vehicle shop, add their own content to.
 */
using Valdrake.Game.Core;

namespace Valdrake.Content.Screens;

/// <summary>Builds the screens that belong to no one feature, and the managers that run them.</summary>
public static class ScreensSetup
{
    private const float ClickVolume = 0.5f;

    public static GameScreens Add(SceneObject root)
    {
        Scene.Current.Ui.Fonts = Theme.Typeface;
        // SoundManager.Instance is looked up at each click, so it need not exist yet when this is
        // assigned.
        Scene.Current.Ui.ButtonClicked =
            () => SoundManager.Instance.PlaySound(SoundManager.SoundList.Select, volume: ClickVolume);
        var screens = new GameScreens();
        // Comes before screens.Objects(), so what it builds is in place when the screen manager is
        // given its objects.
        ControlScreens.Build(screens);

        root.AddChild(new SceneObject(
            "Screens",
            new ScreenManager
            {
                ScreenObj = screens.Objects(),
                BikeSelectionBikes = root.AddChild(screens.VehicleShowroom),
                WeaponSelectionWeapons = root.AddChild(screens.WeaponShowroom),
                ActiveWeapon = screens.Hud.ActiveWeapon.SceneObject,
                WeaponSelection = screens.Hud.WeaponSelection.SceneObject,
            },
            PopupSetup.Popup(screens.Popups),
            PopupSetup.ClickLock(screens.Popups),
            new AccelerometerManager(),
            MessageLine(screens.Hud)));
        return screens;
    }

    /// <summary>
    /// The manager gets the chip as container and the label inside it, so the background can be
    /// hidden along with the text.
    /// </summary>
    private static IngameMessageManager MessageLine(Hud hud)
    {
        var line = Chip(Text("", 22f, FontWeight.SemiBold).Sized(580f).As(out var label)).Padded(20f, 12f);
        hud.BottomCentre.Add(line.At(Anchor.Bottom).Named("Message line"));
        return new IngameMessageManager { MessageContainer = line, MessageLabel = label };
    }
}
