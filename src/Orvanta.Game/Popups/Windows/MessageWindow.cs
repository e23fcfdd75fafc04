namespace Orvanta.Game.Popups.Windows;

/// <summary>A message with a header, and perhaps the buttons of a question. Callers give translated texts.</summary>
public sealed class MessageWindow : PopupWindow
{
    private const float LargeWidth = 760;
    private const float SmallWidth = 560;

    public MessageWindow(WindowPanel panel)
        : base(panel, titleKey: null, LargeWidth)
    {
        Title.Name = "lblHeader";
        Message = new Caption(TextStyle.Body) { Name = "txtMessage", Wrap = true, Color = Theme.MutedText };
        Cancel = new TextButton("General.Button.Cancel", ButtonStyle.Secondary) { Name = "Cancel", Active = false };
        Confirm = new TextButton("General.Button.Ok", ButtonStyle.Primary) { Name = "Confirm", Active = false };
        Body.Children.Add([
            Message,
            new Row
            {
                Name = "Buttons",
                Spacing = Theme.Gap,
                Justify = Align.End,
                Children = { Cancel, Confirm },
            },
        ]);
        Header.Active = true;
        Box.Width = LargeWidth;
    }

    public Caption Message { get; }

    public TextButton Cancel { get; }

    public TextButton Confirm { get; }

    public void SetTexts(string title, string message)
    {
        Box.Width = LargeWidth;
        (Title.Text, Message.Text) = (title, message);
        Title.Active = title.Length > 0;
        Message.Active = message.Length > 0;
    }

    /// <summary>A button shows when it has a text, and then does only what it is given.</summary>
    public void SetButton(TextButton button, string? text, Action action)
    {
        button.Active = text is { Length: > 0 };
        button.Label.Text = text ?? "";
        button.Clicked = action;
    }

    /// <summary>Short messages come in a narrower card.</summary>
    public void UseSmallSize() => Box.Width = SmallWidth;
}
