/*
 * Reaches the tooltip of the ZoomInfo button by pointer and checks its place, how clicks close it
 * and its text size per language. The constructor of TooltipTests opens a puzzle and its in-game
 * settings menu before each test. TooltipTextSizeTests builds its own game for each locale and
 * uses the general settings menu instead.
 */
using Orvanta.Tests.Game.Puzzles;

namespace Orvanta.Tests.Game.Popups;

public sealed class TooltipTests : PlayTest
{
    public TooltipTests()
    {
        Puzzler.Open(24);
        Game.Run(1);
        Player.Click("InGameSettings");
        Game.Run(1);
    }

    private static WindowScreenManager Windows => WindowScreenManager.Instance;

    private TarvosSettingsMenu Menu => Windows.GetWindow<TarvosSettingsMenu>(WindowPanel.InGameSettingsMenu)!;

    /// <summary>
    /// A point near the screen's corner, off the menu's box, so that a click lands on the overlay.
    /// </summary>
    private Vector2 Outside => new(8, 8);

    [Fact]
    public void TheTooltipOpensBesideItsButtonAndKeepsTheOverlayFromClosingTheMenu()
    {
        Player.Click("ZoomInfo");
        Game.Run(0.3);
        var (box, button) = (Menu.Tooltip.Box.WorldRect, Menu.ZoomInfo.WorldRect);
        Assert.True(Menu.Tooltip.IsOpen);
        // World Y grows upwards, so the box is above the button when its lowest edge is at or over
        // the button's highest.
        Assert.True(box.Min.Y >= button.Max.Y, $"The box {box} is not above the button {button}.");
        Assert.InRange(button.Center.X, box.Min.X, box.Max.X);
        Assert.True(new Rect(Vector2.Zero, Game.World.Display.Size).Contains(box.Max));
        Assert.All(Menu.Tooltip.FindAll<Label>(), text => Assert.False(text.IsClipped));

        // The first click outside closes only the tooltip; the menu needs a second one.
        Player.ClickAt(Outside);
        Game.Run(0.2);
        Assert.False(Menu.Tooltip.IsOpen);
        Assert.True(Windows.IsWindowOpen(WindowPanel.InGameSettingsMenu));

        Game.Run(0.5);
        Player.ClickAt(Outside);
        Game.Run(1);
        Assert.False(Windows.IsWindowOpen(WindowPanel.InGameSettingsMenu));
    }

    [Fact]
    public void ThePressThatClosesTheTooltipOnItsButtonDoesNotOpenItAgain()
    {
        Player.Click("ZoomInfo");
        Game.Run(0.3);
        // The press on the button closes the tooltip, and the click that completes it must not
        // count as a new request to open.
        Player.Click("ZoomInfo");
        Game.Run(0.3);
        Assert.False(Menu.Tooltip.IsOpen);

        // Only that one click is swallowed: the next opens the tooltip again, within the same
        // call.
        Player.Click("ZoomInfo");
        Assert.True(Menu.Tooltip.IsOpen);
        Assert.Equal(TarvosTooltip.TooltipID.Zoom, Menu.Tooltip.ActiveTooltipID);
    }

    [Fact]
    public void AMenuClosedWithItsTooltipOpenLeavesTheOverlaysAnswering()
    {
        Player.Click("ZoomInfo");
        Player.Click("Close");
        Game.Run(1);
        // The flag is static, so a value left over from the closed menu would reach the next one.
        Assert.False(TarvosTooltip.IsTooltipActive);

        Player.Click("InGameSettings");
        Game.Run(1);
        // One click has to be enough here; if the old tooltip still counted as open, it would not
        // close the menu.
        Player.ClickAt(Outside);
        Game.Run(1);
        Assert.False(Windows.IsWindowOpen(WindowPanel.InGameSettingsMenu));
    }
}

public sealed class TooltipTextSizeTests
{
    [Theory]
    [InlineData("ja-JP", 20)]
    [InlineData("ru-RU", 20)]
    [InlineData("en-GB", 25)]
    [InlineData("de-DE", 25)]
    public void LanguagesOfLargeLettersGetASmallerText(string locale, float size)
    {
        using var game = new HeadlessGame(new GameOptions { Locale = locale });
        game.Run(1);
        game.Player.Click("Settings");
        game.Run(1);
        game.Player.Click("ZoomInfo");
        game.Run(0.3);

        var tooltip = WindowScreenManager.Instance.GetWindow<TarvosSettingsMenu>(WindowPanel.GeneralSettingsMenu)!.Tooltip;
        Assert.True(tooltip.IsOpen);
        // Single also requires that the tooltip holds exactly one label.
        var text = tooltip.FindAll<Label>().Single();
        Assert.Equal(size, text.FontSize);
        Assert.False(text.IsClipped);
    }
}
