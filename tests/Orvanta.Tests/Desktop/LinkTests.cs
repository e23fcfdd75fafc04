/*
 * Checks which links SiteConnection.Resolve turns into addresses, with a remote site and with the
 * built-in one, and how Sharing.MailAddress escapes text. Nothing is opened: the tests compare
 * only the resulting addresses.
 */
using Orvanta.Desktop.Services;

namespace Orvanta.Tests.Desktop;

public sealed class LinkTests : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("orvanta-links-");

    public void Dispose() => _data.Delete(recursive: true);

    /// <summary>
    /// A null expectation means the link is refused. Relative links resolve below the site, so
    /// "--help" becomes a page address and not something that reads as an option.
    /// </summary>
    [Theory]
    [InlineData("https://photos.example/a b", "https://photos.example/a%20b")]
    [InlineData("mailto:help@orvanta.example", "mailto:help@orvanta.example")]
    [InlineData("privacypolicy.php?a=1", "https://puzzles.example/site/privacypolicy.php?a=1")]
    [InlineData("--help", "https://puzzles.example/site/--help")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("smb://files.example/share", null)]
    public void OnlyWebAndMailAddressesAreOpened(string link, string? opened)
    {
        using var site = new SiteConnection(new Uri("https://puzzles.example/site/"), _data.FullName);

        Assert.Equal(opened, site.Resolve(link)?.AbsoluteUri);
    }

    [Fact]
    public void TheBuiltInSiteOpensItsOwnPagesAndNoOtherFile()
    {
        // Without a server the pages are files below the data folder, so a resolved page has a
        // local path, with its query left out.
        using var site = new SiteConnection(server: null, _data.FullName);

        var page = site.Resolve("privacypolicy.php?utm_source=game")!.LocalPath;

        Assert.StartsWith(_data.FullName, page);
        Assert.Contains("privacy", File.ReadAllText(page), StringComparison.OrdinalIgnoreCase);
        Assert.Null(site.Resolve("../../../etc/passwd"));
        Assert.Equal("photos.example", site.Resolve("https://photos.example/")!.Host);
    }

    /// <summary>
    /// An unescaped ampersand would start a new field, so it becomes %26; a line break turns into a
    /// space in the subject but into %0D%0A in the body.
    /// </summary>
    [Fact]
    public void TextCannotAddFieldsToAMail() => Assert.Equal(
        "mailto:help@orvanta.example?subject=a%26bcc%3Dx%20y&body=one%0D%0A%26attach%3D%2Fetc%2Fpasswd",
        Sharing.MailAddress("help@orvanta.example", "a&bcc=x\ny", "one\n&attach=/etc/passwd").AbsoluteUri);
}
