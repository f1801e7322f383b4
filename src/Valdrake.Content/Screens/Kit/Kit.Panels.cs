using Valdrake.Game.Menus;

namespace Valdrake.Content.Screens;

public static partial class Kit
{
    public static Widget Row(params ReadOnlySpan<Widget> children) =>
        new Widget { Flow = Flow.Row, Gap = Theme.Gap }.Add(children);

    public static Widget Column(params ReadOnlySpan<Widget> children) =>
        new Widget { Flow = Flow.Column, Gap = Theme.Gap }.Add(children);

    /// <summary>Rows of as equal a length as can be.</summary>
    public static Widget Grid(IReadOnlyList<Widget> cells, int mostInARow, float gap = Theme.Gap)
    {
        var rows = Math.Ceiling((double)cells.Count / mostInARow);
        return Column([.. cells.Chunk((int)Math.Ceiling(cells.Count / rows)).Select(row => Row(row).Spaced(gap))])
            .Spaced(gap);
    }

    /// <summary>Covers its parent, and leaves its children to their own anchors.</summary>
    public static Widget Layer(params ReadOnlySpan<Widget> children) => new Widget().Fill().Add(children);

    /// <summary>Takes up the spare room of a row or a column.</summary>
    public static Widget Spring() => new Widget().Growing();

    public static T InRow<T>(this T widget)
        where T : Widget
    {
        widget.Flow = Flow.Row;
        return widget;
    }

    public static T InColumn<T>(this T widget)
        where T : Widget
    {
        widget.Flow = Flow.Column;
        return widget;
    }

    public static Image Plate(Color color, float corner = Theme.Corner) =>
        new() { Color = color, CornerRadius = corner };

    /// <summary>A coloured line round its parent.</summary>
    public static Image Outline(Color color) =>
        new Image { Color = Color.Clear, CornerRadius = Theme.Corner, BorderWidth = 3f, BorderColor = color }.Fill();

    /// <summary>A column on navy glass.</summary>
    public static Image Panel(params ReadOnlySpan<Widget> children)
    {
        var panel = Plate(Theme.Glass).InColumn().Spaced(Theme.Gap).Padded(32f, 32f).Add(children);
        (panel.BorderWidth, panel.BorderColor) = (1.5f, Theme.Edge);
        return panel;
    }

    /// <summary>A small row on navy glass, for the read-outs of the HUD.</summary>
    public static Image Chip(params ReadOnlySpan<Widget> children) =>
        Panel(children).InRow().Spaced(10f).Padded(14f, 8f);

    /// <summary>A titled panel in the middle of a dimmed screen.</summary>
    public static Image Dialog(string title, float width, params ReadOnlySpan<Widget> children) =>
        Dialog(Title(title, 38f), width, children);

    public static Image Dialog(Label title, float width, params ReadOnlySpan<Widget> children)
    {
        var panel = Panel(title.FillWidth(32f), LightBar()).Add(children).Sized(width).Padded(40f, 36f).Spaced(20f);
        (panel.Color, panel.FadeTo, panel.CornerRadius) = (Theme.Navy.Shade(1.25f), Theme.Navy, 2f * Theme.Corner);
        return Scrim().Add(panel.With(new PopIn()));
    }

    /// <summary>Dims the whole screen and keeps the pointer from what lies under it.</summary>
    public static Image Scrim(float opacity = 0.66f) =>
        new Image { Color = Theme.Night.WithAlpha(opacity), BlocksPointer = true }.Fill();

    /// <summary>Hides the world behind a whole screen.</summary>
    public static Image Backdrop() =>
        new Image { Color = Theme.Navy.Shade(1.35f), FadeTo = Theme.Night, BlocksPointer = true }.Fill();

    /// <summary>A backdrop with a faint pattern of stars drifting over it.</summary>
    public static Image PatternedBackdrop()
    {
        const float Pitch = 240f;
        var pattern = Layer().With(new ScrollingBackgroundEffect { Tile = new Vector2(Pitch) });
        for (var row = -6; row <= 5; row++)
        {
            for (var column = -5; column <= 5; column++)
            {
                var star = Icon(Icons.Rate, 56f, Color.White.WithAlpha(0.035f));
                pattern.Add(star.At(Anchor.Centre, (column + (row % 2 / 2f)) * Pitch, row * Pitch / 2f));
            }
        }

        return Backdrop().Add(pattern);
    }

    /// <summary>The red and blue rule that goes under titles.</summary>
    public static Widget LightBar(float width = 96f) =>
        Row(Plate(Theme.Red).Sized(width / 2f, 5f), Plate(Theme.Blue).Sized(width / 2f, 5f)).Spaced(4f);

    /// <summary>A gauge. Set the fill's <see cref="Image.FillAmount"/>.</summary>
    public static Image Bar(out Image fill, Color color, float width = 200f, float height = 12f) =>
        Plate(Color.White.WithAlpha(0.16f), height).Sized(width, height).Add(Plate(color, height).Fill().As(out fill));

    /// <summary>Three dots that light up in turn.</summary>
    public static Widget Spinner()
    {
        Image[] lights = [.. Enumerable.Range(0, 3).Select(_ => Plate(Theme.Amber).Fill())];
        return Row([.. lights.Select(light => Plate(Theme.Edge).Sized(16f, 16f).Add(light))]).Spaced(10f)
            .With(new LoadingAnimationCanvas { Sprites = lights, DeltaTime = 0.2f });
    }

    /// <summary>The top left corner of a full screen: the way back, and what the screen is.</summary>
    public static Widget Header(string title, Button back) =>
        Row(back, Column(Title(title, 38f), LightBar(64f)).Gathered(Anchor.Left, 4f))
            .Spaced(24f).At(Anchor.TopLeft, Theme.Margin, -Theme.Margin);
}
