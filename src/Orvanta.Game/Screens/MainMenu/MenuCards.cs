/*
 * Builds the two picture cards at the menu's lower right. MenuCard lays a scrim, a heading and a
 * text line on the tile's face, and each subclass adds its own parts after them and is filled
 * through Show. ContinueCard stays hidden until Show gives it a game and the action that resumes
 * it, while DailyCard keeps one click action and lets the thumbnail and the waiting flag decide
 * its state.
 */
using System.Globalization;

namespace Orvanta.Game.Screens.MainMenu;

/// <summary>A picture card of the main menu, with a small heading and a line over the picture's foot.</summary>
public abstract class MenuCard : Tile
{
    protected MenuCard(string headingKey, Sprite icon)
    {
        Heading = new Caption(headingKey, TextStyle.Small) { Color = Theme.Accent };
        // Made without a text key, because each subclass sets the text itself.
        Line = new Caption(TextStyle.Heading) { Name = "CardLine", Wrap = true, MaxLines = 2 };
        Face.Children.Add(
        [
            new Image { Place = Place.Fill, Sprite = Theme.CaptionScrim, Fit = ImageFit.Stretch },
            new Column
            {
                Place = Place.Bottom(new Insets(Theme.Gap, 0, Theme.Gap, Theme.Gap)),
                Spacing = 4,
                Children =
                {
                    new Row { Spacing = 8, Children = { new Icon(icon, 24) { Color = Theme.Accent }, Heading } },
                    Line,
                },
            },
        ]);
    }

    public Caption Heading { get; }

    public Caption Line { get; }
}

/// <summary>The last game the player left unfinished, to go on with in one click.</summary>
public sealed class ContinueCard : MenuCard
{
    public ContinueCard()
        : base("MainMenu.Continue", Icons.Play)
    {
        Name = "ContinueCard";
        Percentage = new Badge { Name = "pnlPercentage" };
        Percentage.Label.Name = "txtPercentage";
        PieceCount = new Badge(Icons.Puzzle);
        Face.Children.Add(new Row
        {
            Place = Place.TopLeft(Theme.SmallGap + 4, Theme.SmallGap + 4),
            Spacing = Theme.SmallGap,
            Children = { PieceCount, Percentage },
        });
        Progress = new ProgressBar { Place = Place.Bottom(), Height = 6 };
        Face.Children.Add(Progress);
        // Hidden until Show supplies a game, since there is no click action before that.
        Active = false;
    }

    public Badge PieceCount { get; }

    public Badge Percentage { get; }

    public ProgressBar Progress { get; }

    public void Show(Texture thumbnail, int pieceCount, int progress, Action resume)
    {
        Picture.Sprite = thumbnail;
        PieceCount.Label.Text = pieceCount.ToString(Invariant);
        Percentage.Label.Text = LanguageManager.Percent(progress);
        // Progress comes in percent and the bar takes a fraction: 45 becomes 0.45. Dividing by an
        // integer would give 0 for anything below 100.
        Progress.Value = progress / 100f;
        Line.Text = LanguageManager.FormatCount("MainMenu.ContinuePieces", pieceCount);
        // Assigned, not added, so the action of a game shown earlier is dropped.
        Clicked = resume;
        Active = true;
    }

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;
}

/// <summary>Today's puzzle, or a spinner while its pack is on its way.</summary>
public sealed class DailyCard : MenuCard
{
    private readonly Spinner _spinner = new() { Place = Place.Center, Active = false };

    public DailyCard(Action play)
        : base("MainMenu.PuzzleOfTheDay", Icons.CalendarStar)
    {
        Name = "DailyCard";
        Face.Children.Add(_spinner);
        Clicked = play;
        Line.ShowTranslation("MainMenu.PuzzleOfTheDayLine");
    }

    /// <summary>
    /// A thumbnail makes the card visible and clickable without the spinner; waiting without one
    /// shows the spinner on a card that cannot be clicked; with neither, the card is hidden.
    /// </summary>
    public void Show(Texture? thumbnail, bool isWaiting)
    {
        Picture.Sprite = thumbnail;
        _spinner.Active = isWaiting && thumbnail is null;
        Interactable = thumbnail is not null;
        Active = thumbnail is not null || isWaiting;
    }
}
