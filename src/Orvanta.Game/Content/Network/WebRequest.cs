using System.Net;

namespace Orvanta.Game.Content.Network;

/// <summary>One HTTP exchange with the game's site, polled from the main thread. Disposing it cancels it.</summary>
public sealed class WebRequest : IDisposable
{
    private const int ChunkSize = 64 << 10;

    private readonly CancellationTokenSource _cancel = new();
    private readonly Task<byte[]?> _exchange;
    private volatile int _received;
    private volatile int _expected;
    private volatile string? _failure;

    private WebRequest(HttpMethod method, string url, int mostBytes)
    {
        var (http, cancel) = (Host.Http, _cancel.Token);
        _exchange = Jobs.Request(() => Exchange(http, method, url, mostBytes, cancel));
    }

    public bool IsDone => _exchange.IsCompleted;

    public int Received => _received;

    /// <summary>From 0 to 1; it stays 0 when the server does not announce a length.</summary>
    public float Progress => _expected > 0 ? (float)_received / _expected : 0;

    /// <summary>The whole body of an answer with status 200. Null until then, and after any other outcome.</summary>
    public byte[]? Body => IsDone ? _exchange.Result : null;

    /// <summary>Why there is no body, once the exchange is done; for the log.</summary>
    public string? Failure => IsDone ? _failure : null;

    /// <summary>An answer longer than <paramref name="mostBytes"/> is a failure.</summary>
    public static WebRequest Get(string url, int mostBytes) => new(HttpMethod.Get, url, mostBytes);

    public static WebRequest Head(string url) => new(HttpMethod.Head, url, mostBytes: 0);

    /// <summary>Waits for the end of the exchange, but no longer than the given real time.</summary>
    public Wait Finished(float withinSeconds)
    {
        var deadline = Time.RealSeconds + withinSeconds;
        return Wait.Until(() => IsDone || Time.RealSeconds > deadline);
    }

    public void Dispose()
    {
        if (!IsDone)
        {
            _cancel.Cancel();
        }
    }

    private async Task<byte[]?> Exchange(
        HttpClient http, HttpMethod method, string url, int mostBytes, CancellationToken cancel)
    {
        try
        {
            using var request = new HttpRequestMessage(method, url);
            using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel);
            if (response.StatusCode != HttpStatusCode.OK)
            {
                return Fail($"the answer was {(int)response.StatusCode} {response.ReasonPhrase}");
            }

            return method == HttpMethod.Head ? [] : await ReadBody(response.Content, mostBytes, cancel);
        }
        catch (Exception failure) when (failure is HttpRequestException or IOException or InvalidDataException
            or OperationCanceledException or ObjectDisposedException or UriFormatException)
        {
            return Fail(failure.Message);
        }
    }

    private async Task<byte[]?> ReadBody(HttpContent content, int mostBytes, CancellationToken cancel)
    {
        var announced = content.Headers.ContentLength;
        if (announced > mostBytes)
        {
            return Fail($"the answer announced {announced} bytes, more than the {mostBytes} allowed");
        }

        _expected = (int)(announced ?? 0);
        await using var source = await content.ReadAsStreamAsync(cancel);

        // A pack is tens of megabytes: with its length announced, it is read into one array of that length, where a
        // growing stream would copy it five times and then once more.
        var body = new byte[_expected];
        while (_received < body.Length && await source.ReadAsync(body.AsMemory(_received), cancel) is > 0 and var read)
        {
            _received += read;
        }

        if (_received < body.Length)
        {
            return Fail($"the answer ended after {_received} of {announced} bytes");
        }

        var chunk = new byte[ChunkSize];
        var first = await source.ReadAsync(chunk, cancel);
        if (first == 0)
        {
            return body;
        }

        using var longer = new MemoryStream();
        longer.Write(body);
        for (var count = first; count > 0; count = await source.ReadAsync(chunk, cancel))
        {
            if (longer.Length + count > mostBytes)
            {
                return Fail($"the answer ran past the {mostBytes} bytes allowed");
            }

            longer.Write(chunk, 0, count);
            _received = (int)longer.Length;
        }

        return longer.ToArray();
    }

    private byte[]? Fail(string why)
    {
        _failure = why;
        return null;
    }
}
