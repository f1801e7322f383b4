namespace Valdrake.Game.Menus;

/// <summary>The counters of experience, cash and badges. Several screens have them.</summary>
public sealed class PlayerResourcesView : Component
{
    private static event Action? Changed;

    public required Label XpText { get; init; }
    public required Label CoinsText { get; init; }
    public required Label BadgesText { get; init; }

    /// <summary>Brings every set of counters that is showing up to date.</summary>
    public static void UpdateValues() => Changed?.Invoke();

    protected override void OnEnable()
    {
        Changed += Show;
        Show();
    }

    protected override void OnDisable() => Changed -= Show;

    private void Show()
    {
        var progress = SaveDataManager.Instance.PlayerAnalytics;
        XpText.Text = progress.XP.ToString("N0");
        CoinsText.Text = progress.PlayerCash.ToString("N0");
        BadgesText.Text = progress.BadgesCount.ToString("N0");
    }
}
