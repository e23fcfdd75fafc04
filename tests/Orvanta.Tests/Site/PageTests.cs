/*
 * Checks which addresses PageFile turns into an HTML file on disk. An accepted address yields a
 * path inside the data folder, whose content and links are then examined. Any of the foreign
 * addresses tried here must yield null and leave the data folder uncreated.
 */
using System.Text.RegularExpressions;
using Orvanta.Site;

namespace Orvanta.Tests.Site;

public sealed class PageTests : IDisposable
{
    private readonly SmallCatalogue _catalogue = new();

    public void Dispose() => _catalogue.Dispose();

    [Theory]
    [InlineData("", "<td>Ann &lt;Lee&gt;</td>")]
    [InlineData("orvanta?id=app", "<h1>Get Orvanta")]
    [InlineData("privacypolicy.php?utm_source=app", "<h1>Privacy")]
    [InlineData("https://orvanta.example/termsconditions.php", "<h1>Terms")]
    public void APageOpensFromTheDataFolderAndItsLinksLeadToFiles(string address, string expected)
    {
        using var site = InProcessSite.Create(_catalogue.Beside("data"), _catalogue.Folder);

        var file = site.PageFile(address)!;

        Assert.StartsWith(_catalogue.Beside("data"), file);
        var html = File.ReadAllText(file);
        Assert.Contains(expected, html);
        // A "{{" left in the page would be a placeholder that was not filled in.
        Assert.DoesNotContain("{{", html);
        // The pattern skips links with a colon, such as https ones. The rest are resolved against
        // the page's own folder, as a browser would do when it opens the file.
        Assert.All(
            Regex.Matches(html, "href=\"([^\":]+)\""),
            link => Assert.True(File.Exists(Path.Combine(Path.GetDirectoryName(file)!, link.Groups[1].Value))));
    }

    [Theory]
    [InlineData("probe")]
    [InlineData("../../etc/passwd")]
    [InlineData("file:///etc/passwd")]
    [InlineData("https://elsewhere.example/privacypolicy.php")]
    public void NoOtherAddressBecomesAFile(string address)
    {
        using var site = InProcessSite.Create(_catalogue.Beside("data"), _catalogue.Folder);

        Assert.Null(site.PageFile(address));
        // The folder's absence shows that the address was turned down before anything was written.
        Assert.False(Directory.Exists(_catalogue.Beside("data")));
    }
}
