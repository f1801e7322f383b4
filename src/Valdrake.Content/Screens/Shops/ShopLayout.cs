/*
 * Puts a shop's common parts around a 3D showroom: a surface for turning the model, side shades, a
 * carousel with dots, a ratings panel, an action column and a header. The constructor builds the
 * frame and a ModelRow that links camera, carousel and turntable. The shop then fills the panels
 * through Rating, Figure, Action and PricedAction, which return the parts it has to update.
 * AddArrows comes last, since it needs the selection method of a handler that itself needs
 * ModelRow.
 */
using Valdrake.Game.Core;
using Valdrake.Game.Menus;
using Valdrake.Game.Player;
using static Valdrake.Game.Player.BikeSelectDragHandler;

namespace Valdrake.Content.Screens;

/// <summary>
/// The layout that both shops have, around the model in the middle: name, ratings, actions and carousel.
/// </summary>
public sealed class ShopLayout
{
    private const float ActionWidth = 288f;
    private const float CardPitch = 232f;
    private const float CarouselHeight = 208f;
    /// <summary>
    /// Heights count upwards, so a negative value lies below the top edge.
    /// </summary>
    private const float PanelTop = -112f;

    private readonly Image ratings;
    private readonly Widget actions = Column().Spaced(12f);
    /// <summary>
    /// Placed empty by the constructor and filled by AddArrows, so the arrows keep their place in
    /// the drawing order although they are made later.
    /// </summary>
    private readonly Widget arrows = Layer();

    public ShopLayout(Widget screen, string title, ButtonType close, Showroom showroom, int count)
    {
        // Made into an array because both the carousel and the row of dots use these plates. A
        // lazy query would create a second set when read again, and the carousel would change dots
        // that are not on the screen.
        Image[] dots = [.. Enumerable.Range(0, count).Select(_ => Plate(Theme.Amber).Fill())];
        var strip = new Widget().At(Anchor.Centre, 0f, 0f).Sized(1f, 1f);
        // Card is passed as a method, not called, so the slider can make its own cards. A pitch of
        // 232 leaves 232 - 192 = 40 between neighbours.
        var carousel = new SelectionSlider { Strip = strip, SelectionView = Card, Distance = CardPitch, Circles = dots };
        var turntable = new ObjectRotateAndZoom { cam = showroom.Camera, MinCamSize = 22f, MaxCamSize = 38f };

        // Blocks the pointer so that a drag on the carousel does not also reach the turntable
        // surface, which fills the screen beneath it.
        var shelf = new Image { Color = Theme.Night.WithAlpha(0f), FadeTo = Theme.Night, BlocksPointer = true };
        ratings = Panel(Row(Mark, Name).FillWidth()).Sized(320f).Padded(20f, 20f).Spaced(12f);
        ratings.Color = Theme.Navy;
        // Later children lie over earlier ones. The turntable surface comes first, because it
        // fills the screen and would otherwise cover the buttons.
        screen.Add(Controls.Add(
            new Widget { BlocksPointer = true }.Fill().Named("Turntable").With(turntable),
            SideShade(Anchor.Left),
            SideShade(Anchor.Right),
            shelf.At(Anchor.Bottom).Sized(0f, CarouselHeight + 24f).FillWidth().Named("Carousel").With(carousel).Add(
                new Widget().At(Anchor.Top, 0f, -8f).Sized(1f, CarouselHeight - 8f).Add(strip),
                Row([.. dots.Select(dot => Plate(Theme.Edge).Sized(10f, 10f).Add(dot))]).Spaced(8f)
                    .At(Anchor.Bottom, 0f, 14f)),
            arrows,
            ratings.At(Anchor.TopLeft, Theme.Margin, PanelTop),
            actions.At(Anchor.TopRight, -Theme.Margin, PanelTop),
            Header(title, BackButton(close, out var destination)),
            Counters().At(Anchor.TopRight, -Theme.Margin, -Theme.Margin - 8f)));
        // The highlight handler is looked up on the given screen, so it must have been attached
        // before this constructor runs.
        ModelRow = new ModelRow(
            CameraTransform: showroom.Camera.Transform,
            SelectionSlider: carousel,
            ObjectRotateAndZoom: turntable,
            Highlight: screen.SceneObject.Get<ScreenOptionHighlightHandler>(),
            BackButtonSecondText: destination,
            MarkSprite: Mark);
    }

    /// <summary>Everything that this layout puts on the screen.</summary>
    public Widget Controls { get; } = Layer();

