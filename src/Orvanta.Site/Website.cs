using System.Net;
using Orvanta.Site.Adverts;
using Orvanta.Site.Catalogue;
using Orvanta.Site.Events;
using Orvanta.Site.Forms;
using Orvanta.Site.Pages;
using Orvanta.Site.Reviews;
using Orvanta.Site.Routes;

namespace Orvanta.Site;

/// <summary>Maps a request to an answer, on any thread. It reads nothing until a request needs it.</summary>
public sealed class Website
{
    private readonly SiteOptions _options;
    private readonly StaticFiles _pages;
    private readonly IRoute[] _routes;

    public Website(SiteOptions options)
    {
        _options = options;
        var catalogue = new Lazy<PictureCatalogue>(ReadCatalogue);
        _pages = new StaticFiles(() => PageFiles.Of(catalogue));

        // The catalogue is last, so that no other address waits for it to be read.
        _routes =
        [
            new FormRoute(new Mailbox(options)),
            new EventRoute(new EventLog(options)),
            new ReviewRoute(options, new EventLog(options, "reviews")),
            new AdvertRoute(new Lazy<AdvertInventory>(() => AdvertInventory.Read(options.AdvertsFolder))),
            _pages,
            new StaticFiles(() => ControlFiles.Of(options.CatalogueFolders)),
            new StaticFiles(() => CatalogueFiles.Of(catalogue.Value)),
        ];
    }

    private IEnumerable<StaticFile> Files => _routes.OfType<StaticFiles>().SelectMany(route => route.All);

    public SiteAnswer Answer(SiteRequest request)
    {
        if (request.Body.Length > SiteRequest.MaxBodyBytes)
        {
            return SiteAnswer.Of(HttpStatusCode.RequestEntityTooLarge);
        }

        try
        {
            return _routes.Select(route => route.Answer(request)).FirstOrDefault(answer => answer is not null)
                ?? SiteAnswer.Of(HttpStatusCode.NotFound);
        }
        catch (Exception fault) when (IsContentFault(fault))
        {
            _options.ReportFault(fault.Message);
            return SiteAnswer.Of(HttpStatusCode.InternalServerError);
        }
    }

    /// <summary>Reads every manifest now, and gives the number of files on offer.</summary>
    /// <exception cref="ManifestException">A line is wrong.</exception>
    public int Load()
    {
        AdvertInventory.Read(_options.AdvertsFolder);
        return Files.Count();
    }

    /// <summary>Writes all that needs no program behind it as files for any web server.</summary>
    public void Export(string folder)
    {
        foreach (var file in Files.ToList())
        {
            file.Make().SaveAs(Path.Combine(folder, file.Path));
        }
    }

    /// <summary>Writes the pages, which link to each other, and gives the file of one; null if it is no page.</summary>
    public string? ExportPages(string folder, string path)
    {
        if (_pages.Find(path) is not { } wanted)
        {
            return null;
        }

        foreach (var page in _pages.All)
        {
            page.Make().SaveAs(Path.Combine(folder, page.Path));
        }

        return Path.GetFullPath(Path.Combine(folder, wanted.Path));
    }

    /// <summary>Whether the fault lies in the files that a site reads or writes, and not in its code.</summary>
    public static bool IsContentFault(Exception fault) =>
        fault is ManifestException or InvalidDataException or IOException or UnauthorizedAccessException;

    private PictureCatalogue ReadCatalogue()
    {
        if (Directory.Exists(_options.PhotographsFolder))
        {
            try
            {
                return PictureCatalogue.Read([.. _options.CatalogueFolders, _options.PhotographsFolder]);
            }
            catch (Exception fault) when (IsContentFault(fault))
            {
                _options.ReportFault($"Going on without the photographs. {fault.Message}");
            }
        }

        return PictureCatalogue.Read(_options.CatalogueFolders);
    }
}
