/*
 * Answers the requests under "orvanta/ads" from the advert inventory: counts as JSON, the next
 * advert of a kind, or a picture. Answer sorts out foreign paths and methods first, then picks the
 * handler by path. Next is the only handler that changes state, a turn counter for each kind, and
 * the lock keeps simultaneous requests from reading the same turn.
 */
using System.Net;
using System.Text.Json;
using Orvanta.Site.Routes;

namespace Orvanta.Site.Adverts;

/// <summary>
/// The adverts: what is on offer, the next banner or interstitial in turn, and their pictures. A site without an
/// inventory offers none, and answers every request for one with 404.
/// </summary>
internal sealed class AdvertRoute(Lazy<AdvertInventory> inventory) : IRoute
{
    private const string Root = "orvanta/ads";
    private const string PicturesPath = Root + "/pictures/";

    /// <summary>
    /// For each kind, the index of the advert to offer next; a missing entry means 0. Touch it only
    /// while holding _gate.
    /// </summary>
    private readonly Dictionary<string, int> _turns = [];
    private readonly Lock _gate = new();

    public SiteAnswer? Answer(SiteRequest request)
    {
        // Null tells the caller that the path does not belong to this route. The slash in the
        // prefix matters: "orvanta/adsense" is not claimed.
        if (request.Path != Root && !request.Path.StartsWith(Root + "/", StringComparison.Ordinal))
        {
            return null;
        }

        if (request.Method is not ("GET" or "HEAD"))
        {
            return SiteAnswer.Of(HttpStatusCode.MethodNotAllowed);
        }

        // Asked for only after the path and method have passed, so other requests never cause the
        // inventory to be read.
        var items = inventory.Value;
        return request.Path switch
        {
            Root => Json(new
            {
                banners = items.OfKind(AdvertInventory.Banner).Count,
                interstitials = items.OfKind(AdvertInventory.Interstitial).Count,
            }),
            Root + "/" + AdvertInventory.Banner => Next(items, AdvertInventory.Banner, request),
            Root + "/" + AdvertInventory.Interstitial => Next(items, AdvertInventory.Interstitial, request),
            _ when request.Path.StartsWith(PicturesPath, StringComparison.Ordinal) =>
                Picture(items, request.Path[PicturesPath.Length..]),
            _ => SiteAnswer.Of(HttpStatusCode.NotFound),
        };
    }

    private static SiteAnswer Json(object body) =>
        SiteAnswer.Text(JsonSerializer.Serialize(body), "application/json");

    /// <summary>
    /// The name is compared with the inventory's picture names, case included, and is never joined
    /// to a folder, so only listed files can be served.
    /// </summary>
    private static SiteAnswer Picture(AdvertInventory items, string name) =>
        items.Items.FirstOrDefault(item => item.PictureName == name) is { } item
            ? SiteAnswer.FromFile(item.File, item.PictureName.EndsWith(".png", StringComparison.Ordinal)
                ? "image/png"
                : "image/jpeg")
            : SiteAnswer.Of(HttpStatusCode.NotFound);

    private SiteAnswer Next(AdvertInventory items, string kind, SiteRequest request)
    {
        var offer = items.OfKind(kind);
        // The parameter may be absent, "0" or "1", and does not affect the choice. It is checked
        // before the turn is taken, so a refused request uses up no advert.
        if (request.Parameter("npa") is { } npa && npa is not ("0" or "1"))
        {
            return SiteAnswer.Of(HttpStatusCode.BadRequest);
        }

        if (offer.Count == 0)
        {
            return SiteAnswer.Of(HttpStatusCode.NotFound);
        }

        int turn;
        lock (_gate)
        {
            // Reading and advancing form one step under the lock. With two banners the turns run
            // 0, 1, 0; a HEAD request advances them as well.
            turn = _turns.GetValueOrDefault(kind);
            _turns[kind] = (turn + 1) % offer.Count;
        }

        var item = offer[turn % offer.Count];
        return Json(new { id = item.Id, picture = PicturesPath + item.PictureName, link = item.Link });
    }
}
