/*
 * Lays a dimmed panel with a spinner over the world from Show until the returned handle is
 * disposed. The caller keeps that handle in a using block around its wait.
 */
namespace Orvanta.Game.Screens.Crop;

/// <summary>Holds the game while a received picture is read, and says so when that takes a moment.</summary>
public sealed class PictureWait : Canvas
{
    private const float Depth = -5000;
    private const float ShowAfterSeconds = 0.15f;
    private const float FadeSeconds = 0.2f;

    private PictureWait()
    {
        (Name, Z, Alpha) = (nameof(PictureWait), Depth, 0);
        Children.Add(
        [
            new Panel { Place = Place.Fill, Color = Theme.Ink.WithOpacity(0.6f) },
            new Card
            {
                Children =
                {
                    new Row
                    {
                        Place = Place.Inset(Theme.Margin),
                        Spacing = Theme.Gap,
                        AlignItems = Align.Center,
                        Children = { new Spinner(), new Caption("Loading.ReceivingImage.1", TextStyle.Body) },
                    },
                },
            },
        ]);
    }

    /// <summary>Until it is disposed.</summary>
    public static IDisposable Show()
    {
        var wait = new PictureWait();
        World.Current.Root.Children.Add(wait);
        // The node is there at once but starts at alpha 0: a load of 0.1 seconds ends before the
        // fade begins, while one of half a second sees it complete at about 0.35.
        wait.FadeTo(1, FadeSeconds).After(ShowAfterSeconds);
        return new Closer(wait);
    }

    private sealed class Closer(PictureWait wait) : IDisposable
    {
        /// <summary>
        /// Removes the node without fading it out.
        /// </summary>
        public void Dispose() => wait.Destroy();
    }
}
