using Quarry.Engine.Logging;

namespace Quarry.Platform.Review;

/// <summary>
/// The headless host's review service: requests and launches complete in the next frame, failing when scripted
/// to; a launch answers with <see cref="Outcome"/>. Calls are logged and counted.
/// </summary>
public sealed class ScriptedInAppReview : IInAppReview
{
    public bool FailRequest { get; set; }

    public bool FailLaunch { get; set; }

    public ReviewOutcome Outcome { get; set; } = ReviewOutcome.Dismissed;

    public int RequestCount { get; private set; }

    public int LaunchCount { get; private set; }

    public ReviewOperation<ReviewInfo> RequestReviewFlow()
    {
        Log.Debug("Scripted review: RequestReviewFlow");
        RequestCount++;
        var request = new ReviewOperation<ReviewInfo>();
        if (FailRequest)
        {
            request.Fail("The request was scripted to fail");
        }
        else
        {
            request.Succeed(new ReviewInfo(RequestCount));
        }

        return request;
    }

    public ReviewOperation<ReviewOutcome> LaunchReviewFlow(ReviewInfo info)
    {
        Log.Debug($"Scripted review: LaunchReviewFlow with {info}");
        LaunchCount++;
        var launch = new ReviewOperation<ReviewOutcome>();
        if (FailLaunch)
        {
            launch.Fail("The launch was scripted to fail");
        }
        else
        {
            launch.Succeed(Outcome);
        }

        return launch;
    }
}
