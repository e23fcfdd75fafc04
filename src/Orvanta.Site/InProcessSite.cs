namespace Orvanta.Site;

/// <summary>The site inside the game's own process: it opens no port and needs no network.</summary>
public sealed class InProcessSite : IDisposable
{
    private const string FolderName = "site";

    private readonly Website _site;
    private readonly SiteOptions _options;

    public InProcessSite(SiteOptions options)
    {
        _options = options;
        _site = new Website(options);
        Handler = new SiteHandler(_site);
        Client = new HttpClient(Handler) { BaseAddress = Root };
    }

    /// <summary>A reserved name that no network resolves.</summary>
    public static Uri Root { get; } = new("https://orvanta.example/");

    /// <summary>Answers requests under <see cref="Root"/> on the calling thread, and fails all others.</summary>
    public HttpMessageHandler Handler { get; }

    public HttpClient Client { get; }

    /// <summary>A site that keeps what it receives in the data folder. Creating it touches no file.</summary>
    /// <param name="dataFolder">The game's data folder.</param>
    /// <param name="catalogueFolders">What to offer in place of the paintings and the photographs.</param>
    public static InProcessSite Create(string dataFolder, params string[] catalogueFolders) =>
        new(new SiteOptions { InboxFolder = Path.Combine(dataFolder, FolderName) }.WithCatalogue(catalogueFolders));

    /// <summary>
    /// Writes a page into the data folder for the browser and gives its file. Null where the address, relative or
    /// absolute, is not a page of this site, or the page cannot be written.
    /// </summary>
    public string? PageFile(string address)
    {
        try
        {
            return Uri.TryCreate(Root, address, out var page) && Root.IsBaseOf(page)
                ? _site.ExportPages(Path.Combine(_options.InboxFolder, "pages"), page.AbsolutePath[1..])
                : null;
        }
        catch (Exception fault) when (Website.IsContentFault(fault))
        {
            _options.ReportFault(fault.Message);
            return null;
        }
    }

    public void Dispose() => Client.Dispose();
}
