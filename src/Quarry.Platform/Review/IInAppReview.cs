namespace Quarry.Platform.Review;

/// <summary>
/// The platform's in-app review service: ask for a review flow, then launch it with what the request granted.
/// Both operations return at once and complete in a later frame; neither throws.
/// </summary>
public interface IInAppReview
{
    ReviewOperation<ReviewInfo> RequestReviewFlow();

    ReviewOperation<ReviewOutcome> LaunchReviewFlow(ReviewInfo info);
}
