using SkiaSharp;

namespace Valdrake.Engine.Ui;

/// <summary>
/// The scene's interface: one tree of widgets, scaled so that the reference size always fits the screen.
/// </summary>
public sealed partial class UiSystem
{
    public static readonly Vector2 ReferenceSize = new(1455f, 820f);

    private readonly Scene scene;

    internal UiSystem(Scene scene)
    {
        this.scene = scene;
        scene.Add(Root.SceneObject);
    }

    public Widget Root { get; } = new Widget().Named("Interface");

    /// <summary>What labels are set in. They show nothing until there is one.</summary>
    public FontSet? Fonts { get; set; }

    /// <summary>Hears of every click that does something: the place for a sound.</summary>
    public Action? ButtonClicked { get; set; }

    public float PixelsPerUnit => ScaleFor(scene.Host.ScreenSize);

    /// <summary>Places every shown widget. Drawing and pointing do it for themselves.</summary>
    public void LayOut() => LayOut(scene.Host.ScreenSize);

    public void Draw(SKCanvas canvas, int width, int height)
    {
        LayOut(new Vector2(width, height));

        // What lies under a resting mouse changes with the screen.
        if (Hovered is not null)
            Hovered = Root.HitTest(scene.Input.MousePosition);

        var saved = canvas.Save();
        Root.Draw(canvas, Widget.FlipY(height), 1f);
        canvas.RestoreToCount(saved);
    }

    /// <summary>The topmost widget that blocks the pointer at a pixel.</summary>
    public Widget? WidgetAt(Vector2 pixel)
    {
        LayOut();
        return Root.HitTest(pixel);
    }

    private void LayOut(Vector2 screen)
    {
        var scale = ScaleFor(screen);
        Root.Arrange(Vector2.Zero, screen / scale, Matrix3x2.CreateScale(scale));
    }

    private static float ScaleFor(Vector2 screen) =>
        MathF.Max(0.01f, MathF.Min(screen.X / ReferenceSize.X, screen.Y / ReferenceSize.Y));
}
