/*
 * Keeps a row of cards on one strip and tracks the current one in Index. InitItem adds the cards,
 * then Initialize wires the arrows and settles the strip. Every change of Index goes through
 * MoveTo, which limits it, starts the glide and refreshes arrows, buttons and dots. Arrows, taps
 * and drags reach it by MoveByPlayer, which also raises OnEndDragAction, while GoToButtonAtIndex
 * and SelectItem move without the event. OnFrame sizes the cards from the strip's actual position,
 * so they respond during a drag, before Index changes.
 */
namespace Valdrake.Game.Menus;

/// <summary>
/// A strip of cards that moves a card at a time, by arrows, drags and taps, and raises the one in the middle.
/// </summary>
public sealed class SelectionSlider : Component, IDragListener
{
    public const float GlideSeconds = 0.2f;

    /// <summary>
    /// The drag length that counts as one card when the pointer is released; it is separate from
    /// Distance, the spacing of the cards.
    /// </summary>
    private const float DragPerItem = 395f;
    private const float NativeSizeDivisor = 1.2f;
    private const float WeaponTilt = 23f;
    private const float CentreScale = 1.2f;
    private const float NeighbourScale = 1.1f;

    private readonly List<SelectionView> selectionViews = [];
    private float startDraggingPosition;
    private Tween? glide;

    /// <summary>Raised after every move that the player caused.</summary>
    public event Action? OnEndDragAction;

    /// <summary>Holds the cards; card i is in the middle when this has moved i steps to the left.</summary>
    public required Widget Strip { get; init; }

    public required Func<SelectionView> SelectionView { get; init; }

    /// <summary>From one card to the next.</summary>
    public required float Distance { get; init; }

    public Button? LeftArrowButton { get; init; }
    public Button? RightArrowButton { get; init; }

    /// <summary>One dot for each card; only the current card's is shown.</summary>
    public IReadOnlyList<Widget> Circles { get; init; } = [];

    /// <summary>
    /// Read by InitItem as each card is made, so it must be set before the cards are added.
    /// </summary>
    public bool IsWeapons { get; set; }

    public int Index { get; private set; }

    public IReadOnlyList<SelectionView> Views => selectionViews;

    /// <summary>
    /// Is -1 with no cards. The limits in MoveTo and OnFrame therefore apply Math.Max last, which
    /// turns that into 0.
    /// </summary>
    private int Last => selectionViews.Count - 1;

    private float Position
    {
        get => Strip.AnchoredPosition.X;
        set => Strip.AnchoredPosition = new Vector2(value, 0f);
    }

    /// <summary>
    /// Call it after the cards are added: InitItem doesn't refresh the arrows or dots, so the right
    /// arrow would stay hidden until the next move.
    /// </summary>
    public void Initialize()
    {
        LeftArrowButton?.Clicked = () => OnLeftArrowClicked(GlideSeconds);
        RightArrowButton?.Clicked = () => OnRightArrowClicked(GlideSeconds);
        MoveTo(Index, 0f);
    }

    public void InitItem(Sprite? image, string title, bool selected, bool setImageNativeSize)
    {
        // The count before the card is added is its index. The click handler captures this local,
        // so each card keeps its own number.
        var index = selectionViews.Count;
        var view = SelectionView();
        selectionViews.Add(view);
        Strip.Add(view.Button.At(Anchor.Centre, index * Distance));
        view.Image.Rotation = IsWeapons ? WeaponTilt : 0f;
        view.Button.Clicked = () => MoveByPlayer(index);
        ChangeViewAtIndex(index, image, title, selected, setImageNativeSize);
    }

    public void ChangeViewAtIndex(int index, Sprite? image, string title, bool selected, bool setImageNativeSize)
    {
        var view = selectionViews[index];
        view.Image.Sprite = image;
        // Without an image the card keeps its former size.
        if (setImageNativeSize && image is not null)
            view.Image.SizeDelta = image.Size / NativeSizeDivisor;
        view.Title.Text = title;
        view.SelectedImage.Shown = selected;
    }

