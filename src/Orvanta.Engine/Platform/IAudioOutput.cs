namespace Orvanta.Engine.Platform;

/// <summary>A mono sound whose samples are made when it is first heard.</summary>
public sealed class AudioClip(string name, Func<float[]> synthesise)
{
    public const int SampleRate = 48_000;

    private readonly Lazy<float[]> _samples = new(synthesise);

    public string Name { get; } = name;

    public ReadOnlyMemory<float> Samples => _samples.Value;
}

public interface IAudioOutput
{
    /// <summary>Plays the clip on one of the mixed sources, in place of whatever that source was playing.</summary>
    void Play(int source, AudioClip clip, float volume);
}
