/*
 * Opens a playback stream as 44.1 kHz stereo floats and lets SDL ask for samples through a native
 * callback, which finds the mixer through a GC handle. Opening yields null on an SDL failure, so
 * callers must cope without a device.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tavi.Desktop;

/// <summary>Feeds the mixer to the default sound device.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int Rate = 44100, Channels = 2, BlockSamples = 512 * Channels;

    private readonly SDL_AudioStream* stream;
    private GCHandle mixerHandle;

    private SoundDevice(Mixer mixer)
    {
        Sdl.Check(SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO));
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = Rate };
        stream = Sdl.Check(SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0));
        // Native code holds only a number, so this handle keeps the mixer alive while the callback
        // can run.
        mixerHandle = GCHandle.Alloc(mixer);
        mixer.HasDevice = true;
        SDL_SetAudioStreamGetCallback(stream, &Fill, GCHandle.ToIntPtr(mixerHandle));
        // The stream opens paused, so the callback is in place before sound starts.
        SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>Null where there is no device: the game then plays on in silence.</summary>
    public static SoundDevice? Open(Mixer mixer)
    {
        try
        {
            return new SoundDevice(mixer);
        }
        catch (SdlException failure)
        {
            Log.Warning($"Playing without sound: {failure.Message}");
            return null;
        }
    }

    public void Dispose()
    {
        // Destroying the stream ends the callbacks, so the handle may be freed only afterwards.
        SDL_DestroyAudioStream(stream);
        mixerHandle.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint mixerHandle, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var mixer = (Mixer)GCHandle.FromIntPtr(mixerHandle).Target!;
        var block = stackalloc float[BlockSamples];
        // Whole blocks of 4096 bytes go out: a request for 5000 queues 8192, and the stream keeps
        // the surplus.
        for (; wantedBytes > 0; wantedBytes -= BlockSamples * sizeof(float))
        {
            mixer.Pull(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
