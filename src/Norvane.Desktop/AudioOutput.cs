/*
 * Opens the default playback device as a stream of floats at the mixer's rate and channel count,
 * then leaves the device to pull blocks from the static Mixer through Refill until Dispose.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Norvane.Desktop;

/// <summary>Plays what the mixer makes. The device asks for more on a thread of its own, so a slow frame is not heard.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int SamplesAtOnce = 1024 * Mixer.Channels;

    private readonly SDL_AudioStream* stream;

    public AudioOutput()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Mixer.Channels,
            freq = Mixer.SampleRate,
        };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Refill, 0);
        // The stream opens paused, so no sound is asked for until this resume; a failed start
        // leaves it null and the game runs silent.
        Mixer.HasDevice = stream is not null && SDL_ResumeAudioStreamDevice(stream);
        if (!Mixer.HasDevice)
            Log.Info($"[Desktop] Playing without sound: {Sdl.Error}");
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        Mixer.HasDevice = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Refill(nint unused, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var samples = stackalloc float[SamplesAtOnce];
        // Whole blocks only: a request one byte over a block mixes two, and the surplus waits in
        // the stream. Zero bytes wanted mixes nothing.
        for (; bytesWanted > 0; bytesWanted -= SamplesAtOnce * sizeof(float))
        {
            Mixer.Mix(new Span<float>(samples, SamplesAtOnce));
            SDL_PutAudioStreamData(stream, (nint)samples, SamplesAtOnce * sizeof(float));
        }
    }
}
