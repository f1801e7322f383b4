namespace Valdrake.Desktop.Startup;

/// <summary>The game can't start here. The message is one sentence that tells the player what to do.</summary>
public sealed class StartupException(string message) : Exception(message);
