/*
 * Builds the tutorial's hint bubbles and hangs them at the bottom centre of the HUD. One table
 * feeds two arrays, Touch and Controller, which hold the same hints at the same indices. Every
 * bubble starts hidden in one shared column, and nothing here shows them, so a caller picks the
 * array for the input in use and reveals the entry that it wants.
 */
using Valdrake.Game.Core;
using Valdrake.Game.Menus;
using Valdrake.Game.Missions;

namespace Valdrake.Content.Jobs.Screens;

/// <summary>The tutorial's hints, in the order of <see cref="Hint"/>, worded for touch and for keys.</summary>
internal sealed class JobHints
{
    /// <summary>
    /// A row's position is the hint's number, so a row that is added, removed or moved needs the
    /// same change in Hint. Both wordings sit in one row, which keeps the two arrays the same
    /// length.
    /// </summary>
    private static readonly (Sprite Icon, string Touch, string Keys)[] Table =
    [
        (Icons.Radio, "Your first call! Tap Accept to take the job.",
            "Your first call! Press the key on Accept to take the job."),
        (Icons.Walk, "Stop here and tap the walking figure to get out.", "Stop here and press [KEY] to get out."),
        (Icons.Pistol, "They have guns! Tap your weapon to pick a better one.",
            "They have guns! Open your weapons to pick a better one."),
        (Icons.Car, "Tap the car button to get back in your car.", "Press [KEY] to get back in your car."),
        (Icons.Car, "Bad luck. Tap the car button and wait for another call.",
            "Bad luck. Press [KEY] to get in and wait for another call."),
        (Icons.Pistol, "You can afford the pistol. Tap it to buy it.",
            "You can afford the pistol. Choose it to buy it."),
        (Icons.Wrench, "Job done, but your car is wrecked. Tap the car button for another.",
            "Job done, but your car is wrecked. Pause to change vehicle."),
        (Icons.Wrench, "Your car is wrecked. Tap the car button for another.",
            "Your car is wrecked. Pause to change vehicle."),
        (Icons.Cuffs, "An arrest pays double. Tap your weapon to find the handcuffs.",
            "An arrest pays double. Open your weapons to find the handcuffs."),
        (Icons.Cuffs, "Tap the handcuffs, then use them on the rider.",
            "Choose the handcuffs, then use them on the rider."),
    ];

    public JobHints(Hud hud)
    {
        Touch = [.. Table.Select(hint => Bubble(hint.Icon, hint.Touch))];
        Controller = [.. Table.Select(hint => Bubble(hint.Icon, hint.Keys))];

        // Two of the hints are about the weapon overlay, and have to show over it.
        Container = Column([.. Touch, .. Controller]).Spaced(8f).Named("Hints");
        hud.BottomCentre.Add(Container);
    }

    public Widget Container { get; }
    public Widget[] Touch { get; }
    public Widget[] Controller { get; }

    private static Widget Bubble(Sprite icon, string text)
    {
        // Only key wordings contain [KEY], which marks a label that needs the button prompt. The
        // GetOut prompt serves for getting out of the car and for getting back in.
        var label = Text(text, 21f, FontWeight.SemiBold).Aligned(TextAlign.Left).Growing();
        if (text.Contains("[KEY]"))
            label.With(new ControllerButtonPromptTutorial { Type = ControllerButtonPromptTutorial.PromptType.GetOut });

        var bubble = Chip(Icon(icon, 32f, Theme.Amber), label).Spaced(14f).Padded(18f, 12f).Sized(600f);
        (bubble.BorderColor, bubble.BorderWidth) = (Theme.Amber, 2f);
        // PopIn is attached while the bubble is built, and the bubble is hidden last, so it takes
        // no part on screen until it is shown.
        return bubble.With(new PopIn()).Hidden();
    }
}
