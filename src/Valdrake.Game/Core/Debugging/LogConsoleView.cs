namespace Valdrake.Game.Core.Debugging;

/// <summary>The widgets of the log console, and how its lines are written into them.</summary>
public sealed class LogConsoleView
{
    public required Widget Root { get; init; }
    public required Widget Buttons { get; init; }

    /// <summary>One for each line that the console can hold.</summary>
    public required Row[] Rows { get; init; }
    public required Label ClampNotice { get; init; }

    /// <summary>The colour of a line, by its level and whether its place is even.</summary>
    public required Func<LogLevel, bool, Color> ColorOf { get; init; }

    /// <param name="clampedAt">The cut-off, if the newest message has reached it.</param>
    public void Show(List<LogStorage> lines, int? selected, int? clampedAt)
    {
        for (var index = 0; index < Rows.Length; index++)
        {
            var (button, text, trace) = Rows[index];
            button.Shown = index < lines.Count;
            trace.Shown = button.Shown && index == selected;
            if (!button.Shown)
                continue;

            var (message, level, stackTrace) = lines[index];
            var isEven = index % 2 == 0;
            text.Text = $"{(isEven ? "** " : "xx ")}{(level == LogLevel.Info ? "Log" : level)} {message}";
            text.Color = ColorOf(level, isEven);
            trace.Text = stackTrace;
        }

        ClampNotice.Shown = clampedAt is not null;
        ClampNotice.Text = "Repeated message clamped! x" + clampedAt;
    }

    public sealed record Row(Button Button, Label Text, Label StackTrace);
}
