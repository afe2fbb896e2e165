/*
 * Drives AdsManager through its public calls while a ScriptedRewardedVideo stands in for the
 * provider and RecordingAnalytics collects what is sent. The constructor wires the services and
 * ticks once, so the tests start with one ad loaded and one load already counted. A test then
 * picks an outcome or failure, asks for an ad, and ticks to let queued work run before it checks
 * claims, loads and events. Time moves only through Tick and TickSeconds, so a check placed before
 * a tick proves that nothing ran inside the request itself.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Ads;

/// <summary>
/// The ads facade and the mediation adapter over a scripted provider: breaks continue on the next frame, a reward
/// is paid once and only when the video was watched to it, provider events from any thread act only on the main
/// thread, and failed loads back off.
/// </summary>
public class AdsManagerTests : GameTestBase
{
    private readonly AdsManager ads;
    private readonly ScriptedRewardedVideo video = new();
    private readonly RecordingAnalytics analytics = new();

    public AdsManagerTests()
    {
        // Install starts the ads through AdsManager.Instance, so the manager, the dispatcher and
        // the analytics must all be in place before it; the closing tick lets the first load
        // report back.
        Entity services = Runtime.CreateEntity("Services");
        services.AddComponent<MainThreadDispatcher>();
        ads = services.AddComponent<AdsManager>();
        services.AddComponent<TrackingManager>().SetInit();
        PlatformServices.Analytics = analytics;
        ScriptedRewardedVideo.Install(video);
        Tick();
    }

    /// <summary>
    /// Matches the status by its enum name, since the event carries ads_status as a string; a
    /// parameter of another type would fail the cast.
    /// </summary>
    private List<Dictionary<string, object>> RewardRequests(AdsStatus status) =>
        analytics.Named("show_reward").Where(e => (string)e["ads_status"] == status.ToString()).ToList();

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_break_continues_on_the_next_frame_whatever_its_flags(bool isEndlevel, bool show)
    {
        int continued = 0;
        // Start-up may have sent events, so they are cleared for the final check to count only
        // what the break sends.
        analytics.Events.Clear();
        ads.ShowInter(() => continued++, AdsPlacementType.win_game, isEndlevel, show);
        Assert.Equal(0, continued);
        Tick();
        Assert.Equal(1, continued);
        // A further frame shows that the continuation was taken off the queue and does not run
        // again.
        Tick();
        Assert.Equal(1, continued);
        Assert.Empty(analytics.Events);
    }

    /// <summary>
    /// RewardAfterClose expects 0 because the close settles the request: a reward event that
    /// arrives behind it pays nothing.
    /// </summary>
    [Theory]
    [InlineData(ScriptedRewardedVideo.Outcome.WatchedToTheEnd, false, 1)]
    [InlineData(ScriptedRewardedVideo.Outcome.WatchedToTheEnd, true, 1)]
    [InlineData(ScriptedRewardedVideo.Outcome.ClosedEarly, true, 0)]
    [InlineData(ScriptedRewardedVideo.Outcome.RewardAfterClose, true, 0)]
    [InlineData(ScriptedRewardedVideo.Outcome.DisplayFailed, false, 0)]
    public void A_reward_is_granted_once_on_the_frame_after_the_close_only_when_watched_to_the_reward(
        ScriptedRewardedVideo.Outcome outcome, bool onWorkerThread, int expectedClaims)
    {
        video.Next = outcome;
        video.OnWorkerThread = onWorkerThread;
        int claims = 0;

        ads.ShowReward(() => claims++, AdsPlacementType.revive_in_revive_popup);
        Assert.Equal(0, claims); // never inside the request, even when the provider answered at once
        Tick();
        Assert.Equal(expectedClaims, claims);
        // Ten more frames would expose a late or second grant.
        Tick(10);

        Assert.Equal(expectedClaims, claims);
        Assert.Equal(1, video.Shown);
        Assert.Equal(AdsPlacementType.revive_in_revive_popup, video.LastPlacement);
        Assert.Single(RewardRequests(AdsStatus.call_ads));
    }

    /// <summary>
    /// The count includes the load made by the constructor: 2 is that one plus the load after the
    /// close, 1 is that one alone.
    /// </summary>
    [Theory]
    [InlineData(ScriptedRewardedVideo.Outcome.WatchedToTheEnd, 2)]
    [InlineData(ScriptedRewardedVideo.Outcome.ClosedEarly, 2)]
    [InlineData(ScriptedRewardedVideo.Outcome.DisplayFailed, 1)] // no new load after a failed display
    public void A_close_asks_for_the_next_video_and_a_failed_display_does_not(ScriptedRewardedVideo.Outcome outcome, int loads)
    {
        video.Next = outcome;
        ads.ShowReward(static () => { }, AdsPlacementType.get_lives_ads_in_home);
        Tick(3);
        Assert.Equal(loads, video.LoadTimes.Count);
    }

    [Fact]
    public void Without_a_ready_video_nothing_is_shown_sent_or_granted_and_the_button_stays_usable()
    {
        int claims = 0;
        analytics.Events.Clear();
        // Only the provider's flag is lowered; the scripted ad stays loaded, so raising the flag
        // again makes the same ad ready without a new load.
        video.IsReady = false;
        Assert.False(ads.CanShowReward());
        ads.ShowReward(() => claims++, AdsPlacementType.skip_level_in_pause_popup);

        video.IsReady = true;
        // Here the video is ready and the manager's own switch is what refuses.
        ads.canShowReward = false;
        Assert.False(ads.CanShowReward());
        ads.ShowReward(() => claims++, AdsPlacementType.skip_level_in_pause_popup);
        Tick(3);

        Assert.Equal(0, claims);
        Assert.Equal(0, video.Shown);
        // An empty queue shows that the refused requests left nothing behind to be paid on a later
        // frame.
        Assert.Equal(0, MainThreadDispatcher.PendingCount);
        Assert.Empty(analytics.Events);

        ads.canShowReward = true;
        ads.ShowReward(() => claims++, AdsPlacementType.skip_level_in_pause_popup);
        Tick(2);
        Assert.Equal(1, claims);
    }

    [Fact]
    public void Provider_events_from_a_worker_thread_reach_the_game_only_on_its_main_thread()
    {
        var threaded = new ThreadCheckingAnalytics();
        PlatformServices.Analytics = threaded;
        video.OnWorkerThread = true;
        bool claimedOnMainThread = false;

        ads.ShowReward(() => claimedOnMainThread = GameRuntime.IsMainThread, AdsPlacementType.x2_dailly_reward);
        Tick(3);

        // A video watched to the end raises at least four events: displayed, impression data,
        // rewarded and closed. The worker is joined after each one, so the count is complete here.
        Assert.True(video.RaisedOffMainThread >= 4, $"only {video.RaisedOffMainThread} events came off the main thread");
        Assert.True(claimedOnMainThread);
        Assert.Contains("ad_impression", threaded.Names);
        Assert.Equal(0, threaded.OffMainThread);
    }

    [Fact]
    public void A_second_start_delivers_no_event_twice_and_events_of_a_replaced_ad_are_dropped()
    {
        ScriptedRewardedVideo.ScriptedAd first = video.Current!;
        // Two more starts on a running service must neither initialise the provider again nor
        // subscribe to the ad a second time; a double subscription would show up below as two
        // claims.
        ads.InitAds();
        ads.InitAds();
        Tick(3);
        Assert.Equal(1, video.Inits);
        Assert.Same(first, video.Current); // a ready ad is kept

        int claims = 0;
        ads.ShowReward(() => claims++, AdsPlacementType.spin_ads_in_spin_popup);
        Tick(3);
        Assert.Equal(1, claims);
        Assert.NotSame(first, video.Current);

        analytics.Events.Clear();
        // The replaced ad raises loaded, clicked, info changed, rewarded and closed; a handler
        // still acting on it would add a claim or an "ads" event.
        first.RaiseStrayEvents();
        Tick(3);
        Assert.Equal(1, claims);
        Assert.Empty(analytics.Named("ads"));
    }

    [Fact]
    public void Load_failures_back_off_2_4_8_16_32_64_then_64_seconds_for_ever()
    {
        video.FailLoads = true;
        video.LoadTimes.Clear();
        // Starting again keeps a ready ad, so the ads are stopped first to force a fresh load,
        // which now fails.
        ads.mediationAds.StopAds();
        ads.InitAds();
        Tick();

        // The waits add up to 254 seconds. The extra second absorbs the frames by which each retry
        // runs late, and is far too short to let in a tenth load.
        TickSeconds(2 + 4 + 8 + 16 + 32 + 64 + 64 + 64 + 1);

        // Pairs each load time with the next one, so nine loads give eight waits.
        float[] waits = video.LoadTimes.Zip(video.LoadTimes.Skip(1), static (a, b) => b - a).ToArray();
        Assert.True(waits.Length == 8, string.Join(", ", waits));
        float[] expected = [2, 4, 8, 16, 32, 64, 64, 64];
        for (int i = 0; i < expected.Length; i++)
            Assert.InRange(waits[i], expected[i], expected[i] + 3 * Frame); // the failure reaches the main thread a frame later
        Assert.Equal(9, ads.mediationAds.retryRewardAttempt); // the ninth failure has its retry waiting
        Assert.False(ads.CanShowReward());
    }

    [Fact]
    public void Without_consent_no_ad_is_requested()
    {
        var refused = new ScriptedRewardedVideo();
        Restart();
        Entity services = Runtime.CreateEntity("Services");
        services.AddComponent<MainThreadDispatcher>();
        AdsManager fresh = services.AddComponent<AdsManager>();
        // Set by hand because ScriptedRewardedVideo.Install would grant consent.
        PlatformServices.RewardedVideo = refused;
        var consent = new FixedConsent { CanRequestAds = false };
        PlatformServices.Consent = consent;

        fresh.InitAds();
        Tick(3);

        Assert.Equal(0, refused.Inits);
        Assert.Equal(0, consent.SdkStarts);
        Assert.False(fresh.CanShowReward());
    }

    /// <summary>Notes, for every event, whether it was sent from the game's main thread.</summary>
    private sealed class ThreadCheckingAnalytics : IAnalyticsService
    {
        public List<string> Names { get; } = new();
        public int OffMainThread { get; private set; }

        public void SetUserProperty(string name, string value)
        {
            // Counted, not thrown: an unhandled exception on a worker thread would end the test
            // process, while a count can be asserted afterwards.
            if (!GameRuntime.IsMainThread) OffMainThread++;
        }

        public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>>? parameters = null)
        {
            if (!GameRuntime.IsMainThread) OffMainThread++;
            Names.Add(name);
        }
    }
}
