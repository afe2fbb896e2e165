namespace EmberIsles.Game;

/// <summary>The store's in-app review: ask for the flow, then launch it with what the request returned.</summary>
public interface IReviewService
{
    /// <summary>Completes with the review information, or with an error text (and no information).</summary>
    void RequestReviewFlow(Action<object?, string?> onComplete);

    void LaunchReviewFlow(object reviewInfo);
}
