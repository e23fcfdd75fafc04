/*
 * Plays a web server that misbehaves on demand, over real loopback connections. AcceptAsync takes
 * connections until the server is disposed and hands each to ServeAsync, which reads one request
 * and looks up the last segment of its address in Answers. A scripted answer writes whatever bytes
 * it likes to the connection; without one, Forward asks the honest handler and relays its status
 * and body. The token of _stop runs through all of this, so disposing ends both the accepting and
 * the answers that wait.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Orvanta.Tests.Game.Content;

/// <summary>
/// A server on a loopback socket that answers as the test sets, however badly, by the last segment of the address,
/// and passes everything else to an honest site. Each answer ends its connection.
/// </summary>
public sealed class HostileServer : IAsyncDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly HttpMessageInvoker _honest;
    private readonly Task _accepting;

    public HostileServer(HttpMessageHandler honest)
    {
        // The handler stays with the caller, so disposing the invoker leaves it usable.
        _honest = new HttpMessageInvoker(honest, disposeHandler: false);
        // Listening has to begin before the loop accepts, and it also turns port 0 into the real
        // port that Root reports.
        _listener.Start();
        _accepting = Task.Run(AcceptAsync);
    }

    public delegate Task Answer(Stream connection, CancellationToken stop);

    public Uri Root => new($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/");

    public ConcurrentDictionary<string, Answer> Answers { get; } = [];

    /// <summary>The last segments of the addresses asked for that had a scripted answer.</summary>
    public ConcurrentQueue<string> Scripted { get; } = [];

    public static Answer Status(HttpStatusCode status, string body = "") =>
        (connection, stop) => Write(connection, status, Encoding.UTF8.GetBytes(body), stop);

    public static Answer Body(byte[] body) => (connection, stop) => Write(connection, HttpStatusCode.OK, body, stop);

    /// <summary>Promises the whole body, sends a part of it and hangs up.</summary>
    public static Answer CutOff(byte[] body) => async (connection, stop) =>
    {
        // Of a body of 300 bytes, 300 are announced and 100 sent; the connection then closes when
        // ServeAsync is done with it.
        await connection.WriteAsync(Head(HttpStatusCode.OK, body.Length), stop);
        await connection.WriteAsync(body.AsMemory(0, body.Length / 3), stop);
    };

    /// <summary>Sends a little and then nothing more, for as long as the server lives.</summary>
    public static Answer Stall => async (connection, stop) =>
    {
        await connection.WriteAsync(Head(HttpStatusCode.OK, 100_000), stop);
        await connection.WriteAsync(new byte[10], stop);
        // Ends only by cancellation, which ServeAsync catches.
        await Task.Delay(Timeout.Infinite, stop);
    };

    public static Answer Garbage => (connection, stop) =>
        connection.WriteAsync("\0\u00ffNOT HTTP AT ALL\r\n\r\n"u8.ToArray(), stop).AsTask();

    public async ValueTask DisposeAsync()
    {
        await _stop.CancelAsync();
        _listener.Stop();
        // The loop normally ends in a cancellation; the empty continuation completes however it
        // ended, so disposing does not throw for it.
        await _accepting.ContinueWith(_ => { }, TaskScheduler.Default);
        _honest.Dispose();
        _stop.Dispose();
    }

    /// <summary>
    /// The length is what the head claims, not what is sent; CutOff and Stall depend on the
    /// difference.
    /// </summary>
    private static byte[] Head(HttpStatusCode status, long length) => Encoding.ASCII.GetBytes(
        $"HTTP/1.1 {(int)status} {status}\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n");

    private static async Task Write(Stream connection, HttpStatusCode status, byte[] body, CancellationToken stop)
    {
        await connection.WriteAsync(Head(status, body.Length), stop);
        await connection.WriteAsync(body, stop);
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            var client = await _listener.AcceptTcpClientAsync(_stop.Token);
            // Each connection gets its own task, so a stalled answer does not hold up the others.
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        // Closes the connection however the answer ends, which is also how CutOff hangs up.
        using var _ = client;
        try
        {
            var connection = client.GetStream();
            var (method, target) = await ReadRequestAsync(connection);
            // From /packs/a%20b.zip?x=1 this takes a%20b.zip, decoded below to "a b.zip". Decoding
            // comes last, so an escaped slash does not split the name.
            var name = target.Split('?')[0].Split('/')[^1];
            name = Uri.UnescapeDataString(name);
            var answer = Answers.GetValueOrDefault(name);
            if (answer is not null)
            {
                Scripted.Enqueue(name);
            }

            answer ??= Forward(method, target);
            await answer(connection, _stop.Token);
        }
        catch (Exception failure) when (failure is IOException or OperationCanceledException or SocketException)
        {
            // The game hung up, or the server is going away.
        }
    }

    private Answer Forward(string method, string target) => async (connection, stop) =>
    {
        // Without its leading slash the target is resolved below the root's own path instead of
        // replacing it. Only the method and the address are passed on, not the headers or the
        // body.
        var address = new Uri(Orvanta.Site.InProcessSite.Root, target.TrimStart('/'));
        using var request = new HttpRequestMessage(new HttpMethod(method), address);
        using var response = await _honest.SendAsync(request, stop);
        await Write(connection, response.StatusCode, await response.Content.ReadAsByteArrayAsync(stop), stop);
    };

    /// <summary>Reads the head and any body, and gives the method and the target.</summary>
    private static async Task<(string Method, string Target)> ReadRequestAsync(Stream connection)
    {
        var head = new StringBuilder();
        // Reading single bytes stops exactly at the blank line, so nothing of the body is
        // swallowed with the head.
        var one = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal)
            && await connection.ReadAsync(one) == 1)
        {
            head.Append((char)one[0]);
        }

        var lines = head.ToString().Split("\r\n");
        // Without a Content-Length the result is 0 and the read below finishes at once. A body is
        // read and dropped.
        var length = lines.Select(line => line.Split(':', 2))
            .Where(field => field.Length == 2 && field[0].Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
            .Select(field => int.Parse(field[1].Trim(), System.Globalization.CultureInfo.InvariantCulture))
            .FirstOrDefault();
        await connection.ReadExactlyAsync(new byte[length]);
        var request = lines[0].Split(' ');
        return (request[0], request.Length > 1 ? request[1] : "/");
    }
}
