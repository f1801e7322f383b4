/*
 * Turns the running job's numbers into what the player sees: an arrow with a distance, a brief,
 * and a status panel for time, wave counts or health. The job code calls Guide with a target and
 * uses the distance it returns to decide on arrival, so the read-out and the job's rules share one
 * measurement. The Show methods keep the last number written in a field and ask Changed before
 * they build a new text. FlashArrow plays the pulse that DoFlashGPSArrow starts, and needs a call
 * in each frame of the job.
 */
namespace Valdrake.Game.Missions;

// The job's read-outs. A text is made only when the number behind it changes.
public sealed partial class PoliceMissionManager
{
    private const float ArrowFlashSeconds = 3f;
    private const float ArrowPulsesPerSecond = 2f;
    private const float ArrowPulseSize = 0.3f;
    private const float WholeMetresFrom = 1000f;

    /// <summary>
    /// Distance, seconds left and percentage don't go below zero when shown, so -1 matches no real
    /// value and the first reading gets written.
    /// </summary>
    private int shownDecimetres = -1;
    private int shownSeconds = -1;
    private int shownPercent = -1;
    private (int, int, int, int) shownCounts = (-1, -1, -1, -1);

    public required Widget MissionPromptContainer { get; init; }
    public required Label MissionPromptLabel { get; init; }
    public required Widget MissionArrowContainer { get; init; }
    public required Widget MissionArrowTransform { get; init; }
    public required Label MissionDistanceLabel { get; init; }
    public required Widget MissionBriefContainer { get; init; }
    public required Label MissionBriefLabel { get; init; }
    public required Widget MissionTimeContainer { get; init; }
    public required Label MissionTimeRemainingLabel { get; init; }
    public required Image MissionTimeRemainingInner { get; init; }
    public required Widget MissionRemainingStats { get; init; }
    public required Label MissionRemainingStatsEnemyLabel { get; init; }
    public required Label MissionRemainingStatsHostagesLabel { get; init; }
    public required Widget MissionSuspectStatusContainer { get; init; }
    public required Label MissionSuspectStatusTitleLabel { get; init; }
    public required Label MissionSuspectStatusValueLabel { get; init; }
    public required Image MissionSuspectStatusInner { get; init; }
    public required Label DebugMissionInfoLabel { get; init; }

    public bool FlashGPSArrow { get; private set; }
    public float GPSArrowFlashTime { get; private set; }

    /// <summary>Where the arrow points.</summary>
    public Vector3 GuidedTo { get; private set; }

    /// <summary>
    /// The cast binds before the division, so fractions are dropped first: 125.9 becomes 125, then
    /// 2 and 5, shown as 02:05. Minutes run on past an hour, so 3700 gives 61:40.
    /// </summary>
    public static string FormatTime(float seconds) => $"{(int)seconds / 60:00}:{(int)seconds % 60:00}";

    /// <summary>
    /// The metres to a target, and its bearing in degrees anticlockwise from the way the camera looks.
    /// </summary>
    public static void TargetCalculations(out float distance, out float direction, Vector3 target)
    {
        // The bearing is a plain difference and isn't brought into a fixed range. With the camera
        // at 350 and the target at 10 it is 340, which turns the arrow the same way as -20.
        var offset = target - Officer.Position;
        (distance, direction) = (offset.Length(), Officer.Camera.EulerAngles.Y - offset.Yaw);
    }

    /// <summary>
    /// Calling this during a flash starts the three seconds again.
    /// </summary>
    public void DoFlashGPSArrow() => (FlashGPSArrow, GPSArrowFlashTime) = (true, 0f);

    public void SetMissionUIActive(bool active)
    {
        // Showing brings up only the arrow and the brief and leaves the status panels as they are.
        // Hiding also takes down the three status panels, so callers needn't know which one was
        // up.
        MissionArrowContainer.Shown = MissionBriefContainer.Shown = active;
        if (!active)
            MissionTimeContainer.Shown = MissionRemainingStats.Shown = MissionSuspectStatusContainer.Shown = false;
    }

    public void SetMissionTimerUIActive(bool active) => SetPanel(MissionTimeContainer, active);

    public void SetMissionRemainingStatsUIActive(bool active) => SetPanel(MissionRemainingStats, active);

    public void SetMissionSuspectStatus(bool active) => SetPanel(MissionSuspectStatusContainer, active);

