using System.Buffers.Binary;
using NVorbis;

namespace Valdrake.Engine.Audio;

/// <summary>Clips from the game's own Ogg Vorbis files.</summary>
public static class OggClip
{
    private const int ChannelsOffset = 39;
    private const int SampleRateOffset = 40;
    private const int PageFramesOffset = 6;

    /// <summary>Reads the format and length straight from the first and last page; decoding waits.</summary>
    public static AudioClip From(string name, byte[] file)
    {
        int channels = file[ChannelsOffset];
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(SampleRateOffset));
        var lastPage = file.AsSpan().LastIndexOf("OggS\0"u8);
        var frames = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(lastPage + PageFramesOffset));
        return new AudioClip(name, (float)frames / sampleRate, sampleRate, channels, () =>
        {
            using var reader = new VorbisReader(new MemoryStream(file));
            var samples = new float[frames * channels];
            reader.ReadSamples(samples, 0, samples.Length);
            return samples;
        });
    }
}
