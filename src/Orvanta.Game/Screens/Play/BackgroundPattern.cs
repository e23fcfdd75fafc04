namespace Orvanta.Game.Screens.Play;

/// <summary>
/// One tile of the mat chooser: a pattern or a solid colour. Marking a tile with its pattern or colour stores that
/// choice, which the table applies through the settings event.
/// </summary>
public sealed class BackgroundPattern : Swatch
{
    public BackgroundPattern(string patternName)
        : base(MatPatterns.Covering(patternName)) => PatternName = patternName;

    public BackgroundPattern(Color solidColor)
        : base(new Covering(solidColor)) => (PatternColor, IsSolidColor) = (solidColor, true);

    /// <summary>The pattern's key; empty on a colour tile.</summary>
    public string PatternName { get; } = "";

    /// <summary>The colour of a colour tile.</summary>
    public Color? PatternColor { get; }

    public bool IsSolidColor { get; }

    public Covering PatternImage => Covering;

    public Button SelectButton => this;

    /// <summary>Whether this tile is the stored choice.</summary>
    public bool IsStoredChoice => IsSolidColor
        ? PlayerSettings.BackgroundSolidColor == PatternColor
        : PlayerSettings.BackgroundPattern == PatternName;

    public void SetCurrent() => IsCurrent = true;

    public void SetCurrent(string patternName)
    {
        PlayerSettings.BackgroundPattern = patternName;
        SetCurrent();
    }

    public void SetCurrent(Color? solidColor)
    {
        PlayerSettings.BackgroundSolidColor = solidColor;
        SetCurrent();
    }

    public void SetNotCurrent() => IsCurrent = false;
}
