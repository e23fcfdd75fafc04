using System.Net;

namespace Orvanta.Site.Routes;

/// <summary>
/// Addresses whose answers never change, which is what an export writes. A request is only ever looked up in this
/// list and never becomes a path on disk. The list is drawn up when it is first needed.
/// </summary>
internal sealed class StaticFiles(Func<IEnumerable<StaticFile>> list) : IRoute
{
    public const string Index = "index.html";

    private readonly Lazy<Dictionary<string, StaticFile>> _files = new(() => list().ToDictionary(file => file.Path));

    public IEnumerable<StaticFile> All => _files.Value.Values;

    public SiteAnswer? Answer(SiteRequest request)
    {
        if (Find(request.Path) is not { } file)
        {
            return null;
        }

        if (request.Method is not ("GET" or "HEAD"))
        {
            return SiteAnswer.Of(HttpStatusCode.MethodNotAllowed);
        }

        // A page's relative links need the folder's closing slash.
        return file.Path == $"{request.Path}/{Index}"
            ? SiteAnswer.Of(HttpStatusCode.MovedPermanently) with { Location = request.Path.Split('/')[^1] + "/" }
            : file.Make();
    }

    /// <summary>The file at a path, or the index of the folder at that path.</summary>
    public StaticFile? Find(string path) =>
        _files.Value.GetValueOrDefault(path)
        ?? _files.Value.GetValueOrDefault(path == "" || path.EndsWith('/') ? path + Index : $"{path}/{Index}");
}

internal sealed record StaticFile(string Path, Func<SiteAnswer> Make);
