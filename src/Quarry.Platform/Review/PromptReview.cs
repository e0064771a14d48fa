using Quarry.Engine.Logging;

namespace Quarry.Platform.Review;

/// <summary>
/// The desktop's review service: a request is always granted; the launch shows a <see cref="ReviewPrompt"/> and
/// completes when the player answers it (or it is torn down). One prompt at a time: a launch while one is up
/// fails. Every call is logged.
/// </summary>
public sealed class PromptReview : IInAppReview
{
    private int _requests;

    /// <summary>The prompt on screen, or none.</summary>
    public ReviewPrompt? CurrentPrompt { get; private set; }

    public ReviewOperation<ReviewInfo> RequestReviewFlow()
    {
        Log.Debug("In-app review: RequestReviewFlow");
        var request = new ReviewOperation<ReviewInfo>();
        request.Succeed(new ReviewInfo(++_requests));
        return request;
    }

    public ReviewOperation<ReviewOutcome> LaunchReviewFlow(ReviewInfo info)
    {
        Log.Debug($"In-app review: LaunchReviewFlow with {info}");
        var launch = new ReviewOperation<ReviewOutcome>();
        if (CurrentPrompt is not null)
        {
            launch.Fail("A review prompt is already on screen");
            return launch;
        }

        CurrentPrompt = ReviewPrompt.Build(outcome =>
        {
            CurrentPrompt = null;
            Log.Debug($"In-app review: the player chose {outcome}");
            launch.Succeed(outcome);
        });
        return launch;
    }
}
