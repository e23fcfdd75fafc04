using System.Net;
using System.Net.Sockets;
using System.Text;
using Orvanta.Server;
using Orvanta.Site;
using Orvanta.Tests.Site;

namespace Orvanta.Tests.Server;

public sealed class ServerTests : IAsyncLifetime
{
    private readonly SmallCatalogue _catalogue = new();
    private SiteServer _server = null!;

    private Uri Address => _server.Addresses[0];

    public async Task InitializeAsync() =>
        _server = await SiteServer.StartAsync(new Website(_catalogue.Options), "http://127.0.0.1:0");

    public async Task DisposeAsync()
    {
        await _server.DisposeAsync();
        _catalogue.Dispose();
    }

    [Fact]
    public async Task TenThousandRequestsOverAHundredConnectionsGetWhatAnExportHolds()
    {
        var folder = _catalogue.Beside("export");
        Assert.Equal((0, ""), await Run("export", folder, "--catalogue", _catalogue.Folder));
        var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => (Path: Path.GetRelativePath(folder, file), Content: File.ReadAllBytes(file)))
            .ToList();
        Assert.Equal(new Website(_catalogue.Options).Load(), files.Count);

        await Task.WhenAll(Enumerable.Range(0, 100).Select(connection => Task.Run(async () =>
        {
            using var client = new HttpClient { BaseAddress = Address };
            foreach (var request in Enumerable.Range(connection, 100))
            {
                var (path, content) = files[request % files.Count];
                Assert.Equal(content, await client.GetByteArrayAsync(path));
            }
        })));
    }

    // Written to the socket, because a client would tidy these requests before it sent them.
    [Theory]
    [InlineData("HEAD /probe", 200)]
    [InlineData("GET /privacypolicy.php?utm_source=app", 301)]
    [InlineData("GET /privacypolicy.php/", 200)]
    [InlineData("GET /../../../etc/passwd", 404)]
    [InlineData("GET //etc/passwd", 404)]
    [InlineData("GET /pictures.tsv", 404)]
    [InlineData("GET /orvanta/V3/birds/Puzzles/..%2F..%2Fsettings.json", 404)]
    [InlineData("GET /orvanta/V3/birds/Puzzles/..\\wide.jpg", 404)]
    [InlineData("DELETE /orvanta/V3/birds/Puzzles/heron.bytes", 405)]
    [InlineData("HEAD /puzzle/cform/formprocessorimprovements.php?message=SGk=", 405)]
    [InlineData("POST /probe", 413, SiteRequest.MaxBodyBytes + 1)]
    public async Task OnlyItsContentIsServed(string request, int status, int bodyLength = 0)
    {
        using var socket = new TcpClient();
        await socket.ConnectAsync(IPAddress.Loopback, Address.Port);
        await socket.GetStream().WriteAsync(
            Encoding.ASCII.GetBytes($"{request} HTTP/1.1\r\nHost: site\r\nContent-Length: {bodyLength}\r\n\r\n"));

        Assert.StartsWith($"HTTP/1.1 {status} ", await new StreamReader(socket.GetStream()).ReadLineAsync());
    }

    [Fact]
    public async Task ServeSaysWhyItCannotStart()
    {
        string[] serve = ["serve", "--urls", Address.ToString(), "--catalogue", _catalogue.Folder];
        var (code, error) = await Run(serve);
        Assert.Equal(1, code);
        Assert.StartsWith("Cannot listen on", error);

        _catalogue.Write("categories.tsv", "id|name", "birds");
        (code, error) = await Run(serve);
        Assert.Equal(1, code);
        Assert.Contains("categories.tsv:2: ", error);
    }

    private static async Task<(int Code, string Error)> Run(params string[] args)
    {
        var error = new StringWriter();
        return (await ServerCommands.RunAsync(args, TextWriter.Null, error), error.ToString());
    }
}
