/*
 * Checks that a puzzle category still on its way is shown in the category grid as a disabled
 * placeholder and is later replaced by its real box. A scripted site serves one package at once
 * and holds back the other on an event, so the test decides when the second download ends.
 * Disposal sets that event again before the site goes.
 */
using Orvanta.Tests.Game.Content;
using static Orvanta.Tests.Game.Content.ScriptedSite;

namespace Orvanta.Tests.Game.Screens.Categories;

public sealed class PlaceholderTests : IDisposable
{
    private readonly ScriptedSite _site = new();
    private readonly ManualResetEventSlim _hillsMayArrive = new();

    private static List<CategoryUI> Boxes => [.. CategoryManager.Instance.Grid.Boxes];

    [Fact]
    public void ACategoryOnItsWayHasAPlaceholderUntilItsBoxTakesItsPlace()
    {
        _site.List(Listing("lakes"), Listing("hills"));
        _site.Serve("lakes.2.zip", Package("lakes"));
        var hills = Package("hills");
        _site.Answers["hills.2.zip"] = () =>
        {
            _hillsMayArrive.Wait();
            return new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new ByteArrayContent(hills) };
        };
        using var game = new HeadlessGame(_site.Options);
        game.RunUntil(() => CategoryXmlHelper.GetCategoryInfoById("lakes") is not null);

        // As a game does, which frees the boxes; the next visit builds the grid with what is on its way then.
        CategoryManager.Instance.Grid.Clear();

        game.Player.Click("MainMenu.NewPuzzle");
        game.RunUntil(() => Boxes.Any(box => box.ID == "hills"));
        // Kept as a reference, to check later that this very box was destroyed and not reused.
        var placeholder = Boxes.Single(box => box.ID == "hills");
        Assert.Equal((CategoryBoxKind.Placeholder, "..."), (placeholder.Kind, placeholder.Parts.Title.Text));
        Assert.False(placeholder.Interactable);

        _hillsMayArrive.Set();
        // The placeholder has the same ID, so without the kind this wait would end at once.
        game.RunUntil(() => Boxes.Any(box => box.ID == "hills" && box.Kind == CategoryBoxKind.Catalogue));
        Assert.Single(Boxes, box => box.ID == "hills");
        Assert.True(placeholder.IsDestroyed);
    }

    public void Dispose()
    {
        // Frees a response handler that is still blocked after a failed assertion.
        _hillsMayArrive.Set();
        _site.Dispose();
    }

    private static byte[] Package(string id) => Zip(
        ($"{id}.XML", Utf8(Category(id, Puzzle($"{id}-1"), cover: $"{id}-1"))),
        ($"Thumbnails/{id}-1.pth", Jpeg()));
}
