/*
 * Writes sample adverts to a temporary folder, serves them from a site in the same process, and
 * pictures the interstitial and then the banner. Prepare builds the folder's content and the site
 * that Go depends on, and Go deletes the folder as its last step.
 */
using Orvanta.Site;
using Orvanta.Site.Adverts;

namespace Orvanta.Tools.Tour;

/// <summary>The adverts of a site that offers our own sample: the interstitial of a new game, then the banner.</summary>
public sealed class AdvertsWalk : Walk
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
        });
        return options with
        {
            Server = () => site.Client,
            Preferences = store => store.SetInt("AppStartCount", 5),
        };
    }

    protected override void Go()
    {
        // An interstitial has to be at hand before the puzzle opens, or there would be none to
        // picture.
        Game.RunUntil(() => AdvertisingManager.Instance.Network.HasInterstitials);
        Game.Run(1);
        new Puzzler(Game).Open(24);
        Picture("interstitial");
        Player.Click("CloseInterstitial");
        Game.RunUntil(() => Player.Find("BannerAd") is not null);
        Picture("banner");
        _folder.Delete(recursive: true);
    }
}
