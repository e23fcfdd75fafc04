namespace Orvanta.Game.Look.Widgets;

/// <summary>The game's name beside its piece, standing where the language starts reading when it has room.</summary>
public sealed class WordMark : Row
{
    private const float LetterSize = 104;

    public WordMark()
    {
        // The name is a picture of its own, which keeps its shape in every language.
        (Spacing, IsMirrored) = (Theme.Gap, false);
        Children.Add(
        [
            new Icon(Icons.Puzzle, LetterSize) { Color = Theme.Accent },
            new Caption(TextStyle.Display) { Text = "Orvanta", FontSize = LetterSize },
        ]);
    }

    protected override void Arrange()
    {
        Justify = LanguageManager.IsRightToLeft ? Align.End : Align.Start;
        base.Arrange();
    }
}
