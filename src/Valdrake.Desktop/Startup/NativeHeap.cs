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
    private const int DontNeed = 4;
    private const string ShaderCompiler = "libLLVM";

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

    /// <summary>
    /// Lets go of the pages of the shader compiler's code, which a software renderer maps whole and loading alone ran
    /// much of: some 25 MB. They are clean copies of the library's file, which the system reads again wherever they
    /// are run later.
    /// </summary>
    public static void ReleaseShaderCompiler()
    {
        if (!IsGlibc)
            return;

        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // Only code: the library's other pages were written when it was loaded, and would lose what was written.
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields is not [var range, "r-xp", _, _, _, var path]
                || !Path.GetFileName(path).StartsWith(ShaderCompiler, StringComparison.Ordinal))
                continue;

            var ends = range.Split('-');
            var (start, end) = (Convert.ToUInt64(ends[0], 16), Convert.ToUInt64(ends[1], 16));
            _ = Advise((nint)start, (nuint)(end - start), DontNeed);
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "madvise")]
    private static partial int Advise(nint start, nuint length, int advice);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int TrimFree(nuint keep);

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
