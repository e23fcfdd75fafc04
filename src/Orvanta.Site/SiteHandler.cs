/*
 * Lets HttpClient code reach a Website in the same process, with no network between, by turning
 * each request into a SiteRequest and the answer into a response message.
 */
using System.Net.Http.Headers;

namespace Orvanta.Site;

/// <summary>Hands an <see cref="HttpClient"/>'s requests straight to a site.</summary>
internal sealed class SiteHandler(Website site) : HttpMessageHandler
{
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        cancel.ThrowIfCancellationRequested();
        if (request.RequestUri is not { } address || !InProcessSite.Root.IsBaseOf(address))
        {
            throw new HttpRequestException(HttpRequestError.NameResolutionError, "Only the built-in site is in reach.");
        }

        // Routes know paths without the leading slash, so "/probe" is asked for as "probe".
        var answer = site.Answer(new SiteRequest(request.Method.Method, address.AbsolutePath[1..], address.Query)
        {
            Body = request.Content is { } sent ? await sent.ReadAsByteArrayAsync(cancel).ConfigureAwait(false) : [],
        });
        // HEAD gets its answer's status and type, but the body is not opened, so an unreadable
        // file does not show.
        var response = new HttpResponseMessage(answer.Status)
        {
            RequestMessage = request,
            Content = new StreamContent(request.Method == HttpMethod.Head ? Stream.Null : Open(answer)),
        };
        response.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(answer.ContentType);
        // The location is relative to the request: "b/" in answer to /a/b leads to /a/b/.
        response.Headers.Location = answer.Location is null ? null : new Uri(address, answer.Location);
        return response;
    }

    // A client expects every failure in this one form.
    private static Stream Open(SiteAnswer answer)
    {
        try
        {
            // Website catches content faults only while it makes an answer; a file is opened here,
            // after that.
            return answer.Open();
        }
        catch (Exception fault) when (Website.IsContentFault(fault))
        {
            throw new HttpRequestException(fault.Message, fault);
        }
    }
}
