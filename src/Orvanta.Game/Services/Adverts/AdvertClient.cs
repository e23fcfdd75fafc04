using System.Net;
using System.Text.Json;

namespace Orvanta.Game.Services.Adverts;

/// <summary>An advert as the site serves it: its picture, and where a click on it leads (empty for nowhere).</summary>
internal sealed record Advert(string Id, string Link, Texture Picture);

/// <summary>What a load ended in: an advert, or the failure's message.</summary>
internal sealed record AdvertLoad(Advert? Advert, string Error);

/// <summary>Our own client of the site's adverts: a request with its extras, then the advert's picture.</summary>
internal static class AdvertClient
{
    public const string BannerPath = "orvanta/ads/banner";
    public const string InterstitialPath = "orvanta/ads/interstitial";
    public const string NoFill = "No fill";
    public const string InvalidRequest = "Invalid request";

    /// <summary>Names the placement that asks, as the build's settings give it.</summary>
    private const string UnitParameter = "unit";

    private const string PicturesPath = "orvanta/ads/pictures/";
    private const int LargestPictureBytes = 4 * 1024 * 1024;
    private const int LongestSide = 2048;

    /// <summary>Completes off the main thread; the caller owns the advert's picture.</summary>
    public static Task<AdvertLoad> Load(string path, string unitId, IReadOnlyDictionary<string, string> extras)
    {
        var http = Host.Http;
        var query = string.Join('&', extras.Prepend(new(UnitParameter, unitId)).Select(extra =>
            $"{Uri.EscapeDataString(extra.Key)}={Uri.EscapeDataString(extra.Value)}"));
        return Jobs.Request(() => Fetch(http, $"{path}?{query}"));
    }

    private static async Task<AdvertLoad> Fetch(HttpClient http, string address)
    {
        try
        {
            using var answer = await http.GetAsync(address).ConfigureAwait(false);
            if (answer.StatusCode is HttpStatusCode.NotFound or HttpStatusCode.NoContent)
            {
                return new(null, NoFill);
            }

            if (answer.StatusCode == HttpStatusCode.BadRequest)
            {
                return new(null, InvalidRequest);
            }

            if (!answer.IsSuccessStatusCode)
            {
                return new(null, $"Network error {(int)answer.StatusCode}");
            }

            using var offer = JsonDocument.Parse(await answer.Content.ReadAsStringAsync().ConfigureAwait(false));
            var (id, picture, link) = (Text(offer, "id"), Text(offer, "picture"), Text(offer, "link"));
            if (!picture.StartsWith(PicturesPath, StringComparison.Ordinal)
                || picture.Contains("..", StringComparison.Ordinal))
            {
                return new(null, "Invalid response");
            }

            var bytes = await http.GetByteArrayAsync(picture).ConfigureAwait(false);
            var texture = bytes.Length <= LargestPictureBytes ? PictureCodec.Decode(bytes, LongestSide) : null;
            return texture is null
                ? new(null, "Invalid response")
                : new(new Advert(id, IsWebLink(link) ? link : "", texture), "");
        }
        catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException or JsonException
            or InvalidOperationException)
        {
            return new(null, $"Network error {failure.Message}");
        }
    }

    private static string Text(JsonDocument offer, string property) =>
        offer.RootElement.ValueKind == JsonValueKind.Object && offer.RootElement.TryGetProperty(property, out var value)
            && value.ValueKind == JsonValueKind.String ? value.GetString()! : "";

    private static bool IsWebLink(string link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";
}
