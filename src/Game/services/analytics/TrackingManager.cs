using System.Globalization;
using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// Turns game happenings into named analytics events; the only place that knows event and parameter names.
/// Nothing is sent (and no streak moves) until <see cref="SetInit"/> says the analytics service has started.
/// <code>TrackingManager.Instance.LogEndLevel(true, checkpoints, stars, "0", "true", "null");</code>
/// </summary>
public sealed class TrackingManager : SingletonBehaviour<TrackingManager>
{
    public const string BossMode = "boss";
    public const string NormalMode = "normal";
    private static readonly int[] BossProgressLevels = [6, 12, 24, 36, 48];
    private const float MillisecondsPerSecond = 1000f;

    public bool isAnalyticsReady;
    /// <summary>How the current level was entered ("restart" from the pause popup, else empty).</summary>
    public string play_type = "";
    public float timeStart;
    public string play_mode = NormalMode;
    public int skin_id;
    public int skin_try;

    public void SetInit()
    {
        isAnalyticsReady = true;
        play_mode = Array.IndexOf(BossProgressLevels, CurrentLevel) >= 0 ? BossMode : NormalMode;
    }

    public void LogStartLevel(string mode)
    {
        if (!isAnalyticsReady) return;
        play_mode = mode;
        timeStart = Runtime.Time.Time;
        Send("level_start",
        [
            new("level", LevelText),
            new("play_mode", play_mode),
            new("play_type", play_type),
            new("play_index", PlayIndex),
        ]);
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
            new("play_duration", durationMilliseconds.ToString("0", CultureInfo.InvariantCulture)),
            new("play_checkpoint", Text(play_checkpoint)),
            new("play_star", Text(play_star)),
            new("skin_try", Text(skin_try)),
            new("skin_id", Text(skin_id)),
            new("skin_get", skin_get),
            new("success", success),
            new("reason", reasonType),
        ]);
    }

    public void LogPlayerDeath() => LevelEvent("player_death");
    public void LogPlayerRevive() => LevelEvent("player_revive");
    public void LogSkipLevel() => LevelEvent("skip_level");

    public void ResourceSource(DataType name, int amount, int balance, ItemType item, ItemCollectType itemType) =>
        Resource("resource_source", name, amount, balance, item, itemType);

    public void ResourceSink(DataType name, int amount, int balance, ItemType item, ItemCollectType itemType) =>
        Resource("resource_sink", name, amount, balance, item, itemType);

    public void LogGameScene(string location, string buttonName)
    {
        if (!isAnalyticsReady) return;
        Send("game_screen",
        [
            new("play_mode", play_mode),
            new("level", Text(CurrentLevel)),
            new("button", buttonName),
            new("location", location),
        ]);
    }

    public const string FirstShowKeyPrefix = "feature_first_show_";

    /// <summary>One more showing of the feature (counted in the save); the very first also sends "feature_first_show".</summary>
    public void LogFeatureShow(string feature_name)
    {
        if (!isAnalyticsReady || Gamedata.I is not { Data: not null } data) return;
        data.SetFeautureIndex(feature_name);
        int index = data.GetFeautureIndex(feature_name);
        string firstKey = FirstShowKeyPrefix + feature_name;
        if (data.GetFeautureIndex(firstKey) == 0)
        {
            data.SetFeautureIndex(firstKey);
            Send("feature_first_show", [new("feature_name", feature_name), new("open_index", Text(index))]);
        }
        Send("feature_open", [new("feature_name", feature_name), new("open_index", Text(index))]);
    }

    /// <summary>The feature closed after <paramref name="feature_duration"/> seconds (sent in milliseconds).</summary>
    public void LogFeatureClose(string feature_name, float feature_duration)
    {
        if (!isAnalyticsReady) return;
        Send("feature_close",
        [
            new("feature_name", feature_name),
            new("open_index", 1),
            new("feature_duration", feature_duration * MillisecondsPerSecond),
        ]);
    }

    public void LogScreenGo(string screen_name)
    {
        if (!isAnalyticsReady) return;
        Send("screen_go", [new("screen_name", screen_name)]);
    }

    /// <summary>Sends every user property again with the saved values.</summary>
    public void SetUserProperties()
    {
        if (!isAnalyticsReady || Gamedata.I is not { Data: not null } data) return;
        IAnalyticsService analytics = PlatformServices.Analytics;
        analytics.SetUserProperty("current_level", Text(data.CurrentLevel));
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

    private void Send(string name, KeyValuePair<string, object>[] parameters)
    {
        PlatformServices.Analytics.LogEvent(name, parameters);
        SetUserProperties();
    }

    private static int CurrentLevel => Gamedata.I is { Data: not null } data ? data.CurrentLevel : 1;
    private static string LevelText => Text(GameManager.levelSelected);
    private static string PlayIndex => Gamedata.I is { Data: not null } data ? Text(data.GetPlayLevelIndex(GameManager.levelSelected)) : "0";
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
