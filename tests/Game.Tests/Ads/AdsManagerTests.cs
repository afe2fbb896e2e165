using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Ads;

public class AdsManagerTests : GameTestBase
{
    private readonly AdsManager ads;
    private readonly ScriptedRewardedVideo video = new();

    public AdsManagerTests()
    {
        Entity services = Runtime.CreateEntity("Services");
        services.AddComponent<MainThreadDispatcher>();
        ads = services.AddComponent<AdsManager>();
        PlatformServices.RewardedVideo = video;
        Tick();
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_break_continues_on_the_next_frame_whatever_its_flags(bool isEndlevel, bool show)
    {
        int continued = 0;
        ads.ShowInter(() => continued++, AdsPlacementType.win_game, isEndlevel, show);
        Assert.Equal(0, continued);
        Tick();
        Assert.Equal(1, continued);
        Tick();
        Assert.Equal(1, continued);
    }

    [Theory]
    [InlineData(ScriptedRewardedVideo.Outcome.WatchedToTheEnd, false, 1)]
    [InlineData(ScriptedRewardedVideo.Outcome.WatchedToTheEnd, true, 1)]
    [InlineData(ScriptedRewardedVideo.Outcome.ClosedEarly, false, 0)]
    [InlineData(ScriptedRewardedVideo.Outcome.RewardAfterClose, true, 0)]
    [InlineData(ScriptedRewardedVideo.Outcome.DisplayFailed, false, 0)]
    public void A_reward_is_granted_once_on_the_next_frame_only_when_watched_to_the_reward(
        ScriptedRewardedVideo.Outcome outcome, bool onWorkerThread, int expectedClaims)
    {
        video.Next = outcome;
        video.OnWorkerThread = onWorkerThread;
        int claims = 0;

        ads.ShowReward(() => claims++, AdsPlacementType.revive_in_revive_popup);
        Assert.Equal(0, claims); // never inside the request
        Tick(3);

        Assert.Equal(expectedClaims, claims);
        Assert.Equal(1, video.Shown);
    }

    [Fact]
    public void Without_a_ready_video_or_with_rewards_switched_off_nothing_is_shown_or_granted()
    {
        int claims = 0;
        video.IsReady = false;
        Assert.False(ads.CanShowReward());
        ads.ShowReward(() => claims++, AdsPlacementType.skip_level_in_pause_popup);

        video.IsReady = true;
        ads.canShowReward = false;
        Assert.False(ads.CanShowReward());
        ads.ShowReward(() => claims++, AdsPlacementType.skip_level_in_pause_popup);
        Tick(3);

        Assert.Equal(0, claims);
        Assert.Equal(0, video.Shown);
        Assert.Equal(0, MainThreadDispatcher.PendingCount);
    }
}
