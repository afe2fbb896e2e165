using System.Globalization;
using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// Turns game happenings into named analytics events and keeps the user properties current; the only place that
/// knows event and parameter names. Nothing is sent, counted or marked (and no streak moves) until
/// <see cref="SetInit"/> says the analytics service has started. Every event is followed by all user properties.
/// Parameters are text unless the event's table marks them as numbers.
/// <code>TrackingManager.Instance.LogEndLevel(true, checkpoints, stars, "0", "true", "null");</code>
/// </summary>
public sealed class TrackingManager : SingletonBehaviour<TrackingManager>
{
    public const string BossMode = "boss";
    public const string NormalMode = "normal";
    public const string Currency = "USD";
    /// <summary>The mediation platform as reported with impressions, and its name as an attribution revenue source.</summary>
    public const string AdPlatform = "ember_local_mediation";
    public const string RevenueSource = "ember_local_mediation";
    // One-time markers in the key-value store, followed by the level or the feature.
    public const string LevelStartMarker = "level_start_";
    public const string FirstWinMarker = "fist_win_level_";
    public const string FeatureFirstShowMarker = "feature_first_show_";
    // How a level was entered.
    public const string PlayTypeHome = "home";
    public const string PlayTypeSelectLevel = "select_level";
    public const string PlayTypeLoading = "loading";
    public const string PlayTypeRestart = "restart";
    private static readonly int[] BossProgressLevels = [6, 12, 24, 36, 48];
    private const float MillisecondsPerSecond = 1000f;
    private const int FeatureCloseIndex = 1;

    public bool isAnalyticsReady;
    /// <summary>How the current level was entered: "home", "select_level", "loading" or "restart".</summary>
    public string play_type = "";
    public float timeStart;
    public string play_mode = NormalMode;
    public int skin_id;
    public int skin_try;
    /// <summary>Game time when the application started; <see cref="LogAppLoading"/> measures from it.</summary>
    public float load_time;

    public void SetInit()
    {
        isAnalyticsReady = true;
        // Gives events sent before the first level start a mode: saved level 12 gives "boss", 13
        // gives "normal", and without save data level 1 gives "normal".
        play_mode = Array.IndexOf(BossProgressLevels, CurrentLevel) >= 0 ? BossMode : NormalMode;
    }

    /// <summary>The application starts now (the loading scene's first frame).</summary>
    public void StartLoadTime() => load_time = Runtime.Time.Time;

    // ---- the level run ----------------------------------------------------------------------------------------

    public void LogStartLevel(string mode)
    {
        if (!isAnalyticsReady) return;
        play_mode = mode;
        timeStart = Runtime.Time.Time;
        KeyValuePair<string, object>[] parameters =
        [
            new("level", LevelText),
            new("play_mode", play_mode),
            new("play_type", play_type),
            new("play_index", PlayIndex),
        ];
        Send("level_start", parameters);
        if (FirstTime(LevelStartMarker + LevelText)) Send("fist_start_level", parameters);
    }

    public void LogEndLevel(bool isWin, int play_checkpoint, int play_star, string skin_get, string success, string reasonType)
    {
        if (!isAnalyticsReady) return;
        if (Gamedata.I is { Data: not null } data)
        {
            if (isWin) data.WinStreak += 1;
            else data.LoseStreak += 1;
        }
        float durationMilliseconds = (Runtime.Time.Time - timeStart) * MillisecondsPerSecond;
        Send("level_end",
        [
            new("level", LevelText),
            new("play_mode", play_mode),
            new("play_index", PlayIndex),
            new("play_duration", Whole(durationMilliseconds)),
            new("play_checkpoint", Text(play_checkpoint)),
            new("play_star", Text(play_star)),
            new("skin_try", Text(skin_try)),
            new("skin_id", Text(skin_id)),
            new("skin_get", skin_get),
            new("success", success),
            new("reason", reasonType),
        ]);
        if (isWin && FirstTime(FirstWinMarker + LevelText)) Send("fist_win_level", [new("level", LevelText)]);
    }

    public void LogPlayerDeath() => LevelEvent("player_death");
    public void LogPlayerRevive() => LevelEvent("player_revive");
    public void LogSkipLevel() => LevelEvent("skip_level");

    // ---- ads --------------------------------------------------------------------------------------------------

    public void LogAds(AdsFormatType adsFormat, string adNetwork)
    {
        if (!isAnalyticsReady) return;
        Send("ads",
        [
            new("play_mode", play_mode),
            new("level", LevelText),
            new("ad_format", adsFormat.ToString()),
            new("ad_network", adNetwork),
        ]);
    }

    public void LogInterAds(AdsStatus status, AdsPlacementType placement) => AdRequest("show_inter", status, placement);

    public void LogRewardAds(AdsStatus status, AdsPlacementType placement) => AdRequest("show_reward", status, placement);

    /// <summary>Three revenue events, then the attribution report. An impression without a revenue is not reported.</summary>
    public void LogAdsImpressionMediation(AdImpression impression)
    {
        if (!isAnalyticsReady || impression.Revenue is not double revenue) return;
        KeyValuePair<string, object>[] parameters =
        [
            new("ad_platform", AdPlatform),
            new("ad_source", impression.NetworkName),
            new("ad_network", impression.NetworkName),
            new("ad_format", impression.AdUnit),
            new("currency", Currency),
            new("value", revenue),
        ];
        Send("ad_impression", parameters);
        Send("ad_impression_mediation", parameters);
        Send("ad_revenue_sdk",
        [
            new("level", GameManager.levelSelected),
            new("play_mode", play_mode),
            .. parameters,
        ]);
        PlatformServices.Attribution.ReportAdRevenue(RevenueSource, revenue, Currency, impression.NetworkName,
            impression.MediationAdUnitId, impression.Placement);
    }

