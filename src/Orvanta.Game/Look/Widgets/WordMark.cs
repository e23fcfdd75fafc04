namespace Orvanta.Game.Look.Widgets;

/// <summary>The game's name beside its piece.</summary>
public sealed class WordMark : Row
{
    private const float LetterSize = 104;

    public WordMark()
    {
        Spacing = Theme.Gap;
        Children.Add(
        [
            new Icon(Icons.Puzzle, LetterSize) { Color = Theme.Accent },
            new Caption(TextStyle.Display) { Text = "Orvanta", FontSize = LetterSize },
        ]);
    }
}
