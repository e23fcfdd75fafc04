namespace Orvanta.Site.Routes;

/// <summary>A group of addresses. Routes are listed in <see cref="Website"/> and called on many threads.</summary>
internal interface IRoute
{
    /// <summary>The answer, or null where the path is not one of this route's.</summary>
    SiteAnswer? Answer(SiteRequest request);
}
