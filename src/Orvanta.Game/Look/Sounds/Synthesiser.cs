namespace Orvanta.Game.Look.Sounds;

/// <summary>Mixes one short sound from wood, chimes, drops and air. Times are seconds, pitches hertz.</summary>
internal sealed class Synthesiser(float length)
{
    private const float Rate = AudioClip.SampleRate;

    /// <summary>After this many decay times a partial is 70 dB down.</summary>
    private const float AudibleDecays = 8;

    /// <summary>The share of the sound's length over which it is faded out.</summary>
    private const float FadeShare = 0.2f;

    // A block of wood rings in modes that are no harmonics of each other; the higher one lies, the sooner it dies.
    private static readonly Partial[] Wood =
        [new(1, 1, 1), new(1.58f, 0.55f, 0.7f), new(2.41f, 0.35f, 0.45f), new(3.87f, 0.16f, 0.28f)];

    // A bar tuned like a marimba's, with a little of the octave for warmth.
    private static readonly Partial[] Bar = [new(1, 1, 1), new(2, 0.12f, 0.6f), new(4, 0.14f, 0.22f)];

    private readonly float[] _samples = new float[(int)(length * Rate)];
    private uint _noise = 1;

    /// <summary>Wood on wood: the brief rasp of the contact, and the block ringing.</summary>
    public Synthesiser Knock(float pitch, float decay, float at = 0, float gain = 1) =>
        Strike(Wood, pitch, decay, attack: 0.0004f, at, gain).Swish(3 * pitch, 2 * pitch, 0.004f, at, 0.5f * gain);

    /// <summary>A soft mallet on a tuned bar.</summary>
    public Synthesiser Chime(float pitch, float decay, float at = 0, float gain = 1) =>
        Strike(Bar, pitch, decay, attack: 0.003f, at, gain);

    /// <summary>A round tone that slides from one pitch towards another as it dies away.</summary>
    public Synthesiser Drop(float from, float to, float decay, float at = 0, float gain = 1)
    {
        var phase = 0f;
        return Mix(at, AudibleDecays * decay, time =>
        {
            phase += MathF.Tau * float.Lerp(to, from, MathF.Exp(-time / decay)) / Rate;
            return gain * Envelope(time, attack: 0.002f, decay) * MathF.Sin(phase);
        });
    }

    /// <summary>Noise that swells and fades in a band that moves from one pitch to another.</summary>
    public Synthesiser Swish(float from, float to, float duration, float at = 0, float gain = 1)
    {
        const float Damping = 0.5f;
        float low = 0, band = 0, softened = 0;
        return Mix(at, duration, time =>
        {
            var tuning = MathF.Tau * float.Lerp(from, to, time / duration) / Rate;
            low += tuning * band;
            band += tuning * (NextNoise() - low - (Damping * band));
            softened += tuning * (band - softened);
            var swell = MathF.Sin(MathF.PI * time / duration);
            return gain * swell * swell * softened;
        });
    }

    /// <summary>The samples, scaled to that peak and faded so that the sound does not end in a click.</summary>
    public float[] Finish(float peak)
    {
        var scale = peak / _samples.Max(MathF.Abs);
        for (var index = 0; index < _samples.Length; index++)
        {
            _samples[index] *= scale * MathF.Min(1, (_samples.Length - 1 - index) / (FadeShare * _samples.Length));
        }

        return _samples;
    }

    private static float Envelope(float time, float attack, float decay) =>
        MathF.Min(1, time / attack) * MathF.Exp(-time / decay);

    private Synthesiser Strike(Partial[] partials, float pitch, float decay, float attack, float at, float gain)
    {
        foreach (var (ratio, level, life) in partials)
        {
            Mix(at, AudibleDecays * decay * life, time =>
                gain * level * Envelope(time, attack, decay * life) * MathF.Sin(MathF.Tau * pitch * ratio * time));
        }

        return this;
    }

    private Synthesiser Mix(float at, float duration, Func<float, float> voice)
    {
        var rest = _samples.AsSpan((int)(at * Rate));
        for (var index = 0; index < Math.Min(rest.Length, (int)(duration * Rate)); index++)
        {
            rest[index] += voice(index / Rate);
        }

        return this;
    }

    /// <summary>From -1 to 1. A fixed sequence, so that a sound is the same in every run.</summary>
    private float NextNoise()
    {
        _noise = (_noise * 1_664_525) + 1_013_904_223;
        return (int)_noise / (float)int.MaxValue;
    }

    /// <summary>Its pitch, level and decay, each relative to the fundamental's.</summary>
    private readonly record struct Partial(float Ratio, float Level, float Life);
}