    // ---- resources, screens and features ----------------------------------------------------------------------

    public void ResourceSource(DataType name, int amount, int balance, ItemType item, ItemCollectType itemType) =>
        Resource("resource_source", name, amount, balance, item, itemType);

    public void ResourceSink(DataType name, int amount, int balance, ItemType item, ItemCollectType itemType) =>
        Resource("resource_sink", name, amount, balance, item, itemType);

    /// <summary>A button of a screen, or the screen itself with an empty button; "level" is the progress level.</summary>
    public void LogGameScene(string location, string buttonName)
    {
        if (!isAnalyticsReady) return;
        // The level here is the saved progress level, whereas the other events send the selected
        // one through LevelText.
        Send("game_screen",
        [
            new("play_mode", play_mode),
            new("level", Text(CurrentLevel)),
            new("button", buttonName),
            new("location", location),
        ]);
    }

    /// <summary>One more show of the feature: its first show ever is marked and reported before the opening.</summary>
    public void LogFeatureShow(string feature_name)
    {
        if (!isAnalyticsReady) return;
        int index = 1;
        if (Gamedata.I is { Data: not null } data)
        {
            data.SetFeautureIndex(feature_name);
            index = data.GetFeautureIndex(feature_name);
        }
        KeyValuePair<string, object>[] parameters = [new("feature_name", feature_name), new("open_index", Text(index))];
        if (FirstTime(FeatureFirstShowMarker + feature_name)) Send("feature_first_show", parameters);
        Send("feature_open", parameters);
    }

    /// <summary><paramref name="feature_duration"/> is in seconds.</summary>
    public void LogFeatureClose(string feature_name, float feature_duration)
    {
        if (!isAnalyticsReady) return;
        Send("feature_close",
        [
            new("feature_name", feature_name),
            new("open_index", FeatureCloseIndex),
            new("feature_duration", Whole(feature_duration * MillisecondsPerSecond)),
        ]);
    }

    public void LogScreenGo(string screen_name)
    {
        if (!isAnalyticsReady) return;
        Send("screen_go", [new("screen_name", screen_name)]);
    }

    /// <summary>1 when the loading scene finishes, 0 when the game quits during it.</summary>
    public void LogAppLoading(int load_status)
    {
        if (!isAnalyticsReady) return;
        load_time = (Runtime.Time.Time - load_time) * MillisecondsPerSecond;
        Send("app_loading", [new("load_time", load_time), new("load_status", Text(load_status))]);
    }

    /// <summary>Sends every user property again with the saved values.</summary>
    public void SetUserProperties()
    {
        // Checks readiness itself because it is public and can be called without going through
        // Send.
        if (!isAnalyticsReady || Gamedata.I is not { Data: not null } data) return;
        IAnalyticsService analytics = PlatformServices.Analytics;
        analytics.SetUserProperty("current_level", Text(data.CurrentLevel));
        // Attack and health both report LevelUpgrade, so a value of 3 is sent under both names.
        analytics.SetUserProperty("attack_power", Text(data.LevelUpgrade));
        analytics.SetUserProperty("health_point", Text(data.LevelUpgrade));
        analytics.SetUserProperty("win_streak", Text(data.WinStreak));
        analytics.SetUserProperty("lose_streak", Text(data.LoseStreak));
        analytics.SetUserProperty("balance_gold", Text(data.Coin));
        analytics.SetUserProperty("balance_heart", Text(data.Life));
    }

    private void LevelEvent(string name)
    {
        if (!isAnalyticsReady) return;
        Send(name, [new("level", LevelText)]);
    }

    private void AdRequest(string name, AdsStatus status, AdsPlacementType placement)
    {
        if (!isAnalyticsReady) return;
        Send(name,
        [
            new("level", LevelText),
            new("ads_status", status.ToString()),
            new("placement", placement.ToString()),
        ]);
    }

    private void Resource(string eventName, DataType name, int amount, int balance, ItemType item, ItemCollectType itemType)
    {
        if (!isAnalyticsReady) return;
        Send(eventName,
        [
            new("play_mode", play_mode),
            new("level", LevelText),
            new("name", name.ToString()),
            new("amount", Text(amount)),
            new("balance", Text(balance)),
            new("item", item.ToString()),
            new("item_type", itemType.ToString()),
        ]);
    }

    /// <summary>
    /// Does not check readiness, so each caller must do so first. The event is logged before the
    /// properties are updated.
    /// </summary>
    private void Send(string name, KeyValuePair<string, object>[] parameters)
    {
        PlatformServices.Analytics.LogEvent(name, parameters);
        SetUserProperties();
    }

    /// <summary>True the first time ever for <paramref name="marker"/>, which is then set in the key-value store.</summary>
    private static bool FirstTime(string marker)
    {
        KeyValueStore store = PlatformServices.Preferences;
        if (store.GetInt(marker) != 0) return false;
        store.SetInt(marker, 1);
        store.Save();
        return true;
    }

    private static int CurrentLevel => Gamedata.I is { Data: not null } data ? data.CurrentLevel : 1;
    private static string LevelText => Text(GameManager.levelSelected);
    private static string PlayIndex => Gamedata.I is { Data: not null } data ? Text(data.GetPlayLevelIndex(GameManager.levelSelected)) : "0";
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
    private static string Whole(float value) => value.ToString("0", CultureInfo.InvariantCulture);
}
