/*
 * Draws a level on a bar and a label, and rewrites the text only when the rounded percentage
 * changes.
 */
namespace Valdrake.Game.Player;

/// <summary>Shows a fraction as a bar and a percentage.</summary>
public sealed class Gauge(SceneObject container, Image foreground, Label valueLabel)
{
    /// <summary>
    /// No percentage can equal this, so the first Show always writes the label.
    /// </summary>
    private int shownPercent = int.MinValue;

    public SceneObject Container => container;

    public void Show(float value)
    {
        foreground.FillAmount = value;
        int percent = Scalar.RoundToInt(Math.Max(value, 0f) * 100f);
        if (percent != shownPercent)
            valueLabel.Text = $"{shownPercent = percent}%";
    }
}
