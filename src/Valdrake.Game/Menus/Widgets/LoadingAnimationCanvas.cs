namespace Valdrake.Game.Menus;

/// <summary>The spinner as the full screens carry it.</summary>
public sealed class LoadingAnimationCanvas : LoadingAnimation;
