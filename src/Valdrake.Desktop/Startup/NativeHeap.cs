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

    private static bool IsGlibc => OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out _);

    public static void KeepFreedMemory()
    {
        if (!IsGlibc)
            return;

        _ = SetOption(TrimThreshold, 1 << 30);
        _ = SetOption(TopPad, 64 << 20);
    }

    /// <summary>Hands back what is free just now. Loading leaves much that no frame will need.</summary>
    public static void Trim()
    {
        if (IsGlibc)
            _ = TrimFree(0);
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int TrimFree(nuint keep);

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
