/*
 * Opens and closes popup windows in a headless game and checks the overlay's alpha and the box's
 * scale at chosen moments of game time. Each test has a game of its own, which Dispose ends, and
 * the static properties look the window up anew at each use, so Look is the state of that moment.
 * One test covers a popup that the window manager does not count as open.
 */
namespace Orvanta.Tests.Game.Popups;

public sealed class PopupAnimatorTests : IDisposable
{
    private const WindowPanel Notes = WindowPanel.PopupReleaseNotes;

    private readonly HeadlessGame _game = new();

    private static WindowScreenManager Windows => WindowScreenManager.Instance;

    private static PopupWindow Window => Windows.GetWindow<PopupWindow>(Notes)!;

    private static (float Overlay, float Scale) Look => (Window.Overlay.Alpha, Window.Box.Scale.X);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheOverlayDarkensWhileTheWindowGrowsAndBothGoAwayTogether()
    {
        Windows.OpenWindow(Notes);
        // The look starts at a tenth within the opening call itself, before a frame has run.
        Assert.Equal((0.1f, 0.1f), Look);
        _game.Run(0.15);
        Assert.InRange(Look.Overlay, 0.2f, 0.69f);
        Assert.InRange(Look.Scale, 0.2f, 0.99f);
        _game.Run(0.3);
        Assert.Equal((0.7f, 1f), Look);

        _game.Player.ClickAt(new Vector2(8));
        Assert.False(Windows.IsWindowOpen(Notes));
        // Closing counts at once for IsWindowOpen, while the window stays active and keeps its
        // look until frames run.
        Assert.Equal((0.7f, 1f), Look);
        _game.Run(0.1);
        Assert.True(Window.Active);
        Assert.InRange(Look.Scale, 0.01f, 0.99f);
        _game.Run(0.15);
        Assert.False(Window.Active);
    }

    [Fact]
    public void AClickBesideAPopupOfNoWindowClosesThePopups()
    {
        PopupManager.Instance.ShowPopup(PopupManager.PopupType.ThankYou);
        _game.RunUntil(() => _game.Player.Sees("Thank you!"));
        Assert.False(Windows.IsPopupOpen);

        _game.Player.ClickAt(new Vector2(8));
        _game.Run(1);
        Assert.Equal(PopupManager.PopupType.None, PopupManager.Instance.ActivePopupType);
        Assert.False(_game.Player.Sees("Thank you!"));
    }

    [Fact]
    public void WithoutAnimationTheWindowComesAndGoesInTheSameCall()
    {
        Windows.OpenWindow(Notes, animated: false);
        Assert.Equal((0.7f, 1f), Look);
        _game.Run(0.5);

        Windows.CloseWindowInstantly(Notes);
        Assert.False(Window.Active);
        // An instant close clears the overlay but leaves the box at full scale.
        Assert.Equal((0f, 1f), Look);
    }
}
