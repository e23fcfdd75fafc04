/*
 * Describes each sound of the game as a short recipe and offers them all through Clips. A clip
 * gets its name and a function that calls Make; Make picks the recipe, which starts with Lasting,
 * adds its parts in a chain and ends with Finish, giving the samples as a float array. Snap and
 * Fanfare hold the recipes too long for the switch.
 */
namespace Orvanta.Game.Look.Sounds;

/// <summary>
/// The game's sounds. The tuned ones share a pentatonic scale, so that any two may overlap; what opens or agrees rises,
/// and what closes or declines falls.
/// </summary>
public static class SoundLibrary
{
    /// <summary>
    /// Pitches in hertz, tuned to A4 = 440. Each octave doubles the number, as from A3 at 220 to A5
    /// at 880, and only C, D, E, G and A occur, the five notes of the scale.
    /// </summary>
    private const float A3 = 220, C4 = 261.63f, E4 = 329.63f, G4 = 392, A4 = 440;
    private const float C5 = 523.25f, D5 = 587.33f, E5 = 659.26f, G5 = 783.99f, A5 = 880;
    private const float C6 = 1046.5f, E6 = 1318.51f;

    /// <summary>
    /// Covers each value of AudioFile, so a new member also needs an arm in Make, or its function
    /// throws when called. Two members with the same value would be a duplicate key and stop the
    /// class from initialising.
    /// </summary>
    public static IReadOnlyDictionary<AudioFile, AudioClip> Clips { get; } =
        Enum.GetValues<AudioFile>().ToDictionary(sound => sound, sound => new AudioClip($"{sound}", () => Make(sound)));

    /// <summary>
    /// The check box shows the rule of rising and falling: on goes from E5 up to A5, off from E5
    /// down to A4, with the same timing. A new recipe should keep to the pitches above if it is to
    /// overlap with the others.
    /// </summary>
    private static float[] Make(AudioFile sound) => sound switch
    {
        AudioFile.ButtonClick => Lasting(0.07f).Drop(A5, E5, 0.011f).Knock(1500, 0.003f, gain: 0.3f).Finish(0.3f),
        AudioFile.CheckBoxClickOn => Lasting(0.16f).Chime(E5, 0.014f).Chime(A5, 0.022f, at: 0.045f).Finish(0.26f),
        AudioFile.CheckBoxClickOff => Lasting(0.16f).Chime(E5, 0.014f).Chime(A4, 0.022f, at: 0.045f).Finish(0.26f),
        AudioFile.OpenPanel =>
            Lasting(0.24f).Swish(500, 1500, 0.17f).Chime(G5, 0.03f, at: 0.09f, gain: 0.12f).Finish(0.2f),
        AudioFile.ClosePanel =>
            Lasting(0.22f).Swish(1300, 400, 0.15f).Chime(G4, 0.03f, at: 0.08f, gain: 0.12f).Finish(0.2f),
        AudioFile.PuzzlePieceInOutScrollRect =>
            Lasting(0.1f).Swish(1100, 1900, 0.08f).Knock(420, 0.007f, at: 0.012f, gain: 0.25f).Finish(0.16f),
        AudioFile.PuzzlePieceToGridOrNeighbour => Snap(),
        AudioFile.GameWin => Fanfare(),
        AudioFile.GameLost =>
            Lasting(1).Chime(E4, 0.12f).Chime(C4, 0.12f, at: 0.17f).Chime(A3, 0.17f, at: 0.34f).Finish(0.35f),
        AudioFile.Tooltip => Lasting(0.2f).Drop(G5, E6, 0.02f).Chime(E6, 0.035f, 0.03f, gain: 0.4f).Finish(0.16f),
        AudioFile.BackButton => Lasting(0.1f).Drop(D5, E4, 0.018f).Knock(900, 0.003f, gain: 0.25f).Finish(0.26f),
        AudioFile.ActionClick =>
            Lasting(0.26f).Knock(1200, 0.003f, gain: 0.4f).Chime(C5, 0.03f).Chime(G5, 0.045f, at: 0.05f).Finish(0.32f),
        AudioFile.Error => Lasting(0.36f).Chime(A3, 0.04f).Chime(A3, 0.055f, at: 0.13f).Finish(0.38f),
        AudioFile.Delete =>
            Lasting(0.28f).Swish(2400, 600, 0.15f).Drop(C4, 130, 0.035f, at: 0.11f, gain: 0.5f).Finish(0.32f),
        AudioFile.Cancel => Lasting(0.22f).Chime(C5, 0.022f).Chime(G4, 0.032f, at: 0.07f).Finish(0.26f),
        AudioFile.SliderSwitch =>
            Lasting(0.08f).Knock(1350, 0.003f, gain: 0.6f).Knock(1700, 0.004f, at: 0.035f).Finish(0.22f),
        _ => throw new ArgumentOutOfRangeException(nameof(sound)),
    };

    /// <summary>The knob catches, the piece drops home, the table answers. Dry, as it is heard so often.</summary>
    private static float[] Snap() => Lasting(0.11f)
        .Knock(1250, 0.003f, gain: 0.35f)
        .Knock(760, 0.008f, at: 0.014f)
        .Drop(240, 170, 0.014f, at: 0.014f, gain: 0.55f)
        .Finish(0.48f);

    /// <summary>
    /// Four notes climb at steps of 0.11, then a chord on C enters around 0.5, its upper notes
    /// staggered by 0.01, and a quiet E6 follows at 0.72. The argument "at" places a note, not its
    /// position in the chain: C4 at 0.5 is added after E5 at 0.52.
    /// </summary>
    private static float[] Fanfare() => Lasting(1.8f)
        .Chime(C5, 0.16f)
        .Chime(E5, 0.16f, at: 0.11f)
        .Chime(G5, 0.16f, at: 0.22f)
        .Chime(A5, 0.16f, at: 0.33f)
        .Chime(C6, 0.3f, at: 0.5f)
        .Chime(G5, 0.3f, at: 0.51f, gain: 0.5f)
        .Chime(E5, 0.3f, at: 0.52f, gain: 0.5f)
        .Chime(C4, 0.34f, at: 0.5f, gain: 0.7f)
        .Chime(E6, 0.22f, at: 0.72f, gain: 0.3f)
        .Finish(0.5f);

    /// <summary>
    /// Each recipe starts from a new synthesiser, so none builds on the parts of another.
    /// </summary>
    private static Synthesiser Lasting(float seconds) => new(seconds);
}
