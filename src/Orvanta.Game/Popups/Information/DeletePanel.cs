/*
 * Builds the content of the delete question once, in the constructor, and leaves the message and
 * the figures without text. TarvosPuzzleInfoDeletePopup holds the panel in one of its cards,
 * writes the texts at each opening and switches the saved game's row on or off. The clicks run the
 * two actions handed in, so the panel itself deletes and closes nothing.
 */
namespace Orvanta.Game.Popups.Information;

/// <summary>The delete question: what goes, the saved game's progress, pieces and last day, and the answers.</summary>
public sealed class DeletePanel : Column
{
    /// <summary>
    /// Both parameters have the same type, so swapped arguments would still compile and make the
    /// Cancel button delete.
    /// </summary>
    public DeletePanel(Action delete, Action cancel)
    {
        (Name, Spacing) = ("pnlPuzzleDelete", Theme.Gap);
        Message = new Caption(TextStyle.Body) { Name = "txtPuzzleDeleteMessage", Wrap = true, Color = Theme.MutedText };
        // The figures are made before the row because the cells below take them as children, while
        // the properties keep them reachable for later writing.
        Percentage = Figure("txtPuzzleDeletePercentage");
        Pieces = Figure("txtPuzzleDeletePieces");
        LastPlayed = Figure("txtPuzzleDeleteLastPlayed");
        SavedPuzzleInfo = new Row
        {
            Name = "pnlSavedPuzzleInfo",
            Spacing = Theme.Gap,
            Children =
            {
                Cell(Icons.CheckCircle, "Popup.PuzzleDelete.Progress", Percentage),
                Cell(Icons.Puzzle, "Popup.PuzzleDelete.Pieces", Pieces),
                Cell(Icons.TimerOutline, "Popup.PuzzleDelete.LastPlayed", LastPlayed),
            },
        };
        Children.Add([
            Message,
            SavedPuzzleInfo,
            new Row
            {
                Spacing = Theme.Gap,
                Justify = Align.End,
                Children =
                {
                    new TextButton("General.Button.Cancel", ButtonStyle.Secondary)
                    {
                        Name = "btnCancelDeletePuzzle",
                        Clicked = cancel,
                    },
                    new TextButton("General.Button.Delete", ButtonStyle.Danger, Icons.Delete)
                    {
                        Name = "btnDeletePuzzle",
                        Clicked = delete,
                    },
                },
            },
        ]);
    }

    public Caption Message { get; }

    public Row SavedPuzzleInfo { get; }

    public Caption Percentage { get; }

    public Caption Pieces { get; }

    public Caption LastPlayed { get; }

    private static Caption Figure(string name) => new(TextStyle.Heading) { Name = name };

    /// <summary>
    /// Equal growth lets the cells share out the row's spare width. The figure goes below the icon
    /// and label, and the caller keeps its own reference to change the text later.
    /// </summary>
    private static Panel Cell(Sprite icon, string key, Caption figure) => new()
    {
        Grow = 1,
        Radius = Theme.ControlRadius,
        Color = Theme.RaisedSurface,
        Children =
        {
            new Column
            {
                Place = Place.Inset(new Insets(Theme.Gap, Theme.SmallGap)),
                Spacing = 2,
                Children =
                {
                    new Row
                    {
                        Spacing = Theme.SmallGap / 2,
                        Children = { new Icon(icon, 24) { Color = Theme.Accent }, new Caption(key, TextStyle.Small) },
                    },
                    figure,
                },
            },
        },
    };
}
