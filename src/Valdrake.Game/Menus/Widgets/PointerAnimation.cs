/*
 * Runs a tween between the widget's resting height and 80 units below it for as long as the
 * component is enabled.
 */
namespace Valdrake.Game.Menus;

/// <summary>Bobs its widget up and down to draw the eye.</summary>
public sealed class PointerAnimation : Component
{
    private const float Travel = 80f;
    private const float Seconds = 0.7f;

    private Widget widget = null!;
    private Vector2 start;

    protected override void OnCreate()
    {
        widget = SceneObject.Get<Widget>();
        // Read once, before any tween has moved the widget, so that each run starts from the true
        // resting place. From a Y of 100 it swings to 20 and back.
        start = widget.AnchoredPosition;
    }

    protected override void OnEnable() => Scene.Current.Tweens.To(
        this, start.Y, start.Y - Travel, Seconds, y => widget.AnchoredPosition = start with { Y = y },
        Ease.OutQuad, TweenLoop.Yoyo);

    protected override void OnDisable()
    {
        // The tween goes first, so that it can't move the widget again after the reset.
        Scene.Current.Tweens.Kill(this);
        widget.AnchoredPosition = start;
    }
}
