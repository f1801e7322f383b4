/*
 * Turns typed text and key presses into a one-line value, displayed by the label it derives from.
 * OnEnable sets the host's typing flag and empties the value, and OnDisable clears the flag.
 * OnFrame makes its edits through Show, which keeps value, displayed text and opacity in step.
 */
namespace Valdrake.Engine.Ui;

/// <summary>One line of typing, which has the keyboard for as long as it is shown.</summary>
public sealed class TextEntry : Label
{
    private const int LongestValue = 64;
    private const char Mask = '•';

    public string Placeholder { get; set; } = "";

    public bool IsMasked { get; set; }

    public string Value { get; private set; } = "";

    /// <summary>Enter was pressed.</summary>
    public Action<string>? Submitted { get; set; }

    /// <summary>Escape was pressed.</summary>
    public Action? Cancelled { get; set; }

    protected override void OnEnable()
    {
        Style = Style with { Plain = true, Wrap = false };
        Scene.Current.Host.IsTyping = true;
        Show("");
    }

    protected override void OnDisable() => Scene.Current.Host.IsTyping = false;

    protected override void OnFrame()
    {
        var input = Scene.Current.Input;
        // Input that would pass the limit is dropped whole, not cut: at 60 characters, five more
        // typed in one frame add nothing.
        if (input.TypedText.Length > 0 && Value.Length + input.TypedText.Length <= LongestValue)
            Show(Value + input.TypedText);
        // An emoji ends in a low surrogate, so two chars go at once and no half is left behind.
        if (input.WentDown(Key.Backspace) && Value.Length > 0)
            Show(Value[..^(Value.Length > 1 && char.IsLowSurrogate(Value[^1]) ? 2 : 1)]);

        if (input.WentDown(Key.Enter))
            Submitted?.Invoke(Value);
        else if (input.WentDown(Key.Escape))
            Cancelled?.Invoke();
    }

    private void Show(string value)
    {
        Value = value;
        Text = value.Length == 0 ? Placeholder : IsMasked ? new string(Mask, value.Length) : value;
        Opacity = value.Length == 0 ? 0.5f : 1f;
    }
}
