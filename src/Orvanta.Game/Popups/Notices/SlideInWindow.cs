/*
 * Gives welcome-style windows a common frame: a clickable backdrop and a centred card with an icon
 * and title. The base constructor builds the frame and Body, and each subclass then appends its
 * text and buttons below the title. Closing goes through WindowScreenManager, while the SlideIn
 * component on the card does the hiding and has a say in whether the window counts as shown.
 */
namespace Orvanta.Game.Popups.Notices;

/// <summary>A window whose card slides up from the foot of the screen over a dimmed backdrop.</summary>
public abstract class SlideInWindow : WindowView
{
    /// <summary>
    /// Shared by the card, IsShown and Hide, so it has to be created before the card takes it as a
    /// component.
    /// </summary>
    private readonly SlideIn _slide;

    protected SlideInWindow(WindowPanel panel, string titleKey, Sprite icon)
    {
        Name = panel.ToString();
        // The component sits on the card but is given the whole window as its main object, because
        // the backdrop has to go along with the card.
        _slide = new SlideIn { Slide = SlideIn.SlideInFrom.Bottom, AnimationTime = 0.6f, PopupMainObject = this };
        Children.Add(
        [
            new Control
            {
                // This control takes the clicks; the dark panel inside it ignores the pointer and
                // only dims the screen.
                Name = "OverlayBlackWithOpacity",
                Place = Place.Fill,
                Clicked = () => WindowScreenManager.Instance.CloseWindowWithAnimation(panel, playAudio: true),
                Children =
                {
                    new Panel { Place = Place.Fill, Color = Color.Black.WithOpacity(0.6f), IgnoresPointer = true },
                },
            },
            new Card
            {
                Name = "Box",
                Width = 820,
                Place = Place.Center,
                Components = { _slide },
                Children =
                {
                    (Body = new Column
                    {
                        Place = Place.Inset(Theme.Margin),
                        Spacing = Theme.Gap,
                        AlignItems = Align.Center,
                        Children =
                        {
                            new Panel
                            {
                                // The radius is half the size, 70 of 140, which makes the panel a
                                // circle; change both together.
                                Size = new Vector2(140),
                                Radius = 70,
                                Color = Theme.RaisedSurface,
                                Children = { new Icon(icon, 72) { Color = Theme.Accent } },
                            },
                            new Caption(titleKey, TextStyle.Title) { Align = Align.Center, Wrap = true },
                        },
                    }),
                },
            },
        ]);
    }

    /// <summary>
    /// Assigned by the base constructor, which runs before a subclass's constructor body, so
    /// subclasses can add to it straight away.
    /// </summary>
    protected Column Body { get; }

    /// <summary>
    /// Both conditions must hold: a window that is active but whose card is not open does not count
    /// as shown.
    /// </summary>
    public override bool IsShown => base.IsShown && _slide.IsOpen;

    /// <summary>
    /// Does not call the base, but leaves the hiding to the slide component, so that the card can
    /// move out before the window goes.
    /// </summary>
    public override void Hide(bool animated, bool playAudio) => _slide.Disable(animated, playAudio);
}

/// <summary>Greets a new player.</summary>
public sealed class WelcomeWindow : SlideInWindow
{
    public WelcomeWindow()
        : base(WindowPanel.PopupWelcome, "Welcome.Title", Icons.Puzzle) => Body.Children.Add(
        [
            new Caption("Welcome.Message", TextStyle.Muted) { Align = Align.Center, Wrap = true },
            Paragraphs.Closing(WindowPanel.PopupWelcome, "Welcome.Start"),
        ]);
}

/// <summary>Points to the store page of the maker's general jigsaw game, with its many more pictures.</summary>
public sealed class MorePuzzlesWindow : SlideInWindow
{
    /// <summary>
    /// Opening the store page does not close the window; the player still leaves it by the later
    /// button or the backdrop.
    /// </summary>
    public MorePuzzlesWindow()
        : base(WindowPanel.PopupMorePuzzles, "MorePuzzles.Title", Icons.ImageMultiple) => Body.Children.Add(
        [
            new Caption("MorePuzzles.Message", TextStyle.Muted) { Align = Align.Center, Wrap = true },
            new Row
            {
                Spacing = Theme.SmallGap,
                Children =
                {
                    Paragraphs.Closing(WindowPanel.PopupMorePuzzles, "MorePuzzles.Later", ButtonStyle.Secondary),
                    new TextButton("MorePuzzles.Get", ButtonStyle.Primary, Icons.OpenInNew)
                    {
                        Clicked = () => Host.Shell.OpenUrl(ThemeSettings.AppMarketUrlGeneralJigsaw),
                    },
                },
            },
        ]);
}
