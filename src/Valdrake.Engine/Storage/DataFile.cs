using System.Runtime.InteropServices;

namespace Valdrake.Engine.Storage;

/// <summary>
/// Reads and writes the files of the data folder, where anything may stand under a file's name: a pipe that would
/// keep a reader waiting for ever, a device without end, a file of many gigabytes. Only regular files are opened,
/// and no more of one is read than its use can need.
/// </summary>
public static partial class DataFile
{
    private const int FromWorkingFolder = -100;
    private const uint TypeAndSize = 0x1 | 0x200;
    private const ushort TypeBits = 0xF000;
    private const ushort RegularFile = 0x8000;

    /// <summary>The file's bytes, or null when there is none.</summary>
    /// <exception cref="UnusableFileException">It is no regular file, or is longer than the limit.</exception>
    /// <exception cref="IOException">Reading fails.</exception>
    public static byte[]? Read(string path, int mostBytes)
    {
        if (!Exists(path))
            return null;

        RequireRegular(path, mostBytes);
        using var handle = File.OpenHandle(path);
        var length = RandomAccess.GetLength(handle);
        if (length > mostBytes)
            throw TooLarge(path, mostBytes);

        // One byte more than allowed shows a file that grew after it was measured.
        var bytes = new byte[length + 1];
        var read = 0;
        for (int last; read < bytes.Length && (last = RandomAccess.Read(handle, bytes.AsSpan(read), read)) > 0;)
            read += last;

        return read <= mostBytes ? bytes[..read] : throw TooLarge(path, mostBytes);
    }

    /// <summary>
    /// Puts a new file in the place of whatever stands under the name, never opening that: a write that fails leaves
    /// the old one as it was.
    /// </summary>
    /// <exception cref="IOException">The folder can't be written.</exception>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        // Whatever a write that was cut short left under the draft's name goes first, unopened.
        var draft = path + ".new";
        File.Delete(draft);
        try
        {
            using (var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1))
                stream.Write(bytes);
            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            File.Delete(draft);
            throw;
        }
    }

    /// <summary>Whether something stands under the name, even a link that leads nowhere.</summary>
    public static bool Exists(string path) => File.Exists(path) || Directory.Exists(path) || IsLink(path);

    /// <summary>Whether the name is free, or holds a regular file (itself or at the end of its links).</summary>
    public static bool IsRegularOrAbsent(string path) => !Exists(path) || Describe(path) is (true, _);

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    private static void RequireRegular(string path, int mostBytes)
    {
        var (isRegular, length) = Describe(path);
        if (!isRegular)
            throw new UnusableFileException($"{path} is not a regular file.");

        if (length > mostBytes)
            throw TooLarge(path, mostBytes);
    }

    private static UnusableFileException TooLarge(string path, int mostBytes) =>
        new($"{path} is larger than the {mostBytes:N0} bytes that it may hold.");

    /// <summary>What the name leads to, without opening it.</summary>
    private static (bool IsRegular, long Length) Describe(string path)
    {
        if (HasStatus)
        {
            // A link that leads nowhere, for one, can't be examined, and is no regular file.
            return StatusOf(FromWorkingFolder, path, 0, TypeAndSize, out var status) == 0
                ? ((status.Mode & TypeBits) == RegularFile, (long)status.Size)
                : (false, 0);
        }

        FileInfo file = new(path);
        var target = file.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? file;
        return (target.Exists && (target.Attributes & (FileAttributes.Device | FileAttributes.Directory)) == 0,
            target.Exists ? target.Length : 0);
    }

    private static bool HasStatus { get; } = OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, "statx", out _);

    [LibraryImport("libc.so.6", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatusOf(int folder, string path, int flags, uint wanted, out Status status);

    /// <summary>The kernel's description of a file, of which the type and the size are read.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct Status
    {
        [FieldOffset(28)] public ushort Mode;
        [FieldOffset(40)] public ulong Size;
    }
}
