namespace Valdrake.Content.Screens;

/// <summary>The pieces that every screen is made of, in the one theme.</summary>
public static partial class Kit
{
    public static Label Title(string text, float size = 44f) => Text(text, size, FontWeight.Black);

    public static Label Heading(string text, float size = 28f) => Text(text, size, FontWeight.Bold);

    /// <summary>
    /// Centred. As wide as its text until it is given a width; given a height too, it shrinks to fit.
    /// </summary>
    public static Label Text(string text, float size = 24f, FontWeight weight = FontWeight.Medium) => new()
    {
        Text = text,
        Color = Theme.Ink,
        Style = new TextStyle(size)
        {
            Weight = weight,
            Align = TextAlign.Centre,
            VerticalAlign = VerticalAlign.Middle,
            MinSize = size * 0.6f,
        },
    };

    /// <summary>Small, spaced and muted: for a word or two in capitals.</summary>
    public static Label Caption(string text, float size = 16f)
    {
        var label = Text(text, size, FontWeight.SemiBold).Tinted(Theme.Muted);
        label.Style = label.Style with { LetterSpacing = 0.08f };
        return label;
    }

    public static Label Tinted(this Label label, Color color)
    {
        label.Color = color;
        return label;
    }

    public static Label Aligned(this Label label, TextAlign align)
    {
        label.Style = label.Style with { Align = align };
        return label;
    }

    /// <summary>For text from outside the game, in which nothing is markup.</summary>
    public static Label Plain(this Label label)
    {
        label.Style = label.Style with { Plain = true };
        return label;
    }

    /// <summary>For text that lies straight on the world.</summary>
    public static Label Shadowed(this Label label)
    {
        label.Style = label.Style with { Shadow = 0.06f, Outline = 0.03f };
        return label;
    }

    public static Image Icon(Sprite? sprite, float size = 32f, Color? tint = null) =>
        new Image { Sprite = sprite, Color = tint ?? Color.White }.Sized(size, size);

    /// <summary>The name of a key or a pad button.</summary>
    public static Image KeyCap(string key) =>
        Plate(Theme.Ink, 6f).InRow().Padded(7f, 0f).Sized(0f, 24f)
            .Add(Text(key, 14f, FontWeight.Bold).Tinted(Theme.Navy));
}
