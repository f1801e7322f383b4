namespace Valdrake.Game.Core.Debugging;

/// <summary>How the log console behaves.</summary>
public sealed record LoggerSettings
{
    /// <summary>Otherwise closing the console switches it off for the rest of the run.</summary>
    public bool AllowReopen { get; init; } = true;
    public bool StartHidden { get; init; }
    public int MaxLinesVisible { get; init; } = 20;
    public float LabelSpacing { get; init; } = 4f;
    public int FontSize { get; init; } = 18;

    /// <summary>How many times in a row the same message is listed.</summary>
    public int RepeatedMessageCutOff { get; init; } = 5;
}
