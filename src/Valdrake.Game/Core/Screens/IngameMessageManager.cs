/*
 * Runs one message line at a time from request to end. ShowMessage starts a line at once or, while
 * another is visible, queues it; OnFrame then ages the visible line, moves its opacity, and at the
 * end hides it and starts the next one. The tutorial is paused when a line starts and resumed in
 * Hide, so a line has to end through Hide.
 */
namespace Valdrake.Game.Core;

/// <summary>
/// One line over the game that fades in, stays and fades out, with a queue of lines that wait for it.
/// </summary>
public sealed class IngameMessageManager : Singleton<IngameMessageManager>
{
    public required Widget MessageContainer { get; init; }
    public required Label MessageLabel { get; init; }

    public bool IsMessageVisible { get; private set; }

    public List<QueuedIngameMessageStorage> MessageQueue { get; } = [];

    private float ActiveMessageDisplayTime { get; set; }
    private float ActiveMessageFadeTime { get; set; }
    private float FadeInOutTime { get; set; }

    /// <summary>
    /// With the default times the line fades in during the first second, begins to fade out at 5
    /// and is over at 6.
    /// </summary>
    private bool IsTimeUp => ActiveMessageDisplayTime >= ActiveMessageFadeTime + FadeInOutTime;

    public void ShowMessage(
        string message, float timeUntilFade = 5f, float timeOfFadeInOut = 1f, bool forceShow = false,
        bool playSound = true)
    {
        // A forced line replaces the visible one, which isn't queued again; the lines already
        // waiting stay.
        if (IsMessageVisible && !forceShow)
        {
            if (!IsQueued(message))
                MessageQueue.Add(new QueuedIngameMessageStorage(message, timeUntilFade, timeOfFadeInOut));
            return;
        }

        if (playSound)
            SoundManager.Instance.PlaySound(SoundManager.SoundList.NotificationBeep);

        if (timeOfFadeInOut > 0f)
            MessageContainer.Opacity = 0f;

        MessageLabel.Text = message;
        ActiveMessageDisplayTime = 0f;
        ActiveMessageFadeTime = timeUntilFade;
        FadeInOutTime = timeOfFadeInOut;
        IsMessageVisible = true;
        PoliceMissionManager.Instance.PauseTutorial();
    }

    protected override void OnCreate()
    {
        MessageContainer.Opacity = 0f;
        MessageLabel.Text = "";
    }

    protected override void OnFrame()
    {
        if (!IsMessageVisible)
            return;

        if (!ScreenManager.Instance.IsIngame())
        {
            Hide();
            return;
        }

        ActiveMessageDisplayTime += Time.Delta;
        var wanted = ActiveMessageDisplayTime >= ActiveMessageFadeTime ? 0f : 1f;
        // The share of a fade that this frame covers: 0.02 seconds of a 1 second fade moves the
        // opacity by 0.02. With no fade time the step is a full jump, which also avoids a division
        // by zero.
        var step = FadeInOutTime > 0f ? Time.Delta / FadeInOutTime : 1f;
        MessageContainer.Opacity = Scalar.MoveTowards(MessageContainer.Opacity, wanted, step);
        if (!IsTimeUp)
            return;

        // Hiding comes first, because ShowMessage would queue the next line again while
        // IsMessageVisible is still true.
        Hide();
        ShowNextQueuedMessage();
    }

    private void Hide()
    {
        IsMessageVisible = false;
        PoliceMissionManager.Instance.ResumeTutorial();
        MessageContainer.Opacity = 0f;
    }

    private bool IsQueued(string message) => MessageQueue.Exists(waiting => waiting.Message == message);

    private void ShowNextQueuedMessage()
    {
        if (MessageQueue.Count == 0)
            return;

        var next = MessageQueue[0];
        MessageQueue.RemoveAt(0);
        ShowMessage(next.Message, next.TimeUntilFade, next.TimeOfFadeInOut);
    }
}
