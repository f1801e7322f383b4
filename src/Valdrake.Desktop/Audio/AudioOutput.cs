using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Valdrake.Desktop.Audio;

/// <summary>
/// Plays a scene's mix on the default audio device, from SDL's audio thread, so a slow frame never starves it.
/// Without a device the game runs silent; SDL follows the default device as others are plugged in and out.
/// </summary>
public sealed unsafe class AudioOutput : IDisposable
{
    private const int Channels = 2;
    private const int BlockFrames = 512;
    private const int BlockBytes = BlockFrames * Channels * sizeof(float);

    private GCHandle handle;
    private SDL_AudioStream* stream;

    public AudioOutput(AudioSystem audio)
    {
        handle = GCHandle.Alloc(audio);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = AudioSystem.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, (nint)handle);

        if (stream is null)
        {
            Log.Info($"No audio device, so the game is silent: {SDL_GetError()}");
            return;
        }

        ClipLoader.Start();
        SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        if (stream is not null)
            SDL_DestroyAudioStream(stream);

        stream = null;
        if (handle.IsAllocated)
            handle.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint audio, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var system = (AudioSystem)GCHandle.FromIntPtr(audio).Target!;
        var block = stackalloc float[BlockFrames * Channels];
        for (; bytesWanted > 0; bytesWanted -= BlockBytes)
        {
            system.Mix(new Span<float>(block, BlockFrames * Channels));
            SDL_PutAudioStreamData(stream, (nint)block, BlockBytes);
        }
    }
}
