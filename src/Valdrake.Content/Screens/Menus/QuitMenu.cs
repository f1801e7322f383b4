namespace Valdrake.Content.Screens;

/// <summary>What the back key opens when there is nowhere further back to go.</summary>
public sealed class QuitMenu
{
    public QuitMenu(Widget screen) => screen.Add(Dialog(
        "Leaving so soon?",
        760f,
        Text("Your progress is saved. The city will be waiting.").Tinted(Theme.Muted),
        Promotion,
        Row(
            Button("Resume", ButtonType.BackscreenResume, Icons.Play, primary: true).Growing(),
            Button("Rate", ButtonType.BackscreenRate, Icons.Rate).Growing(),
            Button("Quit", ButtonType.BackscreenQuit, Icons.Power).Growing()).FillWidth()));

    /// <summary>A row, up to 680 by 300, for the maker's other games.</summary>
    public Widget Promotion { get; } = Row();
}
