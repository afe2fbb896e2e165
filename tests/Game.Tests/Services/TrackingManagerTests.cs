/*
 * Calls the tracking manager directly and reads what it sent from recording fakes of the analytics
 * and attribution services. StartServices builds fresh fakes, a new save-data component and a new
 * tracker; RestartServices first restarts the game, so only what was stored persists while the
 * recorded events start empty. Tests set GameManager.levelSelected and the saved progress level,
 * log through the tracker, and compare event names, parameters and counters. SetInit opens the
 * tracker for sending, and one test leaves it out to check that nothing happens before it.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Services;

/// <summary>
/// Analytics as the tracking tables fix them: the one-time markers in the key-value store (across restarts), the
/// feature counters, the level a screen reports, the revenue path, and silence before the service has started.
/// </summary>
public class TrackingManagerTests : GameTestBase
{
    /// <summary>
    /// These four are replaced by each StartServices call, so after a restart the asserts see only
    /// events of the new run.
    /// </summary>
    private RecordingAnalytics analytics = null!;
    private RecordingAttribution attribution = null!;
    private Gamedata data = null!;
    private TrackingManager tracking = null!;

    public TrackingManagerTests() => StartServices(currentLevel: 1);

    /// <summary>
    /// The save data is registered and loaded before the level is set, since loading afterwards
    /// could overwrite it, and the level is set before SetInit, which may need it. With ready false
    /// the tracker exists but has not been started.
    /// </summary>
    private void StartServices(int currentLevel, bool ready = true)
    {
        analytics = new RecordingAnalytics();
        attribution = new RecordingAttribution();
        PlatformServices.Analytics = analytics;
        PlatformServices.Attribution = attribution;
        Entity services = Runtime.CreateEntity("Services");
        data = services.AddComponent<Gamedata>();
        data.RegisterSaveData();
        SaveGameManager.I.Load(true, true, true);
        data.CurrentLevel = currentLevel;
        tracking = services.AddComponent<TrackingManager>();
        if (ready) tracking.SetInit();
    }

    private void RestartServices(int currentLevel)
    {
        Restart();
        StartServices(currentLevel);
    }

    [Fact]
    public void Level_12_at_start_up_reports_boss_until_the_first_level_start()
    {
        // The constructor already started a tracker at level 1, so a restart is needed for one
        // that starts at level 12. Its first screen reports "boss"; the level start then sets the
        // mode to normal, which the second screen reports.
        RestartServices(currentLevel: 12);
        tracking.LogGameScene("home_menu", "");
        tracking.LogStartLevel(TrackingManager.NormalMode);
        tracking.LogGameScene("home_menu", "");

        Assert.Equal(["boss", "normal"], analytics.Named("game_screen").Select(e => (string)e["play_mode"]));
    }

    [Fact]
    public void Three_openings_of_the_skin_screen_count_1_2_3_with_one_first_show_and_closes_always_say_1()
    {
        for (int i = 0; i < 3; i++)
        {
            tracking.LogFeatureShow(nameof(FeatureType.skin));
            tracking.LogFeatureClose(nameof(FeatureType.skin), 2.5f);
        }

        Assert.Equal(["1", "2", "3"], analytics.Named("feature_open").Select(e => (string)e["open_index"]));
        // Single proves that the first-show event was sent once in three openings, and with index
        // 1.
        Assert.Equal("1", (string)Assert.Single(analytics.Named("feature_first_show"))["open_index"]);
        Assert.Equal("feature_first_show", analytics.Events[0].Name); // before the first opening
        Assert.All(analytics.Named("feature_close"), e =>
        {
            // The close event carries the number 1, unlike the open event, whose index is text.
            Assert.Equal(1, e["open_index"]);
            // The duration is given in seconds and sent as whole milliseconds in text: 2.5 becomes
            // "2500".
            Assert.Equal("2500", e["feature_duration"]);
        });

        RestartServices(currentLevel: 1);
        tracking.LogFeatureShow(nameof(FeatureType.skin));
        Assert.Empty(analytics.Named("feature_first_show")); // the marker outlives the run
        Assert.Single(analytics.Named("feature_open"));
    }

    [Fact]
    public void Winning_a_level_twice_sends_its_first_win_once_even_across_a_restart_and_each_start_counts()
    {
        GameManager.levelSelected = 5;
        for (int i = 0; i < 2; i++)
        {
            // The play index is set before each start, and the two starts of level 5 then report
            // play_index "1" and "2".
            data.SetPlayLevelIndex(5);
            tracking.LogStartLevel(TrackingManager.NormalMode);
            tracking.LogEndLevel(true, 1, 3, "0", "true", "null");
        }
        Assert.Single(analytics.Named("fist_win_level"));
        Assert.Single(analytics.Named("fist_start_level"));
        Assert.Equal(["1", "2"], analytics.Named("level_start").Select(e => (string)e["play_index"]));
        // Two wins in a row make a streak of 2, although the first-win event went out only once.
        Assert.Equal(2, data.WinStreak);

        // The recorder is new here, so an empty result means the stored markers for level 5 held
        // the events back, not that they were sent earlier.
        RestartServices(currentLevel: 6);
        GameManager.levelSelected = 5;
        tracking.LogStartLevel(TrackingManager.NormalMode);
        tracking.LogEndLevel(true, 1, 3, "0", "true", "null");
        Assert.Empty(analytics.Named("fist_win_level"));
        Assert.Empty(analytics.Named("fist_start_level"));
    }

    [Fact]
    public void A_screen_after_a_win_reports_the_new_progress_level_and_the_coins_the_level_won()
    {
        GameManager.levelSelected = 7;
        // The selected level stays 7 while progress is 8, so the test can tell which one each
        // event uses: the screen reports 8, the coins report 7.
        data.CurrentLevel = 8; // level 7 was just won
        tracking.LogGameScene("home_menu", "");
        tracking.ResourceSource(DataType.coin, 40, 140, ItemType.rewarded_win, ItemCollectType.reward);

        Assert.Equal("8", Assert.Single(analytics.Named("game_screen"))["level"]);
        Dictionary<string, object> coins = Assert.Single(analytics.Named("resource_source"));
        // Values are compared in the order the event adds them: mode, level, resource, amount 40,
        // balance 140, item and way of collecting. The cast also requires each to be text.
        Assert.Equal(["normal", "7", "coin", "40", "140", "rewarded_win", "reward"], coins.Values.Cast<string>());
    }

    [Fact]
    public void Before_the_service_starts_nothing_is_sent_marked_counted_or_streaked()
    {
        Restart();
        // With ready false, SetInit is not called, and the calls below must leave no trace in
        // events, reports, counters or markers.
        StartServices(currentLevel: 12, ready: false);
        GameManager.levelSelected = 3;
        tracking.LogStartLevel(TrackingManager.BossMode);
        tracking.LogEndLevel(false, 0, 0, "0", "false", nameof(ReasonType.level_die));
        tracking.LogFeatureShow(nameof(FeatureType.spin));
        tracking.LogAdsImpressionMediation(new AdImpression("net", "REWARDED", 0.5, "unit", "revive_in_revive_popup"));
        tracking.LogScreenGo(nameof(ScreenGoType.home));

        Assert.Empty(analytics.Events);
        Assert.Empty(attribution.Reports);
        Assert.Equal(0, data.LoseStreak);
        Assert.Equal(0, data.GetFeautureIndex(nameof(FeatureType.spin)));
        // A marker written now would suppress the real first-start event later, once the service
        // is running.
        Assert.False(PlatformServices.Preferences.HasKey(TrackingManager.LevelStartMarker + "3"));
        // Even the boss start above leaves the mode as it was, so state is held back along with
        // the events.
        Assert.Equal(TrackingManager.NormalMode, tracking.play_mode);
    }

    [Fact]
    public void An_impression_with_a_revenue_makes_three_events_and_an_attribution_report_and_one_without_makes_none()
    {
        GameManager.levelSelected = 4;
        // A null revenue means the network gave no figure, and the impression is dropped whole
        // rather than sent as zero.
        tracking.LogAdsImpressionMediation(new AdImpression("net", "REWARDED", null, "unit", "revive_in_revive_popup"));
        Assert.Empty(analytics.Events);

        tracking.LogAdsImpressionMediation(new AdImpression("net", "REWARDED", 0.25, "unit", "revive_in_revive_popup"));

        Assert.Equal(["ad_impression", "ad_impression_mediation", "ad_revenue_sdk"], analytics.Events.Select(e => e.Name));
        Dictionary<string, object> sdk = analytics.Named("ad_revenue_sdk")[0];
        // The level and revenue go out as numbers in this event, so the asserts compare with 4 and
        // 0.25, not with text.
        Assert.Equal(4, sdk["level"]);
        Assert.Equal(0.25, sdk["value"]);
        Assert.Equal("USD", sdk["currency"]);
        Assert.Equal((TrackingManager.RevenueSource, 0.25, "USD", "net", "unit", "revive_in_revive_popup"), Assert.Single(attribution.Reports));
    }

    /// <summary>
    /// Keeps each report as a tuple in argument order, so one comparison checks the fields
    /// together.
    /// </summary>
    private sealed class RecordingAttribution : IAttributionService
    {
        public List<(string, double, string, string, string, string)> Reports { get; } = new();

        public void ReportAdRevenue(string source, double revenue, string currency, string network, string adUnit, string placement) =>
            Reports.Add((source, revenue, currency, network, adUnit, placement));
    }
}
