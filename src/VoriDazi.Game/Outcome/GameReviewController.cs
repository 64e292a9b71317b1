using System.Collections;
using VoriDazi.Game.Ads;
using VoriDazi.Game.App;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Outcome;

/// <summary>
/// Asks the platform's in-app review for its rating dialog: at the start of the first run after the
/// first lost one, and at level-up offers past level 10. "KeyUtils.ShowRateFirstTime" is stored
/// before the service answers, so a failed request still counts as the first prompt. Errors are
/// logged ("RATE GG PLAY ERR: " and the code) and otherwise ignored. One process-wide instance.
/// </summary>
public sealed class GameReviewController : Singleton<GameReviewController>
{
    public const string ErrorLog = "RATE GG PLAY ERR: ";

    /// <summary>Set once a review was asked for (kept by the game's services, so each game starts with false).</summary>
    public static bool isShowRate
    {
        get => GameServices.Current.isShowRate;
        set => GameServices.Current.isShowRate = value;
    }

    /// <summary>The ticket of the review under way (null between reviews).</summary>
    public IPlatformTask<ReviewErrorCode>? playReviewInfo;

    private RoutineHandle? routine;

    public void ShowReview()
    {
        if (routine is not null) StopRoutine(routine);
        routine = StartRoutine(Review(GameServices.Current.review));
    }

    private IEnumerator Review(IReviewService reviewManager)
    {
        isShowRate = true;
        MasterControl.IsShowingRate = true;
        Prefs.SetInt(KeyUtils.ShowRateFirstTime, 1);
        var request = reviewManager.RequestReviewFlow();
        yield return new WaitUntil(() => request.isDone);
        if (request.result != ReviewErrorCode.NoError)
        {
            Log.Warning(ErrorLog + request.result);
            yield break;
        }
        playReviewInfo = request;
        var launch = reviewManager.LaunchReviewFlow();
        yield return new WaitUntil(() => launch.isDone);
        playReviewInfo = null;
        if (launch.result != ReviewErrorCode.NoError)
        {
            Log.Warning(ErrorLog + launch.result);
            yield break;
        }
        yield return null;
    }
}
