using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// The store's in-app review: asked for its information first, and launched only when that arrives without error.
/// A desktop build has no store review, so by default the request finds none and nothing is shown.
/// </summary>
public static class StoreReview
{
    /// <summary>Asks the store for the review's information; true when it came back without error.</summary>
    public static Func<bool> RequestReviewInfo { get; set; } = NoStore;
    /// <summary>Shows the review flow.</summary>
    public static Action LaunchReview { get; set; } = static () => { };

    static StoreReview() => GameStatics.Register(static () =>
    {
        RequestReviewInfo = NoStore;
        LaunchReview = static () => { };
    });

    /// <summary>Requests the review and launches it when the store is ready; errors are ignored.</summary>
    public static void ShowRate()
    {
        bool ready;
        try { ready = RequestReviewInfo(); }
        catch (InvalidOperationException) { ready = false; }
        if (ready) LaunchReview();
    }

    private static bool NoStore()
    {
        Log.Info("Rating: this build has no store review; nothing is shown.");
        return false;
    }
}
