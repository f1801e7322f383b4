namespace Valdrake.Engine.Storage;

/// <summary>Why the last commit of a store failed.</summary>
public enum CommitFailure
{
    None,
    DiskFull,
    CannotWrite,
}
