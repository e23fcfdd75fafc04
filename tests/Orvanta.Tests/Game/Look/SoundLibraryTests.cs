/*
 * Holds the clip of each AudioFile value to common limits on length, loudness, offset and silence
 * at the ends, reading the samples straight from SoundLibrary.
 */
namespace Orvanta.Tests.Game.Look;

public sealed class SoundLibraryTests
{
    [Fact]
    public void EverySoundIsItsOwnAndIsSoftShortAndFreeOfClicksAtItsEnds()
    {
        var sounds = Enum.GetValues<AudioFile>().Select(sound => SoundLibrary.Clips[sound].Samples.ToArray()).ToList();

        // Clips count as equal when their summed absolute samples match.
        Assert.Equal(sounds.Count, sounds.DistinctBy(samples => samples.Sum(MathF.Abs)).Count());
        Assert.All(sounds, samples =>
        {
            Assert.InRange(samples.Length, 1, 2 * AudioClip.SampleRate);
            Assert.InRange(samples.Max(MathF.Abs), 0.1f, 0.51f);
            Assert.InRange(samples.Average(), -0.005f, 0.005f);
            // The first sample and the loudest of the last 48 share one allowance.
            Assert.InRange(MathF.Abs(samples[0]) + samples[^48..].Max(MathF.Abs), 0, 0.002f);
        });
    }
}
