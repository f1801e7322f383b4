namespace Valdrake.Engine.Animation.Tweens;

/// <summary>
/// Runs a scene's tweens. They animate the interface, so they keep real time and go on while the game is paused.
/// A tween ends with its owner.
/// </summary>
public sealed class TweenSystem
{
    private readonly List<Tween> tweens = [];

    /// <summary>Moves a number. With no time to take, the end value is set at once.</summary>
    public Tween To(Component owner, float from, float to, float seconds, Action<float> set,
        Ease ease = Ease.OutQuad, TweenLoop loop = TweenLoop.Once)
    {
        var tween = new Tween(owner, seconds, t => set(float.Lerp(from, to, t)), ease, loop);
        if (seconds > 0f)
            tweens.Add(tween);
        else
            tween.Advance(0f);

        return tween;
    }

    public Tween To(Component owner, Color from, Color to, float seconds, Action<Color> set,
        Ease ease = Ease.OutQuad, TweenLoop loop = TweenLoop.Once) =>
        To(owner, 0f, 1f, seconds, t => set(Color.Lerp(from, to, t)), ease, loop);

    /// <summary>Ends every tween of an owner.</summary>
    public void Kill(Component owner)
    {
        foreach (var tween in tweens)
        {
            if (tween.Owner == owner)
                tween.Kill();
        }
    }

    internal void Update(float realSeconds)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            if (!tween.Owner.Exists())
                tween.Kill();

            try
            {
                if (tween.IsRunning)
                    tween.Advance(realSeconds);
            }
            catch (Exception exception)
            {
                tween.Kill();
                Log.Exception(exception);
            }
        }

        tweens.RemoveAll(static tween => !tween.IsRunning);
    }
}
