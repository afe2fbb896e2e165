using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>A desktop build is in no store: a review request is logged, and that is all.</summary>
public sealed class LoggedReview : IReviewService
{
    public void RequestReviewFlow(Action<object?, string?> onComplete)
    {
        Log.Info("Review: a desktop build has no store to rate it in.");
        onComplete(this, null);
    }

    public void LaunchReviewFlow(object reviewInfo) => Log.Info("Review flow done.");
}
