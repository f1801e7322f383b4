/*
 * Creates the vehicle's instruments and buttons and deals them out to the HUD's regions.
 * WhileDriving and OnFoot enlist widgets in the lists that are switched with the mode of play, so
 * one region can hold controls for both modes. The constructor uses the Hud's regions and helpers,
 * so the Hud must be complete before this is made.
 */
using Valdrake.Game.Player;

namespace Valdrake.Content.Screens;

/// <summary>The part of the HUD that belongs to the vehicle: its instruments and its buttons.</summary>
public sealed class DrivingHud
{
    public DrivingHud(Hud hud)
    {
        // The key names given to Button are only shown as a hint. Shortcut, used below, also binds
        // the keys, which is why the buttons passed to it are made without names.
        Button siren = hud.Button(Icons.Siren, ButtonType.ToggleSiren, "Q", "B");
        // The effect goes on the button's first child, so nothing may be inserted ahead of that
        // child; the key hint and the mode label are added after it.
        siren.SceneObject.Children[0].Add(new SirenIcon());
        siren.InRow().Spaced(8f).Padded(16f, 0f).Sized(0f, Theme.ButtonHeight).Add(SirenMode);
        Wrench = hud.Shortcut(hud.Button(Icons.Wrench, ButtonType.IngameVehicleRepair), Key.F, Key.PadStart).Hidden();
        Wrench.SceneObject.Children[0].Add(new WarningLamp { IsLit = true, LitColor = Theme.Amber });
        GetIn = hud.Button(Icons.Car, ButtonType.EnterVehicle, "C", "Y");
        // Shares C and the pad's Y with GetIn and the exit button. It starts hidden, and the exit
        // button belongs to the driving list, so the hints do not compete at the start.
        ChooseAnother = hud.Shortcut(hud.Button(Icons.Grid, ButtonType.ShowBikeSelect), Key.C, Key.PadTop).Hidden();

        hud.Buttons.Add(
            hud.WhileDriving(hud.Shortcut(hud.Button(Icons.Retry, ButtonType.FlipVehicle), Key.R, Key.PadLeftStick)));
        hud.Actions.Add(
            hud.WhileDriving(Row(
                siren,
                hud.Button(Icons.Camera, ButtonType.NextCameraAngle, "V", "X"),
                hud.Button(Icons.Walk, ButtonType.ExitVehicle, "C", "Y")).Spaced(8f)),
            hud.OnFoot(Row(GetIn, ChooseAnother)));
        hud.BottomRight.Add(hud.WhileDriving(
            Speedometer.Root.Add(hud.KeyHint("W A S D", "RT").At(Anchor.Bottom, 0f, -2f))));
        // The row closes up around the hidden wrench, so the status panel does not leave a gap
        // beside it until a repair is offered.
        hud.BottomLeft.Add(hud.WhileDriving(Row(Status.Root, Wrench).Gathered(Anchor.Bottom, 8f)));

        BorderWarning = Panel(Icon(Icons.Warning, 48f, Theme.Amber), Heading("", 26f).Sized(560f)).Padded(32f, 24f);
        // Made invisible by opacity and not by Hidden, so raising the opacity is enough to show
        // it.
        BorderWarning.Opacity = 0f;
        hud.Overlay.Add(BorderWarning.At(Anchor.Centre, 0f, 90f));
    }

    /// <summary>
    /// These initialisers run before the constructor's body, which already adds Speedometer, Status
    /// and SirenMode to the HUD.
    /// </summary>
    public Speedometer Speedometer { get; } = new();
    public VehicleStatusPanel Status { get; } = new();
    public Label SirenMode { get; } = Text("None", 18f, FontWeight.SemiBold).Sized(68f);
    public Button Wrench { get; }
    public Button GetIn { get; }

    /// <summary>Takes the place of <see cref="GetIn"/> once the vehicle is destroyed.</summary>
    public Button ChooseAnother { get; }

    public Widget BorderWarning { get; }
}
