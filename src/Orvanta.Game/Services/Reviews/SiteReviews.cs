using System.Net.Http.Json;
using System.Text.Json;

namespace Orvanta.Game.Services.Reviews;

/// <summary>A review token from the site; only a flow that got one may show the rating sheet.</summary>
public sealed record ReviewInfo(string Token);

/// <summary>Our own client of the site's review flow: request a token, then launch the rating sheet with it.</summary>
internal static class SiteReviews
{
    public const string RequestPath = "orvanta/review/request";
    public const string RatingPath = "orvanta/review/rating";

    /// <summary>Completes off the main thread with a token; null when the site declines or is out of reach.</summary>
    public static Task<ReviewInfo?> RequestReviewFlow()
    {
        var http = Host.Http;
        return Jobs.Request(async () =>
        {
            try
            {
                using var answer = await http.PostAsync(RequestPath, null).ConfigureAwait(false);
                if (!answer.IsSuccessStatusCode)
                {
                    return null;
                }

                using var offer = JsonDocument.Parse(await answer.Content.ReadAsStringAsync().ConfigureAwait(false));
                return offer.RootElement.TryGetProperty("token", out var token)
                    && token.GetString() is { Length: > 0 and <= 64 } text
                        ? new ReviewInfo(text)
                        : null;
            }
            catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException or JsonException
                or InvalidOperationException)
            {
                return null;
            }
        });
    }

    /// <summary>Shows the rating sheet; completes when it has closed and any rating has been sent.</summary>
    public static Task LaunchReviewFlow(ReviewInfo info)
    {
        var done = new TaskCompletionSource();
        RatingSheet.Open(stars =>
        {
            if (stars is not { } rating)
            {
                done.SetResult();
                return;
            }

            var http = Host.Http;
            Jobs.Request(async () =>
            {
                try
                {
                    var body = new { token = info.Token, stars = rating };
                    using var answer = await http.PostAsJsonAsync(RatingPath, body).ConfigureAwait(false);
                }
                catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException)
                {
                    // The store reports nothing of the outcome either.
                }

                done.SetResult();
                return true;
            });
        });
        return done.Task;
    }
}
