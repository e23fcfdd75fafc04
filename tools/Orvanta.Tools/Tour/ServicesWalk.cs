using Orvanta.Site;
using Orvanta.Site.Adverts;

namespace Orvanta.Tools.Tour;

/// <summary>
/// The outside services, against a site that offers our own sample of adverts and takes ratings: the interstitial of a
/// new game, the banner, and the rating sheet a while later.
/// </summary>
public sealed class ServicesWalk : Walk
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("orvanta-tour-adverts-");

    protected override GameOptions Prepare(GameOptions options)
    {
        var adverts = Path.Combine(_folder.FullName, "adverts");
        SampleAdverts.Write(adverts, SiteOptions.Paintings);
        var site = new InProcessSite(new SiteOptions
        {
            InboxFolder = Path.Combine(_folder.FullName, "inbox"),
            AdvertsFolder = adverts,
            TakesReviews = true,
        });
        return options with
        {
            Server = () => site.Client,
            Preferences = store => store.SetInt("AppStartCount", 5),
        };
    }

    protected override void Go()
    {
        Game.RunUntil(() => AdvertisingManager.Instance.Network.HasInterstitials);
        Game.Run(1);
        new Puzzler(Game).Open(24);
        Picture("interstitial");
        Player.Click("CloseInterstitial");
        Game.RunUntil(() => Player.Find("BannerAd") is not null);
        Picture("banner");
        Game.RunUntil(() => Player.Find("Star4") is not null, seconds: 40);
        Player.Click("Star4");
        Picture("rating-sheet");
        Player.Click("SendRating");
    }

    // The site may still be keeping the rating while the game runs.
    protected override void CleanUp() => _folder.Delete(recursive: true);
}
