/*
 * Adds the developers' tools to the game: an exception tester, debug buttons on the HUD and the
 * options screen, a password prompt and a log console. Add is the entry point; it puts the tester
 * and the logger on one scene object, then adds the rest to the screens that it is given.
 * VersionButton joins a DebugActivator to its dialog, and Console builds the widgets that
 * DebugLogger writes to. The buttons that call the logger go through DebugLogger.Instance when
 * clicked, since the logger is created after them.
 */
using Valdrake.Game.Core;
using Valdrake.Game.Core.Debugging;
using Valdrake.Game.Online;

namespace Valdrake.Content.Online;

/// <summary>The developers' tools: the hidden way to debug mode, its buttons and the log console.</summary>
public static class DebugSetup
{
    private const float LineWidth = 960f;

    private static readonly Color PaleBlue = new(0.8f, 0.8f, 1f);

    public static void Add(SceneObject root, GameScreens screens, GameSettings settings)
    {
        // Created first because the "Test exception" button below calls a method of this same
        // instance.
        var tools = new ForceException();
        root.AddChild(new SceneObject("Debug tools", tools, Console(screens, settings)));

        screens.Options.Footer.Add(VersionButton(screens, settings));
        // DebugOnly wraps the whole column, so the buttons come and go as a group.
        screens.Hud.TopLeft.Add(screens.Hud.DebugOnly(Column(
            SmallButton("Get cash", Icons.Coin).Does(ButtonType.DebugGetMoreMoney),
            SmallButton("Prompt job", Icons.Radio).Does(ButtonType.DebugPromptMission),
            SmallButton("Complete job", Icons.Check).Does(ButtonType.DebugCompleteMission)).Gathered(Anchor.Left, 8f)));
        screens[ScreenType.Options].Add(screens.Hud.DebugOnly(Row(
            SmallButton("Test exception", Icons.Warning, tools.ForceNonFatalException),
            SmallButton("Wipe and quit", Icons.Power).Does(ButtonType.DebugNukeData))
            .At(Anchor.TopRight, -Theme.Margin, -Theme.Margin)));
    }

    /// <summary>Looks like a note of the version.</summary>
    private static Button VersionButton(GameScreens screens, GameSettings settings)
    {
        var prompt = Dialog(
            "Developer mode",
            640f,
            Plate(Theme.Sunken).Sized(560f, Theme.ButtonHeight)
                .Add(new TextEntry { Style = Text("").Style }.Fill(12f).As(out var entry)),
            Row(Button("Ok", primary: true).Growing().As(out var ok), Button("Cancel").Growing().As(out var cancel))
                .FillWidth());

        // The activator needs the finished prompt and its text entry, while the prompt's buttons
        // need the activator's methods. The dialog is therefore built first and its clicks are
        // connected afterwards. Cancel also serves as the modal's own way out, so both routes end
        // in the same method.
        var activator = new DebugActivator
        {
            Password = settings.DeveloperPassword,
            PasswordPrompt = prompt,
            Keyboard = entry,
            DebugModeButton = screens.Options.DebugSwitch.SceneObject,
        };
        (ok.Clicked, cancel.Clicked) = (activator.Submit, activator.Cancel);
        screens.AddModal(prompt.Named("Password"), activator.Cancel);

        // The button has no colour of its own and is left out of navigation, so moving between
        // buttons by key or controller doesn't stop on it. The activator rides on the button and
        // receives its clicks.
        return new Button { Color = Color.Clear, Navigable = false, Clicked = activator.OnClick }
            .Sized(96f, 48f).Named("Version").With(activator).Add(Caption("v" + AppIdentity.Version));
    }

    private static DebugLogger Console(GameScreens screens, GameSettings settings)
    {
        // The same settings object sizes the rows and the text here and is given to the logger
        // below, so the two agree on how many lines there are.
        var options = new LoggerSettings { StartHidden = true };
        Label Line(string text, Color color) => new()
        {
            Text = text,
            Color = color,
            Style = new TextStyle(options.FontSize) { Plain = true, Shadow = 0.06f },
        };

        var lines = Column(Line("Logger active. Click for detailed information.", Theme.Blue.Shade(1.4f)));
        var rows = new LogConsoleView.Row[options.MaxLinesVisible];
        // Each row adds two widgets, the clickable message and the stack trace beneath it. The
        // loop variable is new on each pass, so every button keeps the index of its own row and
        // selects the message shown there.
        foreach (var index in Enumerable.Range(0, rows.Length))
        {
            var button = new Button { Color = Color.Clear, Clicked = () => DebugLogger.Instance.Select(index) };
            rows[index] = new(button, Line("", PaleBlue).Sized(LineWidth), Line("", PaleBlue).Sized(LineWidth));
            lines.Add(button.InRow().Add(rows[index].Text), rows[index].StackTrace);
        }

        var notice = Line("", new Color(0.6f, 1f, 1f));
        var buttons = Layer(Column(
            ConsoleButton("Close", () => DebugLogger.Instance.Close()),
            ConsoleButton("Clear", () => DebugLogger.Instance.Clear()),
            ConsoleButton("Move", () => DebugLogger.Instance.Move()))
                .Spaced(8f).At(Anchor.TopRight, -Theme.Margin, -64f));
        // The top offset grows with the label spacing, which keeps the first line below the top
        // edge of the screen. The buttons are a layer of their own, so that the view can handle
        // them apart from the text.
        var console = Layer(
            Plate(Theme.Night.WithAlpha(0.8f), 0f).InColumn().Padded(10f, 8f)
                .Gathered(Anchor.TopLeft, options.LabelSpacing)
                .Add(lines.Gathered(Anchor.TopLeft, options.LabelSpacing), notice)
                .At(Anchor.TopLeft, 0f, -(options.LabelSpacing + 52f)),
            buttons);
        // Hidden here to match StartHidden in the settings; change both together, or the logger
        // and the console will begin in different states.
        screens.Overlay.Add(console.Named("Log console").Hidden());

        var view = new LogConsoleView
        {
            Root = console,
            Buttons = buttons,
            Rows = rows,
            ClampNotice = notice,
            ColorOf = ColorOf,
        };
        return new DebugLogger { Settings = options, View = view, TapCode = settings.ConsoleTapCode };
    }

    private static Button ConsoleButton(string text, Action clicked)
    {
        var button = Tile().Sized(100f, 40f).Add(Text(text, 30f).Fill(2f));
        button.Clicked = clicked;
        return button;
    }

    /// <summary>
    /// Errors, warnings and exceptions have fixed colours. Any other level alternates between two
    /// pale blues by line, which helps the eye to tell neighbouring messages apart.
    /// </summary>
    private static Color ColorOf(LogLevel level, bool isEvenLine) => level switch
    {
        LogLevel.Error => Theme.Red,
        LogLevel.Warning => new Color(1f, 0.92f, 0.02f),
        LogLevel.Exception => new Color(0f, 1f, 1f),
        _ => isEvenLine ? PaleBlue : new Color(0.9f, 0.9f, 1f),
    };
}
