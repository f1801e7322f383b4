/*
 * Builds the options screen as two panels side by side, GAME and CONTROLS, with a header above and
 * an empty footer row below. Each switch pairs a caption with a ToggleAction in its own
 * ToggleButtonHandler, so this class neither reads nor stores a setting. Sensitivity has a slider
 * with a separate handler, and its reset goes through the toggle handler again.
 */
using Valdrake.Game.Menus;
using static Valdrake.Game.Menus.ToggleButtonHandler;

namespace Valdrake.Content.Screens;

public sealed class OptionsScreen
{
    private const float ColumnWidth = 480f;

    public OptionsScreen(Widget screen, Hud hud)
    {
        // DebugOnly gets the switch before it is placed, and what it returns is both kept and laid
        // out. This has to come before the GAME group, which reads the property.
        DebugSwitch = hud.DebugOnly(Option("Debug Mode", Icons.Code, ToggleAction.Debug));
        // The back button hands out its second label, and BackButtonText is given that label to
        // write to.
        var back = BackButton(ButtonType.OptionsBack, out var destination)
            .With(new BackButtonText { BackButtonSecondText = destination });

        screen.Add(
            PatternedBackdrop(),
            Row(
                Group(
                    "GAME",
                    Option("Sound", Icons.Sound, ToggleAction.Sound),
                    Option("Music", Icons.Music, ToggleAction.Music),
                    Option("Tutorials", Icons.Help, ToggleAction.Tutorials),
                    Option("Notifications", Icons.Bell, ToggleAction.Notifications),
                    Option("Fast Graphics", Icons.Bolt, ToggleAction.FastGraphics),
                    DebugSwitch),
                Group(
                    "CONTROLS",
                    Option("Aim Assist", Icons.Target, ToggleAction.AimAssist),
                    Sensitivity(),
                    ResetSensitivity(),
                    Button("Change Controls", ButtonType.ChangeControls, Icons.Pad)
                        .Sized(ColumnWidth, Theme.ButtonHeight))).Gathered(Anchor.Top, 24f),
            Footer.At(Anchor.Bottom, 0f, Theme.Margin),
            Header("Options", back));
    }

    public Toggle DebugSwitch { get; }

    /// <summary>A row of small buttons along the bottom.</summary>
    public Widget Footer { get; } = Row();

    /// <summary>
    /// The caption goes in first, and the options follow in the order of the arguments.
    /// </summary>
    private static Image Group(string name, params ReadOnlySpan<Widget> options) =>
        Panel(Caption(name, 18f)).Add(options).Gathered(Anchor.TopLeft).Padded(24f, 24f);

    /// <summary>
    /// The action alone ties a switch to its setting; the name and icon are only for show. A new
    /// option therefore needs its own ToggleAction.
    /// </summary>
    private static Toggle Option(string name, Sprite icon, ToggleAction action) =>
        Switch(name, icon).Sized(ColumnWidth, Theme.ButtonHeight)
            .With(new ToggleButtonHandler { ButtonAction = action });

    /// <summary>
    /// The tile is as tall as two option rows and the gap between them. The slider is 480 - 72 =
    /// 408 wide, which leaves 36 on each side, matching the inset of the labels above it.
    /// </summary>
    private static Button Sensitivity()
    {
        var slider = Slider(ColumnWidth - 72f);
        slider.With(new SensitivityBarHandler { SelfProgressBar = slider });
        return Tile().InColumn().Spaced(8f).Sized(ColumnWidth, (2f * Theme.ButtonHeight) + Theme.Gap).Add(
            Row(Text("Low", 18f).Tinted(Theme.Muted), Spring(), Text("Aim Sensitivity", 22f, FontWeight.SemiBold),
                Spring(), Text("High", 18f).Tinted(Theme.Muted)).FillWidth(36f),
            slider);
    }

    /// <summary>
    /// A toggle in type but an action in use: it carries a ToggleButtonHandler like the switches,
    /// so the reset arrives as a ToggleAction and not as a ButtonType.
    /// </summary>
    private static Toggle ResetSensitivity() =>
        Styled(new Toggle()).InRow().Spaced(12f).Sized(ColumnWidth, Theme.ButtonHeight)
            .Add(Icon(Icons.Retry, 28f), Text("Reset Sensitivity", 24f, FontWeight.Bold))
            .With(new ToggleButtonHandler { ButtonAction = ToggleAction.ResetSensitivity });
}
