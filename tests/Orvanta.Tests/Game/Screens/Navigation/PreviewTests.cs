/*
 * Tests the preview window of the play screen: its size for a given picture, when its picture is
 * released, and how its button toggles it. The picture is let go some time after the puzzle is
 * left, so the tests run frames before they look at the sprite.
 */
using Orvanta.Tests.Game.Puzzles;

namespace Orvanta.Tests.Game.Screens.Navigation;

public sealed class PreviewTests : PlayTest
{
    private static DragWindow Preview => GameLayoutManager.Instance.View.PreviewWindow;

    /// <summary>
    /// At height 500, ratios of 1 and 0.526 give width 500, while 1.33 and 0.5 give 750.
    /// </summary>
    [Theory]
    [InlineData(1600, 1200, 750)]
    [InlineData(1200, 1200, 500)]
    [InlineData(1000, 1900, 500)]
    [InlineData(1000, 2000, 750)]
    public void OnlyASquarishPictureGetsASquareWindow(int width, int height, float expectedWidth) =>
        Assert.Equal(new Vector2(expectedWidth, 500), UIManager.PreviewSize(width, height, 500));

    [Fact]
    public void LeavingThePictureBehindFreesItButNeverTheNextGames()
    {
        Puzzler.Open(4);
        var first = Preview.Picture.Sprite;
        Assert.NotNull(first);

        MenuManager.Instance.GoToScreen(ScreenType.MainMenu);
        Game.Run(1);
        Assert.Null(Preview.Picture.Sprite);

        Puzzler.Open(4);
        MenuManager.Instance.GoToScreen(ScreenType.MainMenu);
        // Only one frame passes before the next puzzle opens, so a release still due from leaving
        // could strike the new picture.
        Game.Step();
        Puzzler.Open(9);
        var third = Preview.Picture.Sprite;
        Game.Run(1);
        Assert.Same(third, Preview.Picture.Sprite);
        // Without this, two nulls would pass as the same picture.
        Assert.NotNull(third);
    }

    [Fact]
    public void ThePreviewButtonShowsThePictureBesideTheBoardAndHidesItAgain()
    {
        Puzzler.Open(24);
        Player.Click("Preview");
        Game.Run(1);
        Assert.True(WindowScreenManager.Instance.IsWindowOpen(WindowPanel.InGamePreviewWindow));
        Assert.True(Preview.IsActiveInScene);

        Player.Click("Preview");
        Game.Run(1);
        Assert.False(WindowScreenManager.Instance.IsWindowOpen(WindowPanel.InGamePreviewWindow));
        Assert.False(Preview.IsActiveInScene);
    }
}
