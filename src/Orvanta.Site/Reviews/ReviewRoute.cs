/*
 * Issues single-use tokens and trades each for one star rating in the log. Answer checks path,
 * method and the site's setting, then calls Issue or Rate, so a client must ask for a token before
 * it can rate. Open tokens live only in memory, guarded by the lock, and a restart forgets them.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text.Json;
using Orvanta.Site.Events;
using Orvanta.Site.Routes;

namespace Orvanta.Site.Reviews;

/// <summary>
/// The review flow: a request gives a token, and the rating sent with it is kept once. A site that takes no reviews
/// declines every request, as a store does when it will not show its sheet.
/// </summary>
internal sealed class ReviewRoute(SiteOptions options, EventLog log) : IRoute
{
    public const string RequestPath = "orvanta/review/request";
    public const string RatingPath = "orvanta/review/rating";

    private const int MostOpenTokens = 1000;

    /// <summary>
    /// Each open token with its time of issue, which serves to find the oldest.
    /// </summary>
    private readonly Dictionary<string, DateTimeOffset> _tokens = [];
    private readonly Lock _gate = new();

    public SiteAnswer? Answer(SiteRequest request)
    {
        if (request.Path is not (RequestPath or RatingPath))
        {
            return null;
        }

        if (request.Method != "POST")
        {
            return SiteAnswer.Of(HttpStatusCode.MethodNotAllowed);
        }

        if (!options.TakesReviews)
        {
            return SiteAnswer.Of(HttpStatusCode.Forbidden);
        }

        return request.Path == RequestPath ? Issue() : Rate(request);
    }

    private SiteAnswer Issue()
    {
        var token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        lock (_gate)
        {
            // With 1000 tokens open, the oldest makes way for the new one, so the table stays
            // bounded; a rating sent with the dropped token gets a 400.
            if (_tokens.Count >= MostOpenTokens)
            {
                _tokens.Remove(_tokens.MinBy(open => open.Value).Key);
            }

            _tokens[token] = options.Clock.GetUtcNow();
        }

        return SiteAnswer.Text(JsonSerializer.Serialize(new { token }), "application/json");
    }

    private SiteAnswer Rate(SiteRequest request)
    {
        string? token;
        int stars;
        try
        {
            // A missing property, a wrong kind and a number such as 4.5 throw different
            // exceptions, all caught below as a bad request. A JSON null for the token does not
            // throw, hence the null test later.
            using var rating = JsonDocument.Parse(request.Body);
            token = rating.RootElement.GetProperty("token").GetString();
            stars = rating.RootElement.GetProperty("stars").GetInt32();
        }
        catch (Exception fault) when (fault is JsonException or KeyNotFoundException or InvalidOperationException
            or FormatException)
        {
            return SiteAnswer.Of(HttpStatusCode.BadRequest);
        }

        lock (_gate)
        {
            // The order matters: 6 stars are refused before Remove runs, so the token stays open
            // for another try. Remove tests and spends the token in one step under the lock, so of
            // two requests with the same token only one gets through.
            if (token is null || stars is < 1 or > 5 || !_tokens.Remove(token))
            {
                return SiteAnswer.Of(HttpStatusCode.BadRequest);
            }
        }

        // Written outside the lock, since the log has its own and a slow disk would otherwise hold
        // up new tokens.
        var line = JsonSerializer.Serialize(new { at = options.Clock.GetUtcNow(), stars });
        return SiteAnswer.Of(log.Append([line]) ? HttpStatusCode.OK : HttpStatusCode.InsufficientStorage);
    }
}
