using System.Net;
using System.Net.NetworkInformation;
using Orvanta.Site;

namespace Orvanta.Desktop.Services;

/// <summary>The game's site: the one inside this process, or a real server.</summary>
internal sealed class SiteConnection : IDisposable
{
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(10);

    private readonly InProcessSite? _local;

    public SiteConnection(Uri? server, string dataFolder)
    {
        _local = server is null ? InProcessSite.Create(dataFolder) : null;
        Client = _local?.Client ?? new HttpClient(CreateHandler()) { BaseAddress = server };
    }

    public HttpClient Client { get; }

    public bool IsLocal => _local is not null;

    public bool IsReachable => IsLocal || Root.IsLoopback || NetworkInterface.GetIsNetworkAvailable();

    private Uri Root => Client.BaseAddress!;

    /// <summary>
    /// What to hand to the browser or the mail program, or null for an address that must not be opened. Links may come
    /// from a server, so the only files they can lead to are the built-in site's own pages.
    /// </summary>
    public Uri? Resolve(string link)
    {
        if (!Uri.TryCreate(Root, link, out var address) || address.Scheme is not ("http" or "https" or "mailto"))
        {
            return null;
        }

        if (_local is null || address.Scheme == Uri.UriSchemeMailto || address.Host != Root.Host)
        {
            return address;
        }

        return _local.PageFile(address.AbsoluteUri) is { } page ? new Uri(page) : null;
    }

    public void Dispose()
    {
        Client.Dispose();
        _local?.Dispose();
    }

    private static SocketsHttpHandler CreateHandler() => new()
    {
        ConnectTimeout = ConnectTimeout,
        AutomaticDecompression = DecompressionMethods.All,
        UseCookies = false,
    };
}
