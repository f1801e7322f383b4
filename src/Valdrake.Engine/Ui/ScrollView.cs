/*
 * Slides a content widget up and down inside a clipped window and draws a thumb for the position.
 * Dragging, the wheel, the page keys and the stick feed Offset, whose setter keeps the limits. The
 * position is stored nowhere but in the content's own anchored position, which painting reads
 * back.
 */
using SkiaSharp;

namespace Valdrake.Engine.Ui;

/// <summary>A window on taller content, moved by dragging, the wheel, the page keys or the right stick.</summary>
public sealed class ScrollView : Widget, IDragListener
{
    private const float UnitsPerNotch = 80f;
    private const float StickSpeed = 900f;
    private const float PageFraction = 0.9f;
    private const float ThumbWidth = 6f;
    private const float ShortestThumb = 32f;

    private static readonly Color ThumbColor = new(1f, 1f, 1f, 0.35f);

    public ScrollView(Widget content)
    {
        BlocksPointer = ClipsChildren = true;
        Content = content.At(Anchor.Top).FillWidth(2f * ThumbWidth);
        this.Add(Content);
    }

    public Widget Content { get; }

    /// <summary>How far the content's top lies above the window's.</summary>
    public float Offset
    {
        get => Content.AnchoredPosition.Y;
        // A larger offset lifts the content, as y grows upwards, and so shows what lies further
        // down.
        set => Content.AnchoredPosition = new Vector2(0f, Math.Clamp(value, 0f, Travel));
    }

    private float Travel => MathF.Max(0f, Content.Size.Y - Size.Y);

    void IDragListener.OnDrag(Pointer pointer) => Offset += pointer.DeltaInUnits.Y;

    protected override void OnFrame()
    {
        var input = Scene.Current.Input;
        // The wheel counts when the hovered widget lies within this one; keys and stick work
        // wherever the pointer is.
        var notches = Scene.Current.Ui.Hovered?.SceneObject.IsWithin(SceneObject) == true ? input.Scroll : 0f;
        var pages = (input.WentDown(Key.PageDown) ? 1f : 0f) - (input.WentDown(Key.PageUp) ? 1f : 0f);
        var stick = input.GetAxis(PadAxis.RightStickY) * StickSpeed * Time.RealDelta;
        // Assigned even without input, so that the offset is clamped again after the content or
        // window changes size.
        Offset += (pages * PageFraction * Size.Y) - (notches * UnitsPerNotch) + stick;
    }

    protected override void Paint(SKCanvas canvas, float opacity)
    {
        if (Travel <= 0f)
            return;

        // A window of 400 on content of 1600 gets a thumb of 100; at offset 600 of 1200 its top is
        // at 150.
        var length = MathF.Max(ShortestThumb, Size.Y * Size.Y / Content.Size.Y);
        var thumb = SKRect.Create(Size.X - ThumbWidth, (Size.Y - length) * Offset / Travel, ThumbWidth, length);
        Brush.Plate(canvas, thumb, ThumbWidth, ThumbColor, opacity);
    }
}
