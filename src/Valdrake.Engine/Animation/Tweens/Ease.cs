namespace Valdrake.Engine.Animation.Tweens;

/// <summary>How a tween spreads its change over its time.</summary>
public enum Ease
{
    /// <summary>Fast at first, slowing to a halt.</summary>
    OutQuad,

    Linear,
}
