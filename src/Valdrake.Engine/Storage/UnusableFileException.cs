namespace Valdrake.Engine.Storage;

/// <summary>What stands under a file's name is no regular file, or is larger than its use allows.</summary>
public sealed class UnusableFileException(string message) : IOException(message);
