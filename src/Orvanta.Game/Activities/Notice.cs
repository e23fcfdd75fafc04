namespace Orvanta.Game.Activities;

/// <summary>What the desktop's services tell the player. Each has the text "Notice." and its name.</summary>
public enum Notice
{
    Copied,
    NotCopied,
    Saved,
    NotSaved,
    NoFileDialog,
    NoCamera,
    NoMail,
    NoBrowser,
    NoViewer,
    NoPrinter,
    LinkRefused,
}
