namespace Orvanta.Game.Popups.Managed;

/// <summary>
/// The panel of a managed popup: the window popup's card and animation, filled with a picture, a title, a text and
/// buttons. It belongs to <see cref="PopupManager"/>, not to the window hub.
/// </summary>
public sealed class ManagedPopupPanel : PopupWindow
{
    private const float HeroSize = 120;

    public ManagedPopupPanel()
        : base(WindowPanel.None)
    {
        Body.AlignItems = Align.Center;
        Body.Children.Add(
        [
            Hero = new Panel
            {
                Size = new Vector2(HeroSize),
                Radius = HeroSize / 2,
                Color = Theme.RaisedSurface,
                Children = { (HeroIcon = new Icon(null, HeroSize / 2) { Color = Theme.Accent }) },
            },
            Headline = new Caption(TextStyle.Title) { Align = Align.Center, Wrap = true },
            Message = new Caption(TextStyle.Muted) { Align = Align.Center, Wrap = true },
            Extra = new Column { Spacing = Theme.Gap, AlignItems = Align.Center },
            Buttons = new Column { Spacing = Theme.SmallGap, AlignItems = Align.Stretch, Width = 520 },
        ]);
        CloseButton.Clicked = () => PopupManager.Instance.ClosePopup(PopupManager.Instance.ActivePopupType);
    }

    public Panel Hero { get; }

    public Icon HeroIcon { get; }

    public Caption Headline { get; }

    public Caption Message { get; }

    /// <summary>Content of a popup's own, between the text and the buttons.</summary>
    public Column Extra { get; }

    public Column Buttons { get; }

    public static ManagedPopupPanel With<T>()
        where T : PopupBase, new() => new() { Components = { new T() } };

    /// <summary>Fills the card. Without a title or a message their lines are left out.</summary>
    public void Compose(Sprite? icon, string? titleKey, string? message, params Node[] buttons)
    {
        (Hero.Active, HeroIcon.Sprite) = (icon is not null, icon);
        (Headline.Active, Headline.Text) = (titleKey is not null, titleKey is null ? "" : Translate(titleKey));
        (Message.Active, Message.Text) = (message is not null, message is null ? "" : Translate(message));
        Buttons.Children.Add(buttons);
    }

    public void Reveal()
    {
        BringToFront();
        Show(animated: true);
    }

    public void Conceal(bool instantly) => Hide(animated: !instantly, playAudio: false);
}
