using System.Runtime.InteropServices;
using Orvanta.Desktop.Services;
using SDL;

namespace Orvanta.Tests.Desktop;

public sealed class AudioRecordingTests : IDisposable
{
    private readonly string _recording = Path.GetTempFileName();

    public void Dispose() => File.Delete(_recording);

    [LinuxFact]
    public void TheSoundDeviceReceivesTheWholeClipAtItsVolume()
    {
        const float Volume = 0.5f;
        SDL3.SDL_SetHintWithPriority("SDL_AUDIO_DRIVER", "disk", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL3.SDL_SetHint("SDL_AUDIO_DISK_OUTPUT_FILE", _recording);
        SDL3.SDL_SetHint("SDL_NO_SIGNAL_HANDLERS", "1");
        var clip = SoundLibrary.Clips[AudioFile.ButtonClick];
        var expected = clip.Samples.ToArray().Select(sample => sample * Volume).ToArray();
        using var output = new AudioOutput();

        output.Play(source: 1, clip, Volume);

        Programs.WaitUntil(() => Contains(ReadLeftChannel(), expected), "The recording does not hold the click.");
    }

    private static bool Contains(float[] recording, float[] sound) =>
        Enumerable.Range(0, Math.Max(0, recording.Length - sound.Length))
            .Any(start => sound.Index().All(at => MathF.Abs(recording[start + at.Index] - at.Item) < 1e-3f));

    /// <summary>The device plays in stereo.</summary>
    private float[] ReadLeftChannel() =>
        [.. MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(_recording)).ToArray().Where((_, i) => i % 2 == 0)];
}
