/*
 * Lays out the card of a finished puzzle: the picture, and beside it the time, moves, pieces and a
 * share button. The constructor builds the tree once. Fill then writes a game's figures and clears
 * the old picture, and Show puts in the new one, so Fill has to come first. The layout owns the
 * texture it is given and frees it on the next Fill, Show or Release.
 */
using System.Globalization;

namespace Orvanta.Game.Popups.FinishedPuzzle;

/// <summary>One arrangement of the card, for square or for oblong pictures.</summary>
internal sealed class FinishedPuzzleLayout : Row
{
    private readonly Caption _timeSpent = new(TextStyle.Title);
    private readonly Caption _moves = new(TextStyle.Title);
    private readonly Caption _pieces = new(TextStyle.Title);
    /// <summary>
    /// Fills the picture panel above an icon, which is what can be seen while no picture is set.
    /// </summary>
    private readonly Image _image = new()
    {
        Name = "FinishPicture",
        Place = Place.Fill,
        Fit = ImageFit.Contain,
        Radius = Theme.ControlRadius,
    };

    public FinishedPuzzleLayout(Vector2 pictureSize, Action share)
    {
        (Spacing, AlignItems) = (Theme.Margin, Align.Center);
        Children.Add(
        [
            new Panel
            {
                Size = pictureSize,
                Color = Theme.Ink,
                Radius = Theme.ControlRadius,
                BlocksPointer = false,
                Children = { new Icon(Icons.Image, 96) { Color = Theme.RaisedSurface }, _image },
            },
            new Column
            {
                Width = 300,
                Spacing = Theme.Gap,
                Children =
                {
                    Figure("Play.Time", Icons.TimerOutline, _timeSpent),
                    Figure("Play.Moves", Icons.CursorMove, _moves),
                    Figure("FinishedPuzzle.Pieces", Icons.Puzzle, _pieces),
                    new TextButton("FinishedPuzzle.Share", ButtonStyle.Primary, Icons.ShareVariant) { Clicked = share },
                },
            },
        ]);
    }

    public void Fill(PuzzleInstanceOverviewData game)
    {
        _timeSpent.Text = DateTimeUtil.TimeToString(game.TimeSpent);
        _moves.Text = game.NumMovesMade.ToString(CultureInfo.InvariantCulture);
        _pieces.Text = game.PieceCount.ToString(CultureInfo.InvariantCulture);
        // The last game's picture must not stand beside the new figures while the new picture is
        // loading.
        Release();
    }

    /// <summary>Takes the picture, which it frees with the next one or on <see cref="Release"/>.</summary>
    public void Show(Texture? picture)
    {
        // Frees the old texture before its reference is overwritten. The picture passed in must
        // not be the one already shown, since that one is disposed here.
        Release();
        _image.Sprite = picture;
    }

    /// <summary>
    /// May be called again at any time: the sprite is null after the first call, so nothing is
    /// disposed twice. A sprite that is not a texture is cleared but not disposed.
    /// </summary>
    public void Release()
    {
        (_image.Sprite as Texture)?.Dispose();
        _image.Sprite = null;
    }

    /// <summary>
    /// Puts an icon and a label above the value. The caller keeps the value's caption, so Fill can
    /// change its text later without rebuilding the column.
    /// </summary>
    private static Column Figure(string key, Sprite icon, Caption value) => new()
    {
        Spacing = 4,
        Children =
        {
            new Row
            {
                Spacing = 8,
                Children = { new Icon(icon, 24) { Color = Theme.MutedText }, new Caption(key, TextStyle.Small) },
            },
            value,
        },
    };
}