    /// <summary>What the shop's screen steps along the row of models with.</summary>
    public ModelRow ModelRow { get; }
    public Image Mark { get; } = Icon(null, 60f);
    public Label Name { get; } = Heading("", 24f).Aligned(TextAlign.Left).Sized(204f, 76f);

    /// <summary>
    /// Adds a captioned bar below whatever the panel already holds, so the order of calls is the
    /// order on the screen. The caller sets the rating through the returned fill.
    /// </summary>
    public Image Rating(string name)
    {
        ratings.Add(Column(Caption(name, 14f), Bar(out var fill, Theme.Blue, 280f, 10f)).Gathered(Anchor.Left, 4f));
        return fill;
    }

    public Label Figure(string name)
    {
        ratings.Add(Row(Caption(name, 14f), Spring(), Heading("", 20f).As(out var value)).FillWidth());
        return value;
    }

    /// <summary>
    /// Gives the button the common size and appends it to the column, then returns the same button
    /// so that the caller can keep it or set its click.
    /// </summary>
    public Button Action(Button button)
    {
        actions.Add(button.Sized(ActionWidth, Theme.ButtonHeight).Padded(20f, 0f));
        return button;
    }

    /// <summary>An action that costs something. Paying in cash is the main one.</summary>
    public Button PricedAction(string name, Sprite currency, out Label price)
    {
        // The name tells apart two buttons with one caption: "Unlock" with the coin icon becomes
        // the primary "Unlock for cash", and with another currency "Unlock for badges".
        var button = Button(name, primary: currency == Icons.Coin);
        button.Named($"{name} for {(button.IsPrimary ? "cash" : "badges")}");
        return Action(button.Add(Spring(), PriceTag(currency, out price)));
    }

    public void AddArrows(Action<int> changeSelection)
    {
        Button Arrow(Sprite icon, Vector2 side, ClickAction action)
        {
            // The margin changes sign with the side, so both arrows stand inside the screen. Their
            // height of 208 + 32 = 240 clears the shelf, which is 208 + 24 = 232 high, by 8.
            var arrow = IconButton(icon).Named(action.ToString())
                .At(side, side.X > 0f ? -Theme.Margin : Theme.Margin, CarouselHeight + 32f);
            (arrow.CornerRadius, arrow.Navigable) = (Theme.ButtonHeight / 2f, false);
            return arrow.With(
                new BikeSelectDragHandler { HandlerScript = changeSelection, ActionWhenClicked = action });
        }

        arrows.Add(
            Arrow(Icons.Left, Anchor.BottomLeft, ClickAction.MoveLeft),
            Arrow(Icons.Right, Anchor.BottomRight, ClickAction.MoveRight));
    }

    /// <summary>Dims the neighbouring models, which lie behind the panels on a wide screen.</summary>
    private static Image SideShade(Vector2 side)
    {
        // With side.X at 0 the shade spans 0 to 0.27 of the width; at 1 it spans 0.73 to 1. The
        // right one is turned by 180 degrees, so the dark end is at the outer edge on both sides.
        var shade = new Image { Color = Theme.Night.WithAlpha(0.9f), FadeTo = Theme.Night.WithAlpha(0f) };
        (shade.FadesSideways, shade.AnchorMin, shade.AnchorMax) =
            (true, new Vector2(0.73f * side.X, 0f), new Vector2(0.27f + (0.73f * side.X), 1f));
        shade.Rotation = 180f * side.X;
        return shade;
    }

    private static SelectionView Card()
    {
        // The owned plate lies over the lock: the lock covers 10 to 30 from the corner and the
        // plate 6 to 34. Showing the plate is thus enough to hide the lock, which is not handed
        // out.
        var card = Tile().Sized(192f, 144f).Add(
            new Image().At(Anchor.Centre, 0f, 22f).Sized(164f, 92f).As(out var picture),
            Heading("", 18f).At(Anchor.Bottom, 0f, 8f).Sized(176f, 42f).As(out var title),
            Icon(Icons.Lock, 20f, Theme.Muted).At(Anchor.TopRight, -10f, -10f),
            Plate(Theme.Raised, 14f).At(Anchor.TopRight, -6f, -6f).Sized(28f, 28f)
                .Add(Icon(Icons.Check, 20f, Theme.Green)).As(out var owned),
            Outline(Theme.Amber).As(out var chosen));
        (card.Navigable, card.DimsWhenDisabled) = (false, false);
        return new SelectionView
        {
            Button = card,
            Image = picture,
            Title = title,
            SelectContent = owned,
            SelectedImage = chosen,
        };
    }
}
