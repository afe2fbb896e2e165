namespace EmberIsles.Game.Tests.Popups;

/// <summary>
/// A rewarded-video provider with a video always loaded. Shown, it reports the reward and then the close, as a
/// video watched to the end does; or, with <see cref="Rewards"/> off, only the close, as a video shut early does.
/// </summary>
public sealed class TestVideo(bool rewards) : IRewardedVideoService
{
    public bool Rewards { get; } = rewards;
    public int Shown { get; private set; }
    public AdsPlacementType? LastPlacement { get; private set; }

    public bool IsReady => true;

    public void Show(AdsPlacementType placement, Action rewarded, Action closed, Action displayFailed)
    {
        Shown++;
        LastPlacement = placement;
        if (Rewards) rewarded();
        closed();
    }
}
