/*
 * Opens the default playback device as an SDL audio stream and fills it with stereo float samples
 * from the mixer. TryOpen creates the object; from then on SDL calls Feed when the stream wants
 * data, and Feed reaches the mixer through a GC handle passed as user data. Nothing is heard until
 * SetPaused(false).
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vantor.Desktop.Windowing;

/// <summary>Feeds the system's default sound device from the mixer, on the device's own thread.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int ChunkSamples = 1024;

    private readonly SDL_AudioStream* stream;
    private GCHandle mixerHandle;
    /// <summary>
    /// Starts true because SDL opens a device stream paused.
    /// </summary>
    private bool isPaused = true;

    private SoundDevice(SDL_AudioStream* stream, GCHandle mixerHandle)
    {
        this.stream = stream;
        this.mixerHandle = mixerHandle;
    }

    /// <summary>Null when there is no device: the game plays on in silence.</summary>
    public static SoundDevice? TryOpen(Mixer mixer)
    {
        HushAlsa();
        // Native code can't hold a managed reference, so the handle stands for the mixer and keeps
        // it alive while callbacks may come.
        var handle = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Mixer.SampleRate };
        SDL_AudioStream* stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(handle))
            : null;
        if (stream is null)
        {
            handle.Free();
            Log.Info($"No sound: {SDL_GetError()}");
            return null;
        }

        mixer.HasOutput = true;
        return new SoundDevice(stream, handle);
    }

    public void SetPaused(bool paused)
    {
        if (paused != isPaused)
        {
            isPaused = paused;
            _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
        }
    }

    public void Dispose()
    {
        // The stream goes first, since Feed may use the handle until it is destroyed.
        SDL_DestroyAudioStream(stream);
        mixerHandle.Free();
    }

    // On a machine without a sound card, ALSA would print a dozen lines about it.
    private static void HushAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore()
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var mixer = (Mixer)GCHandle.FromIntPtr(mixerHandle).Target!;
        float* chunk = stackalloc float[ChunkSamples];
        try
        {
            // Only whole chunks are fed, and the stream keeps what is left over. A chunk is 1024
            // floats or 4096 bytes, so a request for 5000 bytes gets 8192.
            for (int fed = 0; fed < bytesWanted; fed += ChunkSamples * sizeof(float))
            {
                mixer.Mix(new Span<float>(chunk, ChunkSamples));
                SDL_PutAudioStreamData(stream, (nint)chunk, ChunkSamples * sizeof(float));
            }
        }
        catch (Exception exception)
        {
            // An exception must not leave this method, because its caller is native code and the
            // process would end.
            Log.Fault(exception, "The mixer");
        }
    }
}
