using Valdrake.Game.Menus;

namespace Valdrake.Content.Screens;

public static partial class Kit
{
    /// <summary>A button that does a row of the button table.</summary>
    public static Button Button(string text, ButtonType action, Sprite? icon = null, bool primary = false) =>
        Button(text, icon, primary).Does(action);

    /// <summary>A button whose <see cref="Button.Clicked"/> is still to be set. It is as wide as its text.</summary>
    public static Button Button(string text, Sprite? icon = null, bool primary = false)
    {
        var ink = primary ? Theme.Navy : Theme.Ink;
        var button = Tile(primary).InRow().Spaced(12f).Padded(28f, 0f).Sized(0f, Theme.ButtonHeight).Named(text);
        if (icon is not null)
            button.Add(Icon(icon, 28f, ink));
        return button.Add(Text(text, 24f, FontWeight.Bold).Tinted(ink));
    }

    /// <summary>A lesser button, for what few players need.</summary>
    public static Button SmallButton(string text, Sprite icon, Action? clicked = null)
    {
        var button = Tile().InRow().Spaced(10f).Padded(16f, 0f).Sized(0f, 48f).Named(text);
        button.Clicked = clicked;
        return button.Add(Icon(icon, 22f), Text(text, 19f, FontWeight.SemiBold));
    }

    public static Button IconButton(Sprite icon, ButtonType action, float size = Theme.ButtonHeight) =>
        IconButton(icon, size).Does(action);

    public static Button IconButton(Sprite icon, float size = Theme.ButtonHeight) =>
        Tile().Sized(size, size).Add(Icon(icon, size / 2f, Theme.Ink));

    /// <summary>A button's bare plate, to be filled with anything.</summary>
    public static Button Tile(bool primary = false) => Styled(new Button(), primary);

    /// <summary>A back button with a second line that says where it leads.</summary>
    public static Button BackButton(ButtonType action, out Label destination) =>
        Tile().InRow().Spaced(4f).Padded(16f, 0f).Sized(152f, Theme.ButtonHeight).Does(action).Add(
            Icon(Icons.Left, 28f),
            Column(Text("Back", 22f, FontWeight.Bold), Caption("TO MENU", 13f).As(out destination))
                .Gathered(Anchor.Left, 0f).Growing());

    /// <summary>A row with a name and a switch, all of which can be clicked.</summary>
    public static Toggle Switch(string text, Sprite? icon = null)
    {
        static Image Track(Color color, Vector2 side) =>
            Plate(color, 16f).Fill().Add(Plate(Theme.Ink).At(side, side.X > 0f ? -4f : 4f).Sized(24f, 24f));

        var toggle =
            new Toggle { OnMark = Track(Theme.Blue, Anchor.Right), OffMark = Track(Theme.Sunken, Anchor.Left) };
        Styled(toggle, primary: false).InRow().Spaced(14f).Padded(20f, 0f).Sized(0f, Theme.ButtonHeight).Named(text);
        if (icon is not null)
            toggle.Add(Icon(icon, 28f, Theme.Muted));
        return toggle.Add(
            Text(text, 22f, FontWeight.SemiBold),
            Spring(),
            new Widget().Sized(60f, 32f).Add(toggle.OffMark, toggle.OnMark));
    }

    public static Slider Slider(float width)
    {
        var track = Bar(out var fill, Theme.Blue, width, 10f);
        var handle = Plate(Theme.Ink, 14f).Sized(28f, 28f);
        return new Slider { Bar = fill, Handle = handle }.Sized(width, 48f).Add(track, handle);
    }

    public static Button Does(this Button button, ButtonType action) =>
        button.With(new ButtonHandler { ButtonActionType = action });

    /// <summary>The first label on a button, a key cap or the like.</summary>
    public static Label FirstLabel(this Widget widget) => widget.SceneObject.FindInChildren<Label>()!;

    /// <summary>Gives any kind of button the theme's plate.</summary>
    public static T Styled<T>(T button, bool primary = false)
        where T : Button
    {
        button.Color = primary ? Theme.Amber.Shade(1.12f) : Theme.Raised;
        button.FadeTo = primary ? Theme.Amber.Shade(0.95f) : null;
        (button.CornerRadius, button.BorderWidth, button.BorderColor) = (Theme.Corner, 1.5f, Theme.Edge);
        (button.IsPrimary, button.Backlight) = (primary, Theme.Amber);
        return button;
    }
}
