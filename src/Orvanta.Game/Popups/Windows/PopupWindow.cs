/*
 * Builds the shared frame of a popup and hands its overlay and card to an animator component,
 * which runs the opening and closing. Show sets the animation flag and re-enables the node, which
 * makes the animator start; Hide asks the animator to close, and the animator deactivates the node
 * when done. Overlay clicks also go to the animator, while the close button goes through the
 * window manager.
 */
namespace Orvanta.Game.Popups.Windows;

/// <summary>
/// The window popup: a card over a dark overlay, with a title, a close button and a body. A click on the overlay
/// closes it. Subclasses fill <see cref="Body"/> and differ only in their parameters.
/// </summary>
public class PopupWindow : WindowView
{
    public const float DefaultWidth = 760;

    public PopupWindow(WindowPanel panel, string? titleKey = null, float width = DefaultWidth, bool closable = true)
    {
        Name = panel.ToString();
        Title = new Caption(TextStyle.Heading) { Grow = 1 };
        if (titleKey is not null)
        {
            Title.ShowTranslation(titleKey);
        }

        CloseButton = new IconButton(Icons.Close, ButtonStyle.Quiet, 56)
        {
            Name = "Close",
            Active = closable,
            Clicked = () => WindowScreenManager.Instance.CloseWindowWithAnimation(panel, playAudio: true),
        };
        Header = new Row
        {
            Spacing = Theme.Gap,
            AlignItems = Align.Center,
            Children = { Title, CloseButton },
        };
        Body = new Column { Spacing = Theme.Gap };
        Box = new Card
        {
            Name = "Box",
            Width = width,
            Place = Place.Center,
            Children =
            {
                new Column { Place = Place.Inset(Theme.Margin), Spacing = Theme.Gap, Children = { Header, Body } },
            },
        };
        // The black panel ignores the pointer so that clicks reach the surrounding control, whose
        // Clicked handler is set below.
        Overlay = new Control
        {
            Name = "OverlayBlackWithOpacity",
            Place = Place.Fill,
            Children = { new Panel { Place = Place.Fill, Color = Color.Black, IgnoresPointer = true } },
        };
        // Overlay and Box must exist by now, since the animator keeps the nodes it is given.
        Animator = new TarvosPopupAnimator(Overlay, Box) { PopupType = panel };
        Overlay.Clicked = Animator.HandleClickOutsidePopup;
        Children.Add([Overlay, Box]);
        Components.Add(Animator);
        // The header goes only when there is neither a title key nor a close button; a subclass
        // that sets its title later must turn it back on.
        Header.Active = titleKey is not null || closable;
    }

    public Control Overlay { get; }

    public Card Box { get; }

    public Row Header { get; }

    public Caption Title { get; }

    public IconButton CloseButton { get; }

    public Column Body { get; }

    public TarvosPopupAnimator Animator { get; }

    /// <summary>
    /// During the closing animation the node is still active, yet the window already counts as not
    /// shown.
    /// </summary>
    public override bool IsShown => base.IsShown && !Animator.IsClosing;

    public override void Show(bool animated)
    {
        // Must precede the activation below, because the animator reads this flag when it is
        // enabled.
        Animator.SetAnimationOnOpenPopup(animated);

        // A window on its way out opens again from the start.
        Active = false;
        Active = true;
    }

    public override void Hide(bool animated, bool playAudio) => Animator.Disable(instantly: !animated);

    protected static string Translate(string key) => LanguageManager.GetTranslatedText(key);
}
