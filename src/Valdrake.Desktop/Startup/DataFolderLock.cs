/*
 * Holds running.lock open without sharing, so that a second copy fails to open it. The open handle
 * is the lock, not the file, which stays behind harmlessly after Dispose or a crash.
 */
namespace Valdrake.Desktop.Startup;

/// <summary>
/// Makes the data folder and keeps other copies of the game out of it, for as long as this one lives.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    private readonly FileStream file;

    public DataFolderLock(string folder)
    {
        try
        {
            Folder = Directory.CreateDirectory(folder).FullName;
            // CreateDirectory also succeeds on an existing folder that can't be written, so a
            // throwaway file puts that to the test.
            File.Create(Path.Combine(Folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw CannotWrite(folder);
        }

        try
        {
            string path = Path.Combine(Folder, "running.lock");
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException)
        {
            throw CannotWrite(folder);
        }
        catch (IOException)
        {
            // Writing has just worked, so a failure here is taken to mean that another copy holds
            // the file.
            throw new StartupException(
                $"Valdrake is already running on {Folder}; close that copy or choose another folder with --data-dir.");
        }
    }

    public string Folder { get; }

    public void Dispose() => file.Dispose();

    private static StartupException CannotWrite(string folder) =>
        new($"The data folder {folder} can't be written; choose another with --data-dir.");
}
