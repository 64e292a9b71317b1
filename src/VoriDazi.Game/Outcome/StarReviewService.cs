using VoriDazi.Game.Analytics;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Outcome;

/// <summary>
/// A review service for platforms without a store dialog (the desktop): the game's own five-star
/// dialog. The stars given are logged as "Review_Rate" (parameter "stars") and kept under
/// "KeyUtils.ReviewStars"; once given, a launch answers at once without asking again.
/// "Not now" answers without stars: the dialog stays away for the rest of the session, and a later
/// session may ask again.
/// </summary>
public sealed class StarReviewService : IReviewService
{
    public const string RateEvent = "Review_Rate";

    public static bool Answered => Prefs.GetInt(KeyUtils.ReviewStars, 0) > 0;

    private bool declined;

    public IPlatformTask<ReviewErrorCode> RequestReviewFlow() => PlatformTask<ReviewErrorCode>.Done(ReviewErrorCode.NoError);

    public IPlatformTask<ReviewErrorCode> LaunchReviewFlow()
    {
        if (Answered || declined) return PlatformTask<ReviewErrorCode>.Done(ReviewErrorCode.NoError);
        var task = new PlatformTask<ReviewErrorCode>();
        ReviewDialogBuilder.Open(stars =>
        {
            declined = stars == 0;
            if (stars > 0)
            {
                Prefs.SetInt(KeyUtils.ReviewStars, stars);
                CloudServicesManager.LogEventNow(RateEvent, new AnalyticsParameter("stars", stars));
            }
            task.Complete(ReviewErrorCode.NoError);
        });
        return task;
    }
}