    private void SetPanel(Widget panel, bool active)
    {
        // Time, wave counts and suspect status take turns, so showing one first hides all three.
        // Hiding touches only the panel that was passed.
        if (active)
            MissionTimeContainer.Shown = MissionRemainingStats.Shown = MissionSuspectStatusContainer.Shown = false;
        panel.Shown = active;
    }

    private void FlashArrow()
    {
        if (!FlashGPSArrow)
            return;

        GPSArrowFlashTime += Time.Delta;
        // The reset to zero must come before the scale is worked out: the sine of zero then puts
        // the arrow back at its normal size in the last frame of the flash.
        if (GPSArrowFlashTime >= ArrowFlashSeconds)
            (FlashGPSArrow, GPSArrowFlashTime) = (false, 0f);
        // The absolute sine peaks twice a second. At 0.25 seconds it is 1 and the scale 1.3; at
        // 0.5 seconds the scale is back to 1.
        MissionArrowTransform.Scale =
            1f + ArrowPulseSize * MathF.Abs(MathF.Sin(GPSArrowFlashTime * ArrowPulsesPerSecond * MathF.PI));
    }

    /// <summary>Points the arrow and shows the brief; answers how far away the target is.</summary>
    private float Guide(Vector3 target, string brief)
    {
        TargetCalculations(out var distance, out var direction, target);
        (GuidedTo, MissionBriefLabel.Text, MissionArrowTransform.Rotation) = (target, brief, direction);
        // Compared in tenths of a metre, the finest step the label shows: 12.34 becomes 123, and
        // the text is left alone until that number moves.
        if (Changed(ref shownDecimetres, Scalar.RoundToInt(distance * 10f)))
            MissionDistanceLabel.Text = distance >= WholeMetresFrom ? $"{distance:F0}m" : $"{distance:F1}m";
        return distance;
    }

    private void ShowTimeLeft()
    {
        // The bar runs from full to empty. TimeLimit gives at least 60 seconds, so a started job
        // doesn't divide by zero here.
        MissionTimeRemainingInner.FillAmount = 1f - TimeInMission / MissionTotalTime;
        if (Changed(ref shownSeconds, (int)(MissionTotalTime - TimeInMission)))
            MissionTimeRemainingLabel.Text = FormatTime(shownSeconds);
    }

    private void ShowHealth(string title, float damagedShare)
    {
        // Damage beyond the vehicle's health is clamped to an empty bar. Rounding the percentage
        // up keeps 1% on show while any health is left, so 0% means none.
        var health = Scalar.Clamp01(1f - damagedShare);
        (MissionSuspectStatusTitleLabel.Text, MissionSuspectStatusInner.FillAmount) = (title, health);
        if (Changed(ref shownPercent, (int)MathF.Ceiling(health * 100f)))
            MissionSuspectStatusValueLabel.Text = $"{shownPercent:N0}%";
    }

    private void ShowWaveCounts()
    {
        var (enemies, enemiesKilled) = (ActiveMissionCachedTotalEnemies, TotalEnemiesKilledInActiveMission);
        var (hostages, hostagesKilled) = (ActiveMissionCachedTotalHostages, TotalHostagesKilledInActiveMission);
        // The four counts are compared as one value, so a change in any of them rewrites both
        // labels. With 5 enemies and 2 killed, the first reads 3 remaining and 2 killed.
        if (!Changed(ref shownCounts, (enemies, enemiesKilled, hostages, hostagesKilled)))
            return;

        MissionRemainingStatsEnemyLabel.Text =
            enemies < 1 ? "No Enemies" : $"{enemies - enemiesKilled} remaining\n{enemiesKilled} killed";
        MissionRemainingStatsHostagesLabel.Text =
            hostages < 1 ? "No Hostages" : $"{hostages - hostagesKilled} survivors\n{hostagesKilled} killed";
    }

    private void ShowDebugInfo() => DebugMissionInfoLabel.Text =
        ($"{TimeSinceLastMission:F2}\n{IsMissionPrompted}\n{TimeSinceLastMissionPrompt:F2}\n{(int)JobState}\n" +
            $"{IsInMission}\n{IsInMissionEndStage}\n{IsMissionReady}").ToLowerInvariant();

    /// <summary>
    /// Stores the new value as it compares, so callers can format from the field straight
    /// afterwards. Each label needs a field of its own, or one read-out would hide another's
    /// change.
    /// </summary>
    private static bool Changed<T>(ref T shown, T value)
        where T : IEquatable<T>
    {
        var changed = !shown.Equals(value);
        shown = value;
        return changed;
    }
}
