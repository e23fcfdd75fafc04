namespace Orvanta.Game.Activities;

/// <summary>Holds the game while a file dialog is open, and offers a way back should the dialog never answer.</summary>
public sealed class DialogCover : ActivitySheet
{
    private readonly Action<string?> _onAnswer;
    private string? _path;

    private DialogCover(Action<string?> onAnswer)
        : base(LanguageManager.GetTranslatedText("Activity.Dialog.Title"), width: 720)
    {
        _onAnswer = onAnswer;
        Body.Children.Add(new Row
        {
            Spacing = Theme.Gap,
            Children =
            {
                new Icon(Icons.FolderOpenOutline, Theme.ControlHeight) { Color = Theme.Accent },
                new Caption("Activity.Dialog.Text", TextStyle.Muted) { Wrap = true, Grow = 1 },
            },
        });
    }

    /// <summary>Answers once: with the path given to <see cref="Answer"/>, or with null when it is dismissed.</summary>
    public static DialogCover Open(Action<string?> onAnswer)
    {
        var cover = new DialogCover(onAnswer);
        cover.Show();
        return cover;
    }

    public void Answer(string? path)
    {
        _path = path;
        Close();
    }

    protected override void OnClosed() => _onAnswer(_path);
}
