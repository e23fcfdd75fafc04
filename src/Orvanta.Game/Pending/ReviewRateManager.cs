/*
 * Takes a request for an in-app review and ignores its moment, wait and screen.
 */
namespace Orvanta.Game.Pending;

public sealed class ReviewRateManager : Singleton<ReviewRateManager>
{
    public enum ReviewMoment { Play }
    public void TryInAppReview(ReviewMoment moment, float wait, ScreenType screen) { }
}
