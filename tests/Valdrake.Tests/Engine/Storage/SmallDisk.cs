/*
 * Mount runs the system's mount tool and hands out an object only when that succeeds; the object
 * then owns the mount until Dispose. Elsewhere the result is null, which callers take as a reason
 * to skip.
 */
using System.Diagnostics;

namespace Valdrake.Tests.Engine.Storage;

/// <summary>A file system of 1 MB mounted over a folder, where the machine lets a test mount one.</summary>
public sealed class SmallDisk : IDisposable
{
    private readonly string folder;

    private SmallDisk(string folder) => this.folder = folder;

    public static SmallDisk? Mount(string folder) =>
        OperatingSystem.IsLinux() && Run("mount", "-t", "tmpfs", "-o", "size=1m", "tmpfs", folder)
            ? new SmallDisk(folder)
            : null;

    /// <summary>
    /// A lazy unmount detaches the folder at once, even while a file on it is open.
    /// </summary>
    public void Dispose() => Run("umount", "--lazy", folder);

    private static bool Run(string program, params string[] arguments)
    {
        ProcessStartInfo start = new(program, arguments) { RedirectStandardError = true };
        try
        {
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
