/*
 * Fills the window with an intro, icon points and a closing button from fixed translation keys.
 * Nothing here checks the version or remembers a showing, so whoever opens the window must keep it
 * to once.
 */
namespace Orvanta.Game.Popups.Notices;

/// <summary>What this version brings, shown once after an update.</summary>
public sealed class ReleaseNotesWindow : PopupWindow
{
    public ReleaseNotesWindow()
        : base(WindowPanel.PopupReleaseNotes, "ReleaseNotes.Title") => Body.Children.Add(
        [
            Paragraphs.Text("ReleaseNotes.Intro"),
            Paragraphs.Point(Icons.Puzzle, "ReleaseNotes.Pieces"),
            Paragraphs.Point(Icons.Mouse, "ReleaseNotes.Wheel"),
            Paragraphs.Point(Icons.CalendarStar, "ReleaseNotes.Daily"),
            Paragraphs.Point(Icons.ImagePlus, "ReleaseNotes.Photos"),
            Paragraphs.Buttons(Paragraphs.Closing(WindowPanel.PopupReleaseNotes, "ReleaseNotes.Start")),
        ]);
}
