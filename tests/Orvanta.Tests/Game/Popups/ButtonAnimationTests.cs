/*
 * Clicks a settings button twice in quick succession and checks its scale in mid-animation and
 * after it.
 */
namespace Orvanta.Tests.Game.Popups;

public sealed class ButtonAnimationTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void QuickClicksPunchTheButtonEachTimeAndLeaveItAtItsRestingSize()
    {
        _game.Run(1);
        _game.Player.Click("Settings");
        _game.Run(1);
        var button = _game.Player.Find("Settings.SoundEffects")!;

        _game.Player.Click("Settings.SoundEffects");
        _game.Step(3);
        Assert.NotEqual(Vector2.One, button.Scale);
        // Comes only three steps after the first click, so a punch that took the current scale as
        // its resting size would leave the button off Vector2.One.
        _game.Player.Click("Settings.SoundEffects");
        _game.Step(3);
        Assert.NotEqual(Vector2.One, button.Scale);

        _game.Run(1);
        Assert.Equal(Vector2.One, button.Scale);
    }
}
