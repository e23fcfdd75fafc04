/*
 * Plays clips through SDL audio streams, one for each source number, bound to a single playback
 * device. The first Play opens the device, and a source's first clip creates its stream; both are
 * kept until Dispose. A new clip on a source replaces what was still queued there.
 */
namespace Orvanta.Desktop.Services;

/// <summary>One stream for each source, mixed by the sound device. Without one the game plays in silence.</summary>
internal sealed unsafe class AudioOutput : IAudioOutput, IDisposable
{
    /// <summary>
    /// Holds stream pointers as nint, because a pointer type cannot be a generic argument.
    /// </summary>
    private readonly Dictionary<int, nint> _streams = [];
    /// <summary>
    /// Zero means no device. Lazy keeps that answer too, so a failed opening is not tried again at
    /// each Play.
    /// </summary>
    private readonly Lazy<SDL_AudioDeviceID> _device = new(OpenDevice);

    private static SDL_AudioSpec Format => new() { format = SDL_AUDIO_F32, channels = 1, freq = AudioClip.SampleRate };

    public void Play(int source, AudioClip clip, float volume)
    {
        if (_device.Value == 0)
        {
            return;
        }

        var stream = StreamOf(source);
        var samples = clip.Samples.Span;
        SDL_ClearAudioStream(stream);
        SDL_SetAudioStreamGain(stream, volume);
        // SDL copies the samples, so pinning them for this call is enough. The length is in bytes:
        // 1000 samples make 4000.
        fixed (float* first = samples)
        {
            SDL_PutAudioStreamData(stream, (nint)first, samples.Length * sizeof(float));
        }

        SDL_FlushAudioStream(stream);
    }

    public void Dispose()
    {
        foreach (var stream in _streams.Values)
        {
            SDL_DestroyAudioStream((SDL_AudioStream*)stream);
        }

        // Asks IsValueCreated first, so that disposing a silent game does not open the device.
        if (_device is { IsValueCreated: true, Value: not 0 })
        {
            SDL_CloseAudioDevice(_device.Value);
        }
    }

    private static SDL_AudioDeviceID OpenDevice()
    {
        var format = Format;
        return SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format)
            : 0;
    }

    private SDL_AudioStream* StreamOf(int source)
    {
        if (!_streams.TryGetValue(source, out var stream))
        {
            var format = Format;
            _streams[source] = stream = (nint)SDL_CreateAudioStream(&format, &format);
            SDL_BindAudioStream(_device.Value, (SDL_AudioStream*)stream);
        }

        return (SDL_AudioStream*)stream;
    }
}
