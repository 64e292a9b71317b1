namespace VoriDazi.Game.Platform;

/// <summary>A review service that answers at once with the codes it is given and counts the calls (headless runs, tests).</summary>
public sealed class RecordingReviewService : IReviewService
{
    public ReviewErrorCode requestAnswer = ReviewErrorCode.NoError;
    public ReviewErrorCode launchAnswer = ReviewErrorCode.NoError;
    public int requests;
    public int launches;

    /// <summary>When set, the request stays unanswered until <see cref="pendingRequest"/> is completed.</summary>
    public bool holdRequest;

    public PlatformTask<ReviewErrorCode>? pendingRequest;

    public IPlatformTask<ReviewErrorCode> RequestReviewFlow()
    {
        requests++;
        if (!holdRequest) return PlatformTask<ReviewErrorCode>.Done(requestAnswer);
        pendingRequest = new PlatformTask<ReviewErrorCode>();
        return pendingRequest;
    }

    public IPlatformTask<ReviewErrorCode> LaunchReviewFlow()
    {
        launches++;
        return PlatformTask<ReviewErrorCode>.Done(launchAnswer);
    }
}
