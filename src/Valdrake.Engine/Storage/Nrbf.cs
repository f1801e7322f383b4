using System.Formats.Nrbf;

namespace Valdrake.Engine.Storage;

/// <summary>
/// Records in the MS-NRBF binary format. A record is a class with a parameterless constructor whose public fields are
/// numbers, enumerations, strings, lists, dictionaries or other records.
/// </summary>
public static class Nrbf
{
    private const int SmallestBuffer = 256;

    /// <summary>The record's graph, then zeros up to the size of a buffer that doubles from 256 bytes.</summary>
    /// <param name="scratch">A stream to reuse. The result lies in it, and lasts until its next use.</param>
    public static ReadOnlySpan<byte> Serialize(object record, MemoryStream? scratch = null)
    {
        var stream = scratch ?? new MemoryStream();
        stream.SetLength(0);
        new NrbfWriter(new BinaryWriter(stream)).WriteGraph(record);
        stream.SetLength(Math.Max(SmallestBuffer, BitOperations.RoundUpToPowerOf2((uint)stream.Length)));
        return stream.GetBuffer().AsSpan(0, (int)stream.Length);
    }

    /// <summary>Reads into the type asked for and no other: the bytes never choose what is created.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a graph of that type.</exception>
    public static T Deserialize<T>(byte[] bytes)
    {
        try
        {
            return (T)new NrbfReader(bytes.Length).Read(NrbfDecoder.Decode(new MemoryStream(bytes)), typeof(T));
        }
        catch (Exception failure) when (failure is not InvalidDataException)
        {
            // The decoder has no one exception for bad input.
            throw new InvalidDataException(failure.Message, failure);
        }
    }
}
