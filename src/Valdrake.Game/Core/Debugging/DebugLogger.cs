/*
 * Log entries arrive in Record through the Log.Written event and are kept as a short list under a
 * lock, since they may come from another thread. OnFrame then redraws the view if hasChanged is
 * set while the console is up, or hands mouse and touch input to the tap code while it is hidden.
 * The list, the selected line and the repeat counter belong together, so Record, Clear and the
 * drawing take the same lock.
 */
namespace Valdrake.Game.Core.Debugging;

/// <summary>A console with the newest lines of the log, opened by tapping a secret order of screen regions.</summary>
public sealed class DebugLogger : Singleton<DebugLogger>
{
    private const int TapCodeLength = 16;
    private const float ButtonShift = 288f;

    private readonly List<LogStorage> LogData = [];
    private int repeatedMessageCounter;
    private string lastMessage = "";
    private int? targetingMessageID;
    private string buttonString = "";
    /// <summary>
    /// It is volatile because OnFrame tests it before taking the lock.
    /// </summary>
    private volatile bool hasChanged = true;

    public required LoggerSettings Settings { get; init; }
    public required LogConsoleView View { get; init; }

    /// <summary>Sixteen digits from 1 to 4. Without them the console can't be tapped open.</summary>
    public required string? TapCode { private get; init; }

    public bool IsVisible
    {
        get => View.Root.Shown;
        set => View.Root.Shown = value;
    }

    public void Close()
    {
        IsVisible = false;
        Enabled = Settings.AllowReopen;
    }

    public void Clear()
    {
        lock (LogData)
        {
            LogData.Clear();
            (targetingMessageID, repeatedMessageCounter, hasChanged) = (null, 0, true);
        }
    }

    /// <summary>Shifts the console's buttons off whatever they cover, or back.</summary>
    public void Move() =>
        View.Buttons.AnchoredPosition = View.Buttons.AnchoredPosition.X == 0f ? new(-ButtonShift, 0f) : Vector2.Zero;

    /// <summary>Shows a line's stack trace.</summary>
    public void Select(int line) => (targetingMessageID, hasChanged) = (line, true);

    protected override void OnCreate() => IsVisible = !Settings.StartHidden;

    protected override void OnEnable() => Log.Written += Record;

    protected override void OnDisable() => Log.Written -= Record;

    protected override void OnFrame()
    {
        if (!IsVisible)
        {
            ReadTaps();
        }
        else if (hasChanged)
        {
            lock (LogData)
            {
                // Reset inside the lock and before drawing: an entry logged meanwhile waits in
                // Record and sets the flag again, so its redraw isn't lost.
                hasChanged = false;
                var cutOff = Settings.RepeatedMessageCutOff;
                View.Show(LogData, targetingMessageID, repeatedMessageCounter >= cutOff ? cutOff : null);
            }
        }
    }

    /// <summary>Called on the thread that logged.</summary>
    private void Record(LogEntry entry)
    {
        lock (LogData)
        {
            // Counts repeats after the first, so with a cut-off of 5 the counts 0 to 4 are listed,
            // five lines in all. Count 5 adds no line but still asks for one redraw, which brings
            // up the clamp notice; from 6 on nothing is redrawn.
            repeatedMessageCounter = entry.Message == lastMessage ? repeatedMessageCounter + 1 : 0;
            hasChanged |= repeatedMessageCounter <= Settings.RepeatedMessageCutOff;
            if (repeatedMessageCounter >= Settings.RepeatedMessageCutOff)
                return;

            (targetingMessageID, lastMessage) = (null, entry.Message);
            if (!entry.Message.StartsWith("Editor:", StringComparison.Ordinal))
                LogData.Add(new LogStorage(entry.Message, entry.Level, entry.StackTrace));

            // At most one line was added, so removing one is enough. It moves the others up a
            // place, and a selection is a place in the list, which is why it was dropped above.
            if (LogData.Count > Settings.MaxLinesVisible)
                LogData.RemoveAt(0);
        }
    }

    private void ReadTaps()
    {
        if (string.IsNullOrEmpty(TapCode))
            return;

        var input = Scene.Current.Input;
        if (input.WentUp(Key.MouseLeft))
            Tap(input.MousePosition);
        else if (input.Touches is [{ Phase: TouchPhase.Ended } finger, ..])
            Tap(finger.Position);
    }

    private void Tap(Vector2 pixel)
    {
        // As fractions of the screen, the regions don't depend on resolution. On 1920 by 1080, a
        // tap at (1200, 300) gives about (0.63, 0.28), which is digit 1.
        var place = pixel / Scene.Current.Host.ScreenSize;
        buttonString += (place.X is > 0.5f and < 0.75f, place.Y is > 0.5f and < 0.75f) switch
        {
            (true, false) => '1',
            (false, false) => '2',
            (true, true) => '3',
            (false, true) => '4',
        };
        // Only the newest sixteen digits stay, so a wrong tap needs no reset: it slides out as
        // further taps come in.
        buttonString = buttonString[Math.Max(0, buttonString.Length - TapCodeLength)..];
        if (buttonString != TapCode)
            return;

        IsVisible = true;
        buttonString = "";
    }
}
