namespace Orvanta.Tools.Tour;

/// <summary>The category screen of a first start without a connection: no category has arrived yet.</summary>
public sealed class CategoriesOfflineWalk : Walk
{
    protected override GameOptions Prepare(GameOptions options) =>
        options with { Server = () => new HttpClient { BaseAddress = new Uri("http://127.0.0.1:9/") } };

    protected override void Go()
    {
        Game.Run(5);
        Player.Click("MainMenu.NewPuzzle");
        Picture("categories-offline");
    }
}
