using System.Net.Sockets;

namespace Orvanta.Tools.Soak;

/// <summary>The site inside the game behind a cable that can be pulled: while it is out, every request fails.</summary>
internal sealed class SwitchedNetwork(HttpMessageHandler site, Func<bool> isConnected) : DelegatingHandler(site)
{
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel) =>
        isConnected()
            ? base.SendAsync(request, cancel)
            : Task.FromException<HttpResponseMessage>(
                new HttpRequestException("The network is unreachable.", new SocketException(101)));
}
