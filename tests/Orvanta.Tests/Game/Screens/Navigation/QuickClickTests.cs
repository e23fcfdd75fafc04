/*
 * Tests that clicks in quick succession, or with a screen or window change between press and
 * release, act only on what was there when they came. The constructor waits for the category
 * boxes, since most tests aim at one. Player.Tap sends several clicks together, while Press and
 * Release leave room to change the screen in between.
 */
namespace Orvanta.Tests.Game.Screens.Navigation;

/// <summary>A click acts on what was shown when it came, however quickly it comes and whatever comes after it.</summary>
public sealed class QuickClickTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public QuickClickTests() =>
        _game.RunUntil(() => CategoryXmlHelper.NumberOfCategories() > 0 && Boxes.Count > 0, 60);

    private static ScreenType Screen => MenuManager.Instance.CurrentScreen;

    private static CategoryGrid Grid => CategoryManager.Instance.Grid;

    /// <summary>
    /// A fresh copy at each read, so it holds the boxes of that moment.
    /// </summary>
    private static List<CategoryUI> Boxes => [.. Grid.Boxes];

    private static TextButton NewPuzzle => MainMenuManager.Instance.View.NewPuzzle;

    private Player Player => _game.Player;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ClicksThatComeTogetherOpenTheCategoriesAndNothingUnderThem(int clicks)
    {
        // Taken before the click, while the button is still in place.
        var point = NewPuzzle.WorldRect.Center;

        Player.Tap(NewPuzzle, clicks);
        _game.Run(1);

        Assert.Equal(ScreenType.SelectCategory, Screen);
        Assert.False(WindowScreenManager.Instance.IsWindowOpen(WindowPanel.PopupPuzzleOptions));
        // A box does lie under the point, so a surplus click would have had something to open.
        Assert.Contains(Boxes, box => box.IsActiveInScene && box.WorldRect.Contains(point));
    }

    [Fact]
    public void ADoubleClickOnAListsBackGoesBackOneScreen()
    {
        Player.Click(NewPuzzle);
        Player.Click(Boxes.First(box => box.Kind == CategoryBoxKind.Catalogue));
        Assert.Equal(ScreenType.SelectPuzzle, Screen);

        // The second click must not go on from the categories to the main menu.
        Player.Tap(Player.Find("btnBack")!, clicks: 2);
        _game.Run(1);

        Assert.Equal(ScreenType.SelectCategory, Screen);
    }

    [Fact]
    public void AControlThatAppearsUnderAHeldButtonDoesNotTakeItsRelease()
    {
        // The button goes down on the main menu, at the place where a category box will appear
        // once the screen changes.
        Player.Press(Boxes.First(box => box.Kind == CategoryBoxKind.Catalogue).WorldRect.Center);
        MenuManager.Instance.GoToScreen(ScreenType.SelectCategory);
        _game.Run(1);
        Player.Release();
        _game.Run(1);

        Assert.Equal(ScreenType.SelectCategory, Screen);
    }

    [Fact]
    public void AReleaseAfterAWindowCameAndWentClicksNothing()
    {
        Player.Press(NewPuzzle.WorldRect.Center);
        WindowScreenManager.Instance.ShowNotification("", "Saved", true);
        _game.Run(0.5);
        // The notification is gone by the release, and the pointer is over the same button again,
        // yet the press no longer counts.
        WindowScreenManager.Instance.HideNotification();
        _game.Run(0.5);
        Player.Release();
        _game.Run(1);

        Assert.Equal(ScreenType.MainMenu, Screen);
        Assert.False(NewPuzzle.IsPressed);
    }
}
