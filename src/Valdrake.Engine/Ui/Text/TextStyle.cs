namespace Valdrake.Engine.Ui.Text;

/// <summary>How a text is set where its markup says nothing else. The colour is given when it is drawn.</summary>
public readonly record struct TextStyle(float Size)
{
    public FontWeight Weight { get; init; }
    public TextAlign Align { get; init; }
    public VerticalAlign VerticalAlign { get; init; }
    public bool Wrap { get; init; } = true;

    /// <summary>Above 0, a text that overflows its box shrinks until it fits, but not below this size.</summary>
    public float MinSize { get; init; }

    /// <summary>A multiple of the typeface's own line height.</summary>
    public float LineSpacing { get; init; } = 1f;

    /// <summary>Extra room after each character, in ems.</summary>
    public float LetterSpacing { get; init; }

    /// <summary>Width of a dark outline, in ems.</summary>
    public float Outline { get; init; }

    /// <summary>Downward offset of a dark shadow, in ems.</summary>
    public float Shadow { get; init; }

    /// <summary>Shows tags as they stand: for text that was typed or came from outside.</summary>
    public bool Plain { get; init; }
}
