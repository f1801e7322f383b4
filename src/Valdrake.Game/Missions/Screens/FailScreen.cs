namespace Valdrake.Game.Missions.Screens;

/// <summary>Shows only the buttons that were given an action for this showing.</summary>
public sealed class FailScreen : ResultScreen
{
    public const string JobTitle = "Job failed";

    public required Label Title { get; init; }
    public required Button Retry { get; init; }
    public required Button Continue { get; init; }

    public void SetActionForRetryButton(Action action) => (Retry.Shown, Retry.Clicked) = (true, action);

    public void SetActionForContinueButton(Action action) => (Continue.Shown, Continue.Clicked) = (true, action);

    /// <summary>Takes back what was set for a showing that is over, or will never come.</summary>
    public void Clear() => (Title.Text, Retry.Shown, Continue.Shown) = (JobTitle, false, false);

    protected override void OnDisable() => Clear();
}
