/*
 * Follows each finger and mouse button from press to release, and tells components about presses,
 * clicks and drags. SendPointerEvents passes every source to Track, which finds its record in
 * pointers by id and chooses among Press, Move and Release. Press fixes the targets for the
 * pointer's whole life, Move begins a drag past the threshold, and Release decides whether there
 * was a click. Send makes the calls and logs what a listener throws, so the others still hear.
 */
namespace Valdrake.Engine.Ui;

public sealed partial class UiSystem
{
    /// <summary>How far a pointer must travel before it drags, in interface units.</summary>
    private const float DragThreshold = 6f;

    private readonly List<Pointer> pointers = [];

    /// <summary>The widget under the mouse.</summary>
    public Widget? Hovered { get; private set; }

    /// <summary>Turns this frame's mouse and fingers into presses, clicks and drags.</summary>
    internal void SendPointerEvents()
    {
        var input = scene.Input;
        // A captured mouse hovers over nothing. Otherwise the lookup waits for movement, scrolling
        // or a left release, as WidgetAt lays out the whole tree each time.
        if (scene.Host.IsMouseCaptured)
            Hovered = null;
        else if (input.MouseDelta != Vector2.Zero || input.WentUp(Key.MouseLeft) || input.Scroll != 0f)
            Hovered = WidgetAt(input.MousePosition);

        TrackMouse(Key.MouseLeft, Pointer.LeftMouse);
        TrackMouse(Key.MouseRight, Pointer.RightMouse);
        for (var i = 0; i < input.Touches.Count; i++)
        {
            var touch = input.Touches[i];
            // Every phase but Ended counts as down, so a resting finger keeps its pointer.
            Track(touch.Id, touch.Position, touch.Phase == TouchPhase.Began, touch.Phase != TouchPhase.Ended);
        }
    }

    private void TrackMouse(Key button, int id)
    {
        // Capture holds back new presses only; one already under way still gets its moves and its
        // release.
        var isFree = !scene.Host.IsMouseCaptured;
        Track(id, scene.Input.MousePosition, isFree && scene.Input.WentDown(button), scene.Input.IsHeld(button));
    }

    private void Track(int id, Vector2 position, bool began, bool isDown)
    {
        Pointer? pointer = null;
        foreach (var known in pointers)
            pointer = known.Id == id ? known : pointer;

        if (pointer is not null)
        {
            if (!began)
                Move(pointer, position);
            // A start under an id that is still tracked first releases the old pointer where it
            // last was, so no id is listed twice.
            if (began || !isDown)
                Release(pointer);
        }

        if (began)
            Press(new Pointer { Id = id, PressPosition = position, Position = position });
    }

    private void Press(Pointer pointer)
    {
        pointers.Add(pointer);
        var hit = WidgetAt(pointer.Position);
        pointer.Dragged = NearestListening<IDragListener>(hit);
        // The right button can drag, but it never presses or clicks.
        pointer.Pressed = pointer.IsRightButton ? null : NearestListening<IPressListener>(hit);
        Send<IPressListener>(pointer.Pressed, pointer, static (listener, p) => listener.OnPointerDown(p));
    }

    private void Move(Pointer pointer, Vector2 position)
    {
        // Without an active drag target the position is still kept, because Release looks there
        // for a click.
        if (position == pointer.Position || pointer.Dragged is not { IsActive: true })
        {
            pointer.Position = position;
            return;
        }

        // The first delta reaches back to the press, so the travel spent on the threshold isn't
        // lost. At 2 pixels per unit the threshold is 12 pixels: moving 8 sends nothing, and 5
        // more the same way begins the drag with a delta of 13.
        pointer.Delta = position - (pointer.IsDragging ? pointer.Position : pointer.PressPosition);
        pointer.Position = position;
        if (!pointer.IsDragging)
        {
            if (pointer.Delta.Length() < DragThreshold * PixelsPerUnit)
                return;

            // A drag that belongs to something further out, such as a strip of cards, takes the press away.
            pointer.IsDragging = true;
            // Where one object takes both, its press outlives the start of the drag and may still
            // end in a click.
            if (pointer.Pressed != pointer.Dragged)
                EndPress(pointer);
            Send<IDragListener>(pointer.Dragged, pointer, static (listener, p) => listener.OnDragBegin(p));
        }

        Send<IDragListener>(pointer.Dragged, pointer, static (listener, p) => listener.OnDrag(p));
    }

    private void Release(Pointer pointer)
    {
        pointers.Remove(pointer);
        // Kept aside because EndPress clears it, and listeners hear of the release before the
        // click.
        var pressed = pointer.Pressed;
        var isClick = pressed is not null && pressed == NearestListening<IPressListener>(WidgetAt(pointer.Position));
        EndPress(pointer);
        if (isClick)
            Send<IPressListener>(pressed, pointer, static (listener, p) => listener.OnPointerClick(p));
        if (pointer.IsDragging)
            Send<IDragListener>(pointer.Dragged, pointer, static (listener, p) => listener.OnDragEnd(p));
    }

    private static void EndPress(Pointer pointer)
    {
        Send<IPressListener>(pointer.Pressed, pointer, static (listener, p) => listener.OnPointerUp(p));
        pointer.Pressed = null;
    }

    private static SceneObject? NearestListening<T>(Widget? widget)
        where T : class => (widget?.SceneObject.FindInParents<T>() as Component)?.SceneObject;

    private static void Send<T>(SceneObject? target, Pointer pointer, Action<T, Pointer> send)
    {
        // Target and count are checked again on each pass, since a listener may destroy the object
        // or change its components.
        for (var i = 0; target is { IsDestroyed: false } && i < target.Components.Count; i++)
        {
            try
            {
                if (target.Components[i] is { Enabled: true } and T listener)
                    send(listener, pointer);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
