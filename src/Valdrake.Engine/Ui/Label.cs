using SkiaSharp;

namespace Valdrake.Engine.Ui;

/// <summary>A text with markup. Without a width it is as wide as its text; with one it wraps.</summary>
public class Label : Widget
{
    private readonly TextLayout drawn = new();
    private TextLayout? measured;

    public string Text { get; set; } = "";

    public TextStyle Style { get; set; } = new(24f);

    public Color Color { get; set; } = Color.White;

    public float FontSize
    {
        get => Style.Size;
        set => Style = Style with { Size = value };
    }

    /// <summary>Whether the text needs more room than the last layout gave it.</summary>
    public bool Overflows => Set(drawn, Size) is var needed && (needed.X > Size.X + 1f || needed.Y > Size.Y + 1f);

    protected override Vector2 MeasureContent(Vector2 room) => Set(measured ??= new TextLayout(), room);

    protected override void Paint(SKCanvas canvas, float opacity)
    {
        if (Set(drawn, Size) != Vector2.Zero)
            drawn.Draw(canvas, 0f, 0f, Brush.ToSkia(Color, opacity));
    }

    private Vector2 Set(TextLayout layout, Vector2 box)
    {
        if (Scene.Current.Ui.Fonts is { } fonts)
            layout.Set(fonts, Text, Style, box);
        return layout.Size;
    }
}
