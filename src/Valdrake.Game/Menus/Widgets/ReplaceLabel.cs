namespace Valdrake.Game.Menus;

/// <summary>Treats its label's text as a template, and fills in the words that depend on the installation.</summary>
public sealed class ReplaceLabel : Component
{
    private string template = "";

    public enum UpdateMode
    {
        AtCreation,
        WhenEnabled,
    }

    public required IReadOnlyList<ReplacementData> Replacement { get; init; }

    public UpdateMode UpdateOn { get; init; }

    protected override void OnCreate()
    {
        template = SceneObject.Get<Label>().Text;
        Show();
    }

    protected override void OnEnable()
    {
        if (UpdateOn == UpdateMode.WhenEnabled)
            Show();
    }

    private void Show() => SceneObject.Get<Label>().Text =
        Replacement.Aggregate(template, (text, entry) => text.Replace(entry.FindText, entry.ReplacementText));

    public sealed record ReplacementData(string FindText, string ReplacementText);
}
