/*
 * Checks that a clip reaches the sound device changed by nothing but its volume. SDL's disk driver
 * writes the output to a temporary file, which is read again and again until the scaled samples
 * turn up in it.
 */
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
        // The hints come before AudioOutput is created, since SDL chooses its driver when audio
        // starts.
        SDL3.SDL_SetHintWithPriority("SDL_AUDIO_DRIVER", "disk", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL3.SDL_SetHint("SDL_AUDIO_DISK_OUTPUT_FILE", _recording);
        SDL3.SDL_SetHint("SDL_NO_SIGNAL_HANDLERS", "1");
        var clip = SoundLibrary.Clips[AudioFile.ButtonClick];
        var expected = clip.Samples.ToArray().Select(sample => sample * Volume).ToArray();
        using var output = new AudioOutput();

        output.Play(source: 1, clip, Volume);

        Programs.WaitUntil(() => Holds(_recording, expected), "The recording does not hold the click.");
    }

    /// <summary>Whether a recording of the sound device holds the sound, sample for sample.</summary>
    internal static bool Holds(string recording, float[] sound)
    {
        // The sound may begin anywhere, so each offset is tried. Math.Max keeps Range from
        // throwing while the recording is still shorter than the sound; the answer is then false.
        var left = ReadLeftChannel(recording);
        return Enumerable.Range(0, Math.Max(0, left.Length - sound.Length))
            .Any(start => sound.Index().All(at => MathF.Abs(left[start + at.Index] - at.Item) < 1e-3f));
    }

    /// <summary>The device plays in stereo.</summary>
    private static float[] ReadLeftChannel(string recording)
    {
        // Sharing for writing is needed because the device still has the file open.
        using var file = new FileStream(recording, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var content = new MemoryStream();
        file.CopyTo(content);
        // Rounds down to whole floats, as the last one may be half written: 10 bytes give 8, or
        // two samples.
        var samples = MemoryMarshal.Cast<byte, float>(content.GetBuffer().AsSpan(0, (int)content.Length & ~3));
        return [.. samples.ToArray().Where((_, i) => i % 2 == 0)];
    }
}
