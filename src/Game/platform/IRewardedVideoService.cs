namespace EmberIsles.Game;

/// <summary>
/// A rewarded-video mediation service. It starts once, hands out rewarded-ad objects, and reports impressions with
/// their revenue. Its callbacks and events may arrive on any thread: the game only ever queues them onto the main
/// thread.
/// </summary>
public interface IRewardedVideoService
{
    /// <summary>Starts the service; exactly one of the two callbacks follows, on any thread.</summary>
    void Init(string appKey, string userId, Action onInitialized, Action<string> onInitFailed);

    /// <summary>A new rewarded ad of the ad unit; nothing loads until its <see cref="IRewardedAd.Load"/>.</summary>
    IRewardedAd CreateRewardedAd(string adUnitId);

    /// <summary>Raised for every impression the service counts, on any thread.</summary>
    event Action<AdImpression>? ImpressionDataReady;

    /// <summary>The application went to the background (true) or came back (false).</summary>
    void OnApplicationPause(bool isPaused);
}
