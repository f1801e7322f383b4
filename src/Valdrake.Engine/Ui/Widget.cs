using SkiaSharp;

namespace Valdrake.Engine.Ui;

/// <summary>
/// A rectangle of the interface, on a scene object of its own. Lengths are interface units and y grows upwards.
/// By itself it shows nothing: it groups, places and fades its children.
/// </summary>
public partial class Widget : Component
{
    public Widget() => new SceneObject(GetType().Name).Add(this);

    /// <summary>Where the two anchors differ, the widget stretches between them.</summary>
    public Vector2 AnchorMin { get; set; } = Anchor.Centre;

    public Vector2 AnchorMax { get; set; } = Anchor.Centre;

    /// <summary>The point that is positioned, and about which the widget turns and scales.</summary>
    public Vector2 Pivot { get; set; } = Anchor.Centre;

    /// <summary>From the anchors to the pivot; in a row or a column, from the place it was given.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Added to the stretch between the anchors. A side that comes to nothing fits the content.</summary>
    public Vector2 SizeDelta { get; set; }

    public float Scale { get; set; } = 1f;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Fades the widget and everything in it.</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>Among siblings, higher numbers lie on top; equal ones lie in the order they were added.</summary>
    public int DrawOrder { get; set; }

    public bool ClipsChildren { get; set; }

    /// <summary>Whether a pointer stops here, rather than reaching what lies underneath.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>The switch of the widget's object.</summary>
    public bool Shown
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }

    public Widget? Parent => SceneObject.Parent?.Find<Widget>();

    /// <summary>The size that the last layout gave it.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The middle of the widget, in pixels from the screen's bottom left corner.</summary>
    public Vector2 ScreenCentre => ToScreen(Anchor.Centre);

    protected virtual float DrawnScale => Scale;

    protected virtual float DrawnOpacity => Opacity;

    /// <summary>The pixel at which a point of the rectangle (see <see cref="Anchor"/>) now lies.</summary>
    public Vector2 ToScreen(Vector2 fraction)
    {
        Scene.Current.Ui.LayOut();
        return Vector2.Transform(fraction * Size, toScreen);
    }

    /// <summary>A pixel as a fraction of the rectangle, as of the last layout.</summary>
    public Vector2 FromScreen(Vector2 pixel) =>
        Matrix3x2.Invert(toScreen, out var inverse) ? Vector2.Transform(pixel, inverse) / Size : -Vector2.One;

    /// <summary>Draws into (0, 0) to <see cref="Size"/> on a canvas whose y grows downwards.</summary>
    protected virtual void Paint(SKCanvas canvas, float opacity) { }

    internal void Draw(SKCanvas canvas, in Matrix3x2 screenToCanvas, float opacity)
    {
        opacity *= DrawnOpacity;
        if (opacity <= 0f)
            return;

        var m = FlipY(Size.Y) * toScreen * screenToCanvas;
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0f, 0f, 1f));
        Paint(canvas, opacity);

        var saved = canvas.SaveCount;
        if (ClipsChildren)
        {
            canvas.Save();
            canvas.ClipRect(SKRect.Create(Size.X, Size.Y));
        }

        foreach (var child in shownChildren)
            child.Draw(canvas, screenToCanvas, opacity);
        canvas.RestoreToCount(saved);
    }

    internal Widget? HitTest(Vector2 pixel)
    {
        var point = FromScreen(pixel);
        var inside = point is { X: >= 0f and <= 1f, Y: >= 0f and <= 1f };
        if (Opacity <= 0f || (ClipsChildren && !inside))
            return null;

        for (var i = shownChildren.Count - 1; i >= 0; i--)
        {
            if (shownChildren[i].HitTest(pixel) is { } hit)
                return hit;
        }

        return inside && BlocksPointer ? this : null;
    }

    internal static Matrix3x2 FlipY(float height) => new(1f, 0f, 0f, -1f, 0f, height);
}
