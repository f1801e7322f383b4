/*
 * Fills an existing screen widget with a dialog for one type of refill and attaches the
 * RefuelingButtonCanvas that runs it. The buttons get no click handlers here; they are handed to
 * the canvas together with the meter.
 */
using Valdrake.Content.Ads;
using Valdrake.Game.Player;

namespace Valdrake.Content.Player;

/// <summary>The screen that a player waits on after running out of fuel or of health.</summary>
public static class RefillScreen
{
    /// <summary>Returns the label that says what happened.</summary>
    public static Label Build(Widget screen, RefillWait.Type type)
    {
        // Anything other than Fuel takes the second branch, so a new refill type would get the
        // health texts until it has a case of its own.
        var (title, text, icon, color) = type == RefillWait.Type.Fuel
            ? ("Out of Fuel", "Fuel cans at the filling stations top you up.", Icons.Fuel, Theme.Amber)
            : ("Officer Down", "", Icons.Heart, Theme.Red);
        Label cause = Text(text).Sized(600f);
        Button carryOn = Button("CONTINUE", primary: true).Sized(280f, Theme.ButtonHeight);
        // The caption uses the enum member's name, giving Double Fuel or Double Health, so
        // renaming a member changes what the player reads.
        Button doubling = Button($"Double {type}", Icons.Video).Sized(280f, Theme.ButtonHeight);

        screen.Add(Dialog(
            title, 700f, Icon(icon, 88f, color), cause, Bar(out Image meter, color, 576f, 14f),
            Row(carryOn, doubling)));
        AdsSetup.AddSquareBanner(screen);
        // FuelingLabel is the text inside the continue button, which lets the canvas change the
        // caption without replacing the button.
        screen.With(new RefuelingButtonCanvas
        {
            SelectedType = type,
            RefuelMeter = meter,
            FuelingLabel = carryOn.FirstLabel(),
            StandardButton = carryOn,
            DoubleButton = doubling,
        });
        return cause;
    }
}
