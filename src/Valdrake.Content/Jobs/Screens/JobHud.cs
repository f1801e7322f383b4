/*
 * Builds the widgets of the radio prompt and of a running job, places them in the HUD's corners
 * and exposes them for the job's rules to fill in. The labels, the arrow, the gauges and the bar's
 * segments are made by property initialisers, which run before the constructor body, so the
 * constructor can arrange them into panels. The prompt, route, brief, counts and gauges start
 * hidden. Nothing here reads a job's state.
 */
using Valdrake.Game.Core;
using Valdrake.Game.Menus;

namespace Valdrake.Content.Jobs.Screens;

/// <summary>The radio's prompt and a running job's read-outs, all hidden until the rules show them.</summary>
internal sealed class JobHud
{
    /// <summary>
    /// Shared by the two gauges and the counts panel, so that the column at the top right keeps one
    /// width.
    /// </summary>
    private const float PanelWidth = 264f;
    private const int BarSegments = 10;
    // A broad head on a narrow shaft, with nothing at the tail that could be taken for a point, whichever way it turns.
    private const string ArrowShape = "M12 1.5 L21 11 L15.5 11 L15.5 21.5 L8.5 21.5 L8.5 11 L3 11 Z";

    private static readonly Sprite RouteArrow = IconPainter.Line(ArrowShape, ArrowShape);

    public JobHud(Hud hud)
    {
        Prompt = RadioPrompt(hud);
        Route = Chip(Arrow, Distance.Sized(104f, 36f)).Hidden();
        Brief = Chip(BriefText).Padded(20f, 10f).Hidden();
        Counts = Panel(
                Count(Icons.Target, Theme.Red, Enemies),
                Count(Icons.Person, Theme.Green, Hostages))
            .Spaced(8f).Padded(16f, 12f).Sized(PanelWidth).Hidden();
        // Ten segments of 14 with nine gaps of 3 make a bar 167 wide, set 64 below the centre of
        // the screen.
        SuspectBar = Row(SuspectBarSegments).Spaced(3f).At(Anchor.Centre, 0f, -64f);

        hud.TopCentre.Add(Prompt, Brief, Route);
        hud.TopRight.Add(Timer.Panel, Counts, Health.Panel);
        hud.TopLeft.Add(hud.DebugOnly(Debug));
        hud.Overlay.Add(SuspectBar);
    }

    public Widget Prompt { get; }
    public Label PromptText { get; } = Text("", 21f).Aligned(TextAlign.Left);
    public Widget Route { get; }
    public Image Arrow { get; } = Icon(RouteArrow, 52f, Theme.Amber);
    public Label Distance { get; } = Heading("", 26f);
    public Widget Brief { get; }
    public Label BriefText { get; } = Text("", 22f, FontWeight.SemiBold);
    public Gauge Timer { get; } = new(Icons.Clock, "Time left", Theme.Amber, PanelWidth);
    /// <summary>
    /// The title starts blank, unlike the timer's, and can be set through Gauge.Title once it is
    /// known what the bar measures.
    /// </summary>
    public Gauge Health { get; } = new(Icons.Car, "", Theme.Red, PanelWidth);
    public Widget Counts { get; }
    public Label Enemies { get; } = Text("", 19f, FontWeight.SemiBold);
    public Label Hostages { get; } = Text("", 19f, FontWeight.SemiBold);
    public Label Debug { get; } = Text("", 14f).Aligned(TextAlign.Left).Shadowed();
    public Widget SuspectBar { get; }

    /// <summary>
    /// Kept as separate images so that each tenth of the bar can be changed by its index.
    /// </summary>
    public Image[] SuspectBarSegments { get; } =
        [.. Enumerable.Range(0, BarSegments).Select(_ => Plate(Theme.Red, 2f).Sized(14f, 9f))];

    private static Widget Count(Sprite icon, Color tint, Label text) =>
        Row(Icon(icon, 32f, tint), text.Aligned(TextAlign.Left).Growing()).FillWidth();

    /// <summary>
    /// One tile carries two labels with the same words, one for touch and one for a controller, and
    /// only the latter has the key prompt. Both ways of answering lead to the same ButtonType.
    /// </summary>
    private static Widget Answer(Hud hud, string text, ButtonType action, ControllerPrompt.ButtonAction key,
        bool primary) =>
        Tile(primary).Does(action).Named(text).Sized(272f, 52f).Add(
            hud.TouchOnly(AnswerLabel(text, primary)),
            hud.ControllerOnly(AnswerLabel(text, primary).With(new ControllerPrompt { Action = key })));

    private static Label AnswerLabel(string text, bool primary) =>
        Text(text, 22f, FontWeight.Bold).Tinted(primary ? Theme.Navy : Theme.Ink).Fill();

    /// <summary>
    /// The padding leaves 608 - 2 * 24 = 560 for the row of answers. The two tiles take 544 of
    /// that, so there is little room to widen either without widening the panel.
    /// </summary>
    private Widget RadioPrompt(Hud hud) => Panel(
            Row(Icon(Icons.Radio, 26f, Theme.Amber), Caption("POLICE RADIO"), Spring(),
                LightBar(64f)).Spaced(10f).FillWidth(),
            PromptText.FillWidth(),
            Row(Answer(hud, "Accept", ButtonType.AcceptMission, ControllerPrompt.ButtonAction.AcceptMission,
                primary: true),
                Answer(hud, "Decline", ButtonType.DeclineMission, ControllerPrompt.ButtonAction.DeclineMission,
                    primary: false)))
        .Spaced(12f).Padded(24f, 16f).Sized(608f).With(new PopIn()).Hidden();
}
