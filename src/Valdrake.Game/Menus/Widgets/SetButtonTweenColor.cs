/*
 * Picks the active entry of Colors on each enabling, and gives out its name for reports.
 */
namespace Valdrake.Game.Menus;

/// <summary>Draws another look for the in-game advert button each time it appears.</summary>
public sealed class SetButtonTweenColor : Singleton<SetButtonTweenColor>
{
    public required IReadOnlyList<ColorGroups> Colors { get; init; }

    /// <summary>
    /// Stays -1 until the first draw, and GetActiveButtonColor then returns an empty name.
    /// </summary>
    public int ActiveColorGroup { get; private set; } = -1;

    public string GetActiveButtonColor() => ActiveColorGroup < 0 ? "" : Colors[ActiveColorGroup].AnalyticsName;

    protected override void OnEnable()
    {
        if (Colors.Count == 0)
            return;

        // Moving on by at least 1 and less than a full round avoids a repeat: with four looks and
        // 3 active, steps of 1 to 3 lead to 0, 1 or 2.
        ActiveColorGroup = ActiveColorGroup < 0
            ? Rng.Range(0, Colors.Count)
            : (ActiveColorGroup + Rng.Range(1, Colors.Count)) % Colors.Count;
    }
}
