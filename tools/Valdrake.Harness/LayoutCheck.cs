using System.Text.RegularExpressions;

namespace Valdrake.Harness;

/// <summary>Finds what a player would call broken in the interface that is showing.</summary>
public static partial class LayoutCheck
{
    private const float Slack = 1f;

    public static IEnumerable<string> Faults(HeadlessGame game)
    {
        var screen = new Box(Vector2.Zero, game.Host.ScreenSize);
        foreach (var label in game.Showing<Label>().Where(label => label.Text.Length > 0 && !Scrolls(label)))
        {
            if (!screen.Holds(BoxOf(label)))
                yield return $"\"{label.Text}\" is off the screen.";
            if (label.Overflows)
                yield return $"\"{label.Text}\" doesn't fit its label.";
            if (label.SceneObject.FindInParents<Button>() is { Flow: not Flow.None } button
                && label.Parent is not { Floats: true } && !BoxOf(button).Holds(BoxOf(label)))
                yield return $"\"{label.Text}\" sticks out of its button.";
            if (RawMarkup().IsMatch(Markup.Strip(label.Text)))
                yield return $"\"{label.Text}\" shows markup.";
        }

        var buttons = game.Showing<Button>()
            .Where(button => !Scrolls(button) && game.Scene.Ui.WidgetAt(button.ScreenCentre) == button).ToArray();
        foreach (var (index, button) in buttons.Index())
        {
            if (!screen.Holds(BoxOf(button)))
                yield return $"{button.SceneObject.Name} is off the screen.";
            foreach (var other in buttons.Skip(index + 1).Where(other => BoxOf(other).Overlaps(BoxOf(button))))
            {
                if (!other.SceneObject.IsWithin(button.SceneObject))
                    yield return $"{button.SceneObject.Name} overlaps {other.SceneObject.Name}.";
            }
        }
    }

    private static bool Scrolls(Widget widget) =>
        (widget.SceneObject.FindInParents<ScrollView>() ?? (object?)widget.SceneObject.FindInParents<SelectionSlider>())
        is not null;

    private static Box BoxOf(Widget widget) =>
        new(widget.ToScreen(Anchor.BottomLeft), widget.ToScreen(Anchor.TopRight));

    [GeneratedRegex(@"<(size|color|sprite|/)|\[(/?b|/?c|/?sup|-|KEY|[0-9A-F]{6})\]|\\n")]
    private static partial Regex RawMarkup();

    private readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        public bool Holds(Box inner) => inner.Min.X > Min.X - Slack && inner.Min.Y > Min.Y - Slack
            && inner.Max.X < Max.X + Slack && inner.Max.Y < Max.Y + Slack;

        public bool Overlaps(Box other) => other.Min.X < Max.X - Slack && other.Max.X > Min.X + Slack
            && other.Min.Y < Max.Y - Slack && other.Max.Y > Min.Y + Slack;
    }
}
