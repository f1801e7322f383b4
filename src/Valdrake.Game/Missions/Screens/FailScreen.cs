namespace Valdrake.Game.Missions.Screens;

/// <summary>Shows only the buttons that were given an action for this showing.</summary>
public sealed class FailScreen : ResultScreen
{
    public required Button Retry { get; init; }
    public required Button Continue { get; init; }

    public void SetActionForRetryButton(Action action) => (Retry.Shown, Retry.Clicked) = (true, action);

    public void SetActionForContinueButton(Action action) => (Continue.Shown, Continue.Clicked) = (true, action);

    protected override void OnDisable() => Retry.Shown = Continue.Shown = false;
}
