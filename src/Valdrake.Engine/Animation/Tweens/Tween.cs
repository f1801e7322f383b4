/*
 * Adds up the time passed, turns it into a number of passes and hands the eased progress to a
 * callback. Advance is called for each update until IsRunning is false, after which TweenSystem
 * drops the tween.
 */
namespace Valdrake.Engine.Animation.Tweens;

/// <summary>One running change of a value, started through <see cref="TweenSystem"/>.</summary>
public sealed class Tween
{
    private readonly float seconds;
    private readonly Action<float> apply;
    private readonly Ease ease;
    private readonly TweenLoop loop;
    private double elapsed;

    internal Tween(Component owner, float seconds, Action<float> apply, Ease ease, TweenLoop loop)
    {
        Owner = owner;
        this.seconds = seconds;
        this.apply = apply;
        this.ease = ease;
        // Without a duration, passes stays at 1, so a loop would never end.
        this.loop = seconds > 0f ? loop : TweenLoop.Once;
    }

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }

    /// <summary>Ends the tween and leaves the value where it is.</summary>
    public void Kill() => IsRunning = false;

    internal void Advance(float delta)
    {
        elapsed += delta;
        var passes = seconds > 0f ? elapsed / seconds : 1.0;
        // Set before the callback runs, so that a Kill made inside it lasts.
        IsRunning = loop != TweenLoop.Once || passes < 1.0;
        // At 1.25 passes, before easing, Yoyo is on its way back at 0.75, while Incremental goes
        // beyond 1 to 1.25.
        apply(loop switch
        {
            TweenLoop.Yoyo => Eased(1.0 - Math.Abs(1.0 - passes % 2.0)),
            TweenLoop.Incremental => (int)passes + Eased(passes % 1.0),
            _ => Eased(Math.Min(passes, 1.0)),
        });
    }

    private float Eased(double t) => (float)(ease == Ease.OutQuad ? t * (2.0 - t) : t);
}
