/*
 * Builds one hidden HUD panel and keeps its title, figure and bar fill as properties, so that a
 * caller can show the panel and update its parts without searching the widget tree.
 */
namespace Valdrake.Content.Jobs.Screens;

/// <summary>A panel of the job's HUD: a title and a figure over a bar.</summary>
internal sealed class Gauge
{
    private const float Padding = 16f;

    public Gauge(Sprite icon, string title, Color color, float width)
    {
        Title = Text(title, 18f, FontWeight.SemiBold).Tinted(Theme.Muted);
        // The bar is given the width left inside the padding, so at 264 wide it gets 264 - 2 * 16
        // = 232.
        Panel = Kit.Panel(
                Row(Icon(icon, 26f, color), Title, Spring(), Value).Spaced(8f).FillWidth(),
                Bar(out var fill, color, width - 2f * Padding, 10f))
            .Spaced(8f).Padded(Padding, 12f).Sized(width).Hidden();
        Fill = fill;
    }

    public Widget Panel { get; }
    public Label Title { get; }
    public Label Value { get; } = Heading("", 26f);
    public Image Fill { get; }
}
