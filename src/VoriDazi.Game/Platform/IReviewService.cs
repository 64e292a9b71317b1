namespace VoriDazi.Game.Platform;

/// <summary>
/// The platform's in-app review: a ticket is requested, then the rating dialog is launched with it.
/// Both answer later; the platform decides whether a dialog really shows (never again once answered).
/// </summary>
public interface IReviewService
{
    IPlatformTask<ReviewErrorCode> RequestReviewFlow();

    IPlatformTask<ReviewErrorCode> LaunchReviewFlow();
}
