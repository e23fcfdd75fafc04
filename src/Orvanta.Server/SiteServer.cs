/*
 * Hosts a Website on Kestrel and translates between HTTP and the site's own request and answer
 * types. StartAsync is the only way to get an instance, and it returns one only once the server is
 * listening. Every request then goes through AnswerAsync, which reads the body, asks the site and
 * copies its answer out. The owner waits with WaitForShutdownAsync and must dispose the instance
 * to stop the server.
 */
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Orvanta.Site;

namespace Orvanta.Server;

/// <summary>A site behind Kestrel.</summary>
public sealed class SiteServer : IAsyncDisposable
{
    // The forms travel in the query: room for the longest message with every Base64 digit escaped.
    private const int MaxRequestLineBytes = 72 * 1024;

    private readonly WebApplication _app;

    private SiteServer(WebApplication app) => _app = app;

    /// <summary>The site's root at each address it listens on, with the real port where 0 was asked for.</summary>
    public IReadOnlyList<Uri> Addresses => [.. _app.Urls.Select(url => new Uri(url))];

    /// <exception cref="IOException">It cannot listen there.</exception>
    public static async Task<SiteServer> StartAsync(Website site, string urls)
    {
        // The empty builder reads no settings file or variable, so nothing but the caller can open a port.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // Both conditions must hold, so the console gets Kestrel's errors of exactly this
        // category; warnings and other categories are dropped.
        builder.Logging.AddSimpleConsole().AddFilter((category, level) =>
            level >= LogLevel.Error && category == "Microsoft.AspNetCore.Server.Kestrel");
        builder.WebHost.UseKestrelCore().UseUrls(urls).ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            // Kestrel's default is 8 KB, which would refuse the long queries; this allows 73,728
            // bytes for method, target and version together.
            kestrel.Limits.MaxRequestLineSize = MaxRequestLineBytes;
            kestrel.Limits.MaxRequestBodySize = SiteRequest.MaxBodyBytes;
        });

        var app = builder.Build();
        // A single terminal handler without routing: the site itself decides what each path means.
        app.Run(context => AnswerAsync(site, context));
        try
        {
            await app.StartAsync();
            return new SiteServer(app);
        }
        catch (Exception fault) when (fault is IOException or SocketException or FormatException
            or InvalidOperationException or ArgumentException)
        {
            // No SiteServer exists yet to own the app, so it is disposed here. The different
            // failures, such as a malformed address or a port in use, then become the one
            // IOException that callers are promised, with the cause kept inside.
            await app.DisposeAsync();
            throw new IOException($"Cannot listen on {urls}: {fault.Message}", fault);
        }
    }

    public Task WaitForShutdownAsync(CancellationToken cancel) => _app.WaitForShutdownAsync(cancel);

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }

    private static async Task AnswerAsync(Website site, HttpContext context)
    {
        var (request, response) = (context.Request, context.Response);
        using var received = new MemoryStream();
        try
        {
            // The whole body is held in memory because SiteRequest takes an array. A body over
            // MaxBodyBytes makes the read throw, and the refusal's own status, 413 in that case,
            // is sent without asking the site.
            await request.Body.CopyToAsync(received, context.RequestAborted);
        }
        catch (BadHttpRequestException refusal)
        {
            response.StatusCode = refusal.StatusCode;
            return;
        }

        // The site's paths have no leading slash: "/orvanta/ads" becomes "orvanta/ads", and "/"
        // becomes the empty path.
        var path = request.Path.Value is ['/', .. var relative] ? relative : "";
        var answer = site.Answer(
            new SiteRequest(request.Method, path, request.QueryString.Value ?? "") { Body = received.ToArray() });
        await using var body = answer.Open();
        response.StatusCode = (int)answer.Status;
        response.ContentType = answer.ContentType;
        // Set from the opened body for HEAD too, so that HEAD reports the length GET would send.
        // The stream must therefore know its length.
        response.ContentLength = body.Length;
        response.Headers.Location = answer.Location;
        response.Headers.XContentTypeOptions = "nosniff";
        if (!HttpMethods.IsHead(request.Method))
        {
            await body.CopyToAsync(response.Body, context.RequestAborted);
        }
    }
}
