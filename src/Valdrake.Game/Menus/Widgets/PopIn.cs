/*
 * Grows the widget from 94% to full scale in 0.14 seconds whenever it is enabled.
 */
namespace Valdrake.Game.Menus;

/// <summary>Eases its widget in each time it appears.</summary>
public sealed class PopIn : Component
{
    private const float Seconds = 0.14f;
    private const float FirstScale = 0.94f;

    protected override void OnEnable()
    {
        var widget = SceneObject.Get<Widget>();
        // Ends a run left over from an earlier appearance, or two tweens would set the scale at
        // once.
        Scene.Current.Tweens.Kill(this);
        Scene.Current.Tweens.To(this, FirstScale, 1f, Seconds, scale => widget.Scale = scale);
    }
}
