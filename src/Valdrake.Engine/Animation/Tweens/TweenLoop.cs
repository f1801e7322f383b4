namespace Valdrake.Engine.Animation.Tweens;

/// <summary>What a tween does when its time is up.</summary>
public enum TweenLoop
{
    /// <summary>It ends.</summary>
    Once,

    /// <summary>It runs backwards to its start, and so on without end.</summary>
    Yoyo,

    /// <summary>It makes the same change again from where it ended, without end.</summary>
    Incremental,
}
