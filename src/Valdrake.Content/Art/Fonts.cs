using System.Reflection.PortableExecutable;
using SkiaSharp;

namespace Valdrake.Content.Art;

/// <summary>The game's typeface, read out of the package that carries it without loading that package's code.</summary>
public static class Fonts
{
    public static readonly FontSet Inter = LoadInter();

    private static FontSet LoadInter()
    {
        using var package = new PEReader(typeof(Fonts).Assembly.GetManifestResourceStream("Inter.package")!);
        var resources = package.PEHeaders.CorHeader!.ResourcesDirectory;
        var archive = package.GetSectionData(resources.RelativeVirtualAddress).GetContent(0, resources.Size).ToArray();
        var files = ReadIndex(archive);

        SKTypeface Load(string weight) =>
            SKTypeface.FromData(SKData.CreateCopy(archive.AsSpan(files[$"/Assets/Inter-{weight}.ttf"])));

        return new FontSet(Load("Regular"), Load("Medium"), Load("SemiBold"), Load("Bold"));
    }

    /// <summary>The package's one resource: its length, the index's length, the index, then the files.</summary>
    private static Dictionary<string, Range> ReadIndex(byte[] archive)
    {
        using var reader = new BinaryReader(new MemoryStream(archive));
        reader.ReadInt32();
        var dataStart = reader.ReadInt32() + (int)reader.BaseStream.Position;
        reader.ReadInt32(); // The index's version.

        var files = new Dictionary<string, Range>();
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var path = reader.ReadString();
            var start = dataStart + reader.ReadInt32();
            files[path] = start..(start + reader.ReadInt32());
        }

        return files;
    }
}
