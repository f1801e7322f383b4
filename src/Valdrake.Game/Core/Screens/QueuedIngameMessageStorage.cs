namespace Valdrake.Game.Core;

/// <summary>A line that waits its turn, with its times in seconds.</summary>
public sealed record QueuedIngameMessageStorage(string Message, float TimeUntilFade, float TimeOfFadeInOut);
