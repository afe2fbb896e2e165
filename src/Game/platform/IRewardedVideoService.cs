namespace EmberIsles.Game;

/// <summary>
/// A rewarded-video provider. Its events may arrive on any thread; the ads facade only ever queues them onto the
/// main thread.
/// </summary>
public interface IRewardedVideoService
{
    /// <summary>A video is loaded and can be shown now.</summary>
    bool IsReady { get; }

    /// <summary>
    /// Shows the loaded video. <paramref name="rewarded"/> comes when it was watched to its reward,
    /// <paramref name="closed"/> when it goes away (after the reward or without it), and
    /// <paramref name="displayFailed"/> instead of both when it cannot be shown.
    /// </summary>
    void Show(AdsPlacementType placement, Action rewarded, Action closed, Action displayFailed);
}
