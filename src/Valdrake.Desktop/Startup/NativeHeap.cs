using System.Runtime.InteropServices;

namespace Valdrake.Desktop.Startup;

/// <summary>
/// A software renderer allocates and frees megabytes in every frame. Left alone, glibc hands them back to the system
/// each time, and frames take up to three times as long.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int TopPad = -2;

    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out _))
            return;

        _ = SetOption(TrimThreshold, 1 << 30);
        _ = SetOption(TopPad, 64 << 20);
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
