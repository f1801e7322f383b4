namespace Valdrake.Tests;

/// <summary>A test class each of whose tests gets an empty folder of its own, deleted after the test.</summary>
public abstract class InScratchFolder : IDisposable
{
    protected DirectoryInfo Folder { get; } = Directory.CreateTempSubdirectory("valdrake-");

    /// <summary>The path of a file in the folder.</summary>
    protected string InFolder(string name) => Path.Combine(Folder.FullName, name);

    public void Dispose() => Folder.Delete(recursive: true);
}
