namespace Valdrake.Game.Core.Debugging;

/// <summary>One line of the log console.</summary>
public sealed record LogStorage(string VisibleString, LogLevel StringType, string StackTrace);
