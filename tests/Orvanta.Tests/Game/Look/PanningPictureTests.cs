/*
 * Checks how PanningPicture lays out and moves a picture inside a fixed 800 by 500 frame. The
 * constructor puts the pan into a headless game, whose clock the tests advance by hand, and
 * AssertShows compares world rectangles after each leg.
 */
namespace Orvanta.Tests.Game.Look;

public sealed class PanningPictureTests : IDisposable
{
    private static readonly Vector2 Frame = new(800, 500);

    private readonly HeadlessGame _game = new(new GameOptions { IsEngineOnly = true });
    private readonly PanningPicture _pan = new() { Place = Place.Center };

    public PanningPictureTests()
    {
        _pan.Size = Frame;
        _game.World.Root.Children.Add(_pan);
    }

    private Image Shown => (Image)_pan.Children[0];

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1500, 1000, 1200, 800)]
    [InlineData(900, 900, 1200, 1200)]
    [InlineData(600, 900, 1200, 1800)]
    [InlineData(3000, 1000, 1500, 500)]
    public void ThePictureDriftsFromItsTopToItsFootAndBackWithoutEnd(int width, int height, float wide, float high)
    {
        var picture = Texture.Create(width, height, _ => { });
        _pan.Show(picture);
        _game.Step();
        Assert.Equal(new Vector2(wide, high), Shown.Size);
        AssertShows(top: true);

        _game.Run(PanningPicture.LegSeconds);
        AssertShows(top: false);
        _game.Run(PanningPicture.PauseSeconds * 0.9);
        AssertShows(top: false);
        // Uses up the last tenth of the pause at the foot, then one whole leg back up.
        _game.Run(PanningPicture.LegSeconds + (PanningPicture.PauseSeconds * 0.1));
        AssertShows(top: true);
        _game.Run(PanningPicture.LegSeconds);
        AssertShows(top: false);

        _pan.Release();
        Assert.False(picture.IsAlive);
        Assert.Null(Shown.Sprite);
    }

    [Fact]
    public void WithoutAPictureTheLastOneStays()
    {
        var picture = Texture.Create(300, 200, _ => { });
        _pan.Show(picture);
        _pan.Show(null);
        Assert.Same(picture, _pan.Picture);
    }

    private void AssertShows(bool top)
    {
        var (frame, shown) = (_pan.WorldRect, Shown.WorldRect);
        // Y grows upwards, so the top edges are the Max.Y values.
        Assert.InRange(top ? shown.Max.Y - frame.Max.Y : frame.Min.Y - shown.Min.Y, -1, 1);
        Assert.True(shown.Min.Y <= frame.Min.Y + 1 && shown.Max.Y >= frame.Max.Y - 1, "The frame shows an edge.");
    }
}
