/*
 * Starts the real web server on a loopback port over a small temporary catalogue and checks its
 * answers over HTTP. xUnit builds a new instance for each test and awaits InitializeAsync before
 * it and DisposeAsync after it, so no test shares a server or folder with another. Two tests apply
 * load through HttpClient; others write raw bytes to a socket and look only at the status line.
 * The remaining tests call the command line through Run and compare its exit code and error text.
 */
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
    /// <summary>
    /// Null until InitializeAsync has finished, so Address can be read only from within a test.
    /// </summary>
    private SiteServer _server = null!;

    private Uri Address => _server.Addresses[0];

    /// <summary>
    /// Port 0 lets the system pick a free port, so tests can run side by side; the port really
    /// bound is read back through Address.
    /// </summary>
    public async Task InitializeAsync() =>
        _server = await SiteServer.StartAsync(new Website(_catalogue.Options), "http://127.0.0.1:0");

    public async Task DisposeAsync()
    {
        // The server stops before the folder is deleted, so it is not still serving files that are
        // disappearing.
        await _server.DisposeAsync();
        _catalogue.Dispose();
    }

    [Fact]
    public async Task TenThousandRequestsOverAHundredConnectionsGetWhatAnExportHolds()
    {
        // The export goes beside the catalogue, not into it, so that the exported files do not
        // become part of the input.
        var folder = _catalogue.Beside("export");
        Assert.Equal((0, ""), await Run("export", folder, "--catalogue", _catalogue.Folder));
        // The relative path of an exported file doubles as the address to request, and its bytes
        // are the expected answer.
        var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => (Path: Path.GetRelativePath(folder, file), Content: File.ReadAllBytes(file)))
            .ToList();
        // Load returns the number of files of the site, which ties the export to the same content
        // that the server holds.
        Assert.Equal(new Website(_catalogue.Options).Load(), files.Count);

        await Task.WhenAll(Enumerable.Range(0, 100).Select(connection => Task.Run(async () =>
        {
            using var client = new HttpClient { BaseAddress = Address };
            // Connection 3 asks for numbers 3 to 102, wrapped round the file list. Neighbouring
            // connections overlap in this way, so the same file is wanted by several clients at
            // once; 100 times 100 gives the ten thousand requests.
            foreach (var request in Enumerable.Range(connection, 100))
            {
                var (path, content) = files[request % files.Count];
                Assert.Equal(content, await client.GetByteArrayAsync(path));
            }
        })));
    }

    [Fact]
    public async Task AMixOfFilesPagesFormsAndEventsIsAnsweredUnderLoad()
    {
        const string Events = """[{ "service": "firebase", "name": "Started", "at": "", "parameters": [] }]""";
        // The second argument is the number of the request. Only the form uses it, to make its
        // message unlike the others.
        Func<HttpClient, int, Task<HttpResponseMessage>>[] requests =
        [
            (client, _) => client.GetAsync("orvanta/V3/packagelisttarvos"),
            (client, _) => client.GetAsync("orvanta/V3/birds/Puzzles/heron.bytes"),
            (client, _) => client.GetAsync("orvanta/V3/birds/Low/Thumbnails/wren.pth"),
            (client, _) => client.GetAsync("privacypolicy.php/"),
            (client, _) => client.GetAsync("orvanta/"),
            (client, n) => client.GetAsync(
                $"puzzle/cform/formprocessorimprovements.php?packagename=app&language=O1&message={Base64($"Hi {n}")}"),
            (client, _) => client.PostAsync("orvanta/events", new StringContent(Events)),
            (client, _) => client.SendAsync(new HttpRequestMessage(HttpMethod.Head, "probe")),
        ];

        await Task.WhenAll(Enumerable.Range(0, 50).Select(connection => Task.Run(async () =>
        {
            using var client = new HttpClient { BaseAddress = Address };
            // Connection 0 takes 0 to 39, connection 1 takes 40 to 79, and so on to 1999, so no
            // number is used twice.
            foreach (var request in Enumerable.Range(connection * 40, 40))
            {
                using var response = await requests[request % requests.Length](client, request);
                Assert.True(response.IsSuccessStatusCode, $"{response.RequestMessage!.RequestUri} {response.StatusCode}");
            }
        })));

        // 2000 requests dealt over 8 kinds make 250 of each. The form's messages all differ, so
        // 250 must be stored; equal texts would be taken for retries and add no copy.
        Assert.Equal(2000 / requests.Length, _catalogue.Messages.Length);
        Assert.Empty(_catalogue.Faults);

        // Base64 can hold "+", "/" and "=", which have to be escaped inside a query.
        static string Base64(string text) => Uri.EscapeDataString(Convert.ToBase64String(Encoding.UTF8.GetBytes(text)));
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
    [InlineData("GET /orvanta/V3/birds/Puzzles/%2e%2e%2f%2e%2e%2fsettings.json", 404)]
    [InlineData("GET /orvanta/V3/birds/Puzzles/%252e%252e%252fsettings.json", 404)]
    [InlineData("GET /orvanta/V3/birds/Puzzles/..%5c..%5cwide.jpg", 404)]
    [InlineData("GET /%2fetc%2fpasswd", 404)]
    [InlineData("GET /C:/Windows/win.ini", 404)]
    [InlineData("GET http://elsewhere/etc/passwd", 400)]
    [InlineData("POST /probe", 413, SiteRequest.MaxBodyBytes + 1)]
    [InlineData("POST /orvanta/events", 413, 1 << 30)]
    public async Task OnlyItsContentIsServed(string request, int status, int bodyLength = 0)
    {
        using var socket = new TcpClient();
        await socket.ConnectAsync(IPAddress.Loopback, Address.Port);
        // Only the headers are sent, even when Content-Length announces a body. The 413 cases
        // therefore need an answer based on the announced length alone; a server that waited for
        // the body would leave the read below hanging. MaxBodyBytes + 1 is the smallest length
        // over the limit.
        await socket.GetStream().WriteAsync(
            Encoding.ASCII.GetBytes($"{request} HTTP/1.1\r\nHost: site\r\nContent-Length: {bodyLength}\r\n\r\n"));

        Assert.StartsWith($"HTTP/1.1 {status} ", await new StreamReader(socket.GetStream()).ReadLineAsync());
    }

    [Fact]
    public async Task AnEndlessBodyIsCutShortWithoutBeingReadToItsEnd()
    {
        using var socket = new TcpClient();
        await socket.ConnectAsync(IPAddress.Loopback, Address.Port);
        var connection = socket.GetStream();
        // A chunked request announces no total length, so the limit can be noticed only by
        // counting what arrives.
        await connection.WriteAsync(
            "POST /orvanta/events HTTP/1.1\r\nHost: site\r\nTransfer-Encoding: chunked\r\n\r\n"u8.ToArray());
        // The size line of a chunk is hexadecimal: 10000 stands for the 0x10000, or 65,536,
        // characters that follow.
        var chunk = Encoding.ASCII.GetBytes($"10000\r\n{new string('[', 0x10000)}\r\n");
        // The loop stops once the data sent has passed the limit. The closing chunk of size zero
        // is never sent, so a server that waits for the end of the body would not answer.
        for (var sent = 0; sent <= SiteRequest.MaxBodyBytes; sent += 0x10000)
        {
            await connection.WriteAsync(chunk);
        }

        Assert.StartsWith("HTTP/1.1 413 ", await new StreamReader(connection).ReadLineAsync());
    }

    [Fact]
    public async Task ALinkOutOfTheCatalogueIsNotFollowed()
    {
        var outside = _catalogue.Beside("private.jpg");
        File.Copy(Path.Combine(_catalogue.Folder, "wide.jpg"), outside);
        Directory.CreateDirectory(Path.Combine(_catalogue.Folder, "thumbnails"));
        // The link's target is a copy of heron's own picture at full size, while the thumbnail
        // asked for is smaller. Equal bytes would thus mean that the link was followed. The
        // request itself must still succeed, since GetByteArrayAsync throws on an error status.
        File.CreateSymbolicLink(Path.Combine(_catalogue.Folder, "thumbnails", "heron.High.jpg"), outside);
        using var client = new HttpClient { BaseAddress = Address };

        var thumbnail = await client.GetByteArrayAsync("orvanta/V3/birds/High/Thumbnails/heron.pth");
        Assert.NotEqual(File.ReadAllBytes(outside), thumbnail);

        // Here the manifest itself names a link. That stops the start with exit code 1, where the
        // linked thumbnail above was merely passed over.
        File.CreateSymbolicLink(Path.Combine(_catalogue.Folder, "linked.jpg"), outside);
        _catalogue.Write("pictures.tsv", "id|category|title|file", "heron|birds|Heron|linked.jpg");
        var (code, error) = await Run("serve", "--urls", "http://127.0.0.1:0", "--catalogue", _catalogue.Folder);
        Assert.Equal(1, code);
        Assert.Contains("\"linked.jpg\" lies outside", error);
    }

    [Fact]
    public async Task ServeSaysWhyItCannotStart()
    {
        // This is the address of the server already running for this test, so a second one cannot
        // bind it.
        string[] serve = ["serve", "--urls", Address.ToString(), "--catalogue", _catalogue.Folder];
        var (code, error) = await Run(serve);
        Assert.Equal(1, code);
        Assert.StartsWith("Cannot listen on", error);

        // The row has one cell for two columns. The address is still taken, so this message can
        // appear only if the catalogue is read before the server tries to listen.
        _catalogue.Write("categories.tsv", "id|name", "birds");
        (code, error) = await Run(serve);
        Assert.Equal(1, code);
        Assert.Contains("categories.tsv:2: ", error);
    }

    private static async Task<(int Code, string Error)> Run(params string[] args)
    {
        var error = new StringWriter();
        // The tuple is evaluated from left to right, so the error text is taken after the command
        // has finished. Normal output is discarded.
        return (await ServerCommands.RunAsync(args, TextWriter.Null, error), error.ToString());
    }
}
