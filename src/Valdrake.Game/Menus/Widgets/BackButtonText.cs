namespace Valdrake.Game.Menus;

/// <summary>Says on a back button where it leads.</summary>
public sealed class BackButtonText : Component
{
    public required Label BackButtonSecondText { get; init; }

    protected override void OnEnable() => BackButtonSecondText.Text = ScreenManager.Instance.BackButtonDestination;
}
