/*
 * Checks the player's position while the game screen is up, counts the time spent outside the area
 * and fades the warning in or out. Coming back inside sets the count to zero; reaching ten seconds
 * clears the state and restarts play with the selected vehicle.
 */
namespace Valdrake.Game.Player;

/// <summary>Warns a player who has left the playable area, and starts the level again after ten seconds.</summary>
public sealed class BorderDetectionHandler : Component
{
    private const int GraceSeconds = 10;
    private const float FadeSeconds = 0.5f;

    private float TimeSinceOutOfBorder;
    private int shownSeconds;

    public required Bounds PlayableArea { get; init; }
    public required Widget MessageCanvasGroup { get; init; }
    public required Label MessageBox { get; init; }

    public bool IsOutOfBorder { get; private set; }

    protected override void OnFrame()
    {
        if (!ScreenManager.Instance.IsIngame())
            return;

        IsOutOfBorder = !PlayableArea.Contains(GameManager.Instance.PlayerPosition);
        TimeSinceOutOfBorder = IsOutOfBorder ? TimeSinceOutOfBorder + Time.Delta : 0f;
        // Uses real time, so a slowed game does not slow the fade: half a second from clear to
        // full.
        MessageCanvasGroup.Opacity =
            Scalar.MoveTowards(MessageCanvasGroup.Opacity, IsOutOfBorder ? 1f : 0f, Time.RealDelta / FadeSeconds);

        if (TimeSinceOutOfBorder >= GraceSeconds)
        {
            (MessageCanvasGroup.Opacity, TimeSinceOutOfBorder, IsOutOfBorder) = (0f, 0f, false);
            // Called after the reset, so that the new run does not start with a full count.
            VehicleManager.Instance.PlayWithSelectedVehicle("cash", wantsInterstitial: true);
        }
        else if (IsOutOfBorder)
        {
            // The cast drops the fraction: 0.4 seconds outside shows 10, and 9.9 shows 1.
            ShowCountdown(GraceSeconds - (int)TimeSinceOutOfBorder);
        }
    }

    private void ShowCountdown(int seconds)
    {
        if (seconds == shownSeconds)
            return;

        shownSeconds = seconds;
        MessageBox.Text = "You are out of playable area. Please return to the playable are in \n" +
            $"{seconds} {(seconds < 2 ? "second" : "seconds")}";
    }
}
