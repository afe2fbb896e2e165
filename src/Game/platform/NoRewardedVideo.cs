namespace EmberIsles.Game;

/// <summary>The provider while this build has no rewarded videos: never ready, so no reward is ever granted.</summary>
public sealed class NoRewardedVideo : IRewardedVideoService
{
    public bool IsReady => false;

    public void Show(AdsPlacementType placement, Action rewarded, Action closed, Action displayFailed) => displayFailed();
}
