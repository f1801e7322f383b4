namespace Valdrake.Tests.Engine.Storage;

/// <summary>What may stand under a file's name in place of the file.</summary>
public enum Hostile
{
    /// <summary>A named pipe, whose opening waits for a writer that never comes.</summary>
    Pipe,

    /// <summary>A sparse file of 3 GB.</summary>
    Huge,

    /// <summary>A link to a device that reads without end.</summary>
    Endless,

    /// <summary>A link that leads nowhere.</summary>
    Dangling,
}
