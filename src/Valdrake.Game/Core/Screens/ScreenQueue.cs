namespace Valdrake.Game.Core;

/// <summary>A change of screen that waits for its frame.</summary>
public readonly record struct ScreenQueue(ScreenManager.ScreenType Type, bool CloseOthers);