    /// <summary>Marks a card as the chosen one and moves to it at once.</summary>
    public void SelectItem(int index)
    {
        MarkChosen(index);
        GoToButtonAtIndex(index, immediately: true);
    }

    /// <summary>
    /// Moves nothing. An index outside the list clears the mark from all the cards.
    /// </summary>
    public void MarkChosen(int index)
    {
        for (var i = 0; i < selectionViews.Count; i++)
            selectionViews[i].SelectedImage.Shown = i == index;
    }

    public void GoToButtonAtIndex(int index, bool immediately)
    {
        if (index != Index)
            MoveTo(index, immediately ? 0f : GlideSeconds);
    }

    public void OnRightArrowClicked(float time) => MoveByPlayer(Index + 1, time);

    public void OnLeftArrowClicked(float time) => MoveByPlayer(Index - 1, time);

    /// <summary>
    /// An index outside the list finds no card and is ignored.
    /// </summary>
    public void SetSelectionViewEnable(int index, bool enable) =>
        selectionViews.ElementAtOrDefault(index)?.SelectContent.Shown = enable;

    public void Disable()
    {
        LeftArrowButton?.Shown = false;
        RightArrowButton?.Shown = false;
        Enabled = false;
    }

    void IDragListener.OnDragBegin(Pointer pointer)
    {
        // Stops a running glide, which would otherwise go on setting the position against the
        // drag.
        glide?.Kill();
        startDraggingPosition = Position;
    }

    void IDragListener.OnDrag(Pointer pointer) => Position += pointer.DeltaInUnits.X;

    void IDragListener.OnDragEnd(Pointer pointer)
    {
        var travel = Position - startDraggingPosition;
        // Any part of a card's length counts as a whole one: a travel of -100 moves one card on,
        // and -400 moves two, since 400 / 395 rounds up to 2.
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(travel) / DragPerItem));
        var isBeyondFirst = Position >= 0f && travel >= 0f;
        var isBeyondLast = Position <= -Last * Distance && travel < 0f;
        MoveByPlayer(isBeyondFirst ? 0 : isBeyondLast ? Last : Index + (travel < 0f ? steps : -steps));
    }

    protected override void OnFrame()
    {
        // With Distance 300 and the strip at -650, 650 / 300 is about 2.17, so card 2 is nearest.
        var nearest = Math.Max(0, Math.Min(Last, Scalar.RoundToInt(-Position / Distance)));
        // The largest change of scale in this frame, set so that growing from 1 to CentreScale
        // takes GlideSeconds.
        var growth = (CentreScale - 1f) * Time.RealDelta / GlideSeconds;
        for (var i = 0; i < selectionViews.Count; i++)
        {
            var (scale, order) =
                Math.Abs(i - nearest) switch { 0 => (CentreScale, 2), 1 => (NeighbourScale, 1), _ => (1f, 0) };
            var card = selectionViews[i].Button;
            card.Scale = Scalar.MoveTowards(card.Scale, scale, growth);
            card.DrawOrder = order;
        }
    }

    /// <summary>
    /// The event is raised as the glide starts: Index is already the new one, but the strip may
    /// still be moving. It is raised even if the limits leave Index unchanged.
    /// </summary>
    private void MoveByPlayer(int index, float seconds = GlideSeconds)
    {
        MoveTo(index, seconds);
        OnEndDragAction?.Invoke();
    }

    private void MoveTo(int index, float seconds)
    {
        Index = Math.Max(0, Math.Min(Last, index));
        glide?.Kill();
        glide = Scene.Current.Tweens.To(this, Position, -Index * Distance, seconds, x => Position = x);

        LeftArrowButton?.Shown = Index > 0;
        RightArrowButton?.Shown = Index < Last;
        // The current card can't be pressed, so a tap on it starts no move and raises no event.
        for (var i = 0; i < selectionViews.Count; i++)
            selectionViews[i].Button.Interactable = i != Index;
        for (var i = 0; i < Circles.Count; i++)
            Circles[i].Shown = i == Index;
    }
}
