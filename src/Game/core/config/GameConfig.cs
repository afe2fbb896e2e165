namespace EmberIsles.Game;

/// <summary>
/// The game's tunable numbers, with the values it ships with. Remote configuration may overwrite some of them
/// at start-up (<see cref="SDK.SetDataRemoteConfrig"/>); until then, and when it fails, every reader sees these.
/// </summary>
public sealed class GameConfig : SingletonBehaviour<GameConfig>
{
    // The remote keys, exactly as the configuration server names them.
    public const string LevelStartShowInterKey = "level_start_show_inter";
    public const string InterCappingTimeKey = "inter_capping_time";
    public const string TrySkinTypeKey = "try_skin_type";
    public const string ShowInterStartLevelKey = "show_inter_start_level";
    public const string FistGetSkinKey = "fist_get_skin";
    public const string LevelShowGetSkinKey = "level_show_get_skin";

    public int levelShowInter = 3;
    /// <summary>Coins for a video on the home screen and in the get-skin popup.</summary>
    public int coinReward = 300;
    /// <summary>Lives for a video on the home screen.</summary>
    public int lifeReward = 2;
    /// <summary>Cards for a video in the get-skin popup.</summary>
    public int cardReward = 1;
    public int fist_get_skin = 0;
    // The daily reward, days 1 to 7.
    public int day1 = 300;
    public int day2 = 2;
    public int day3 = 1500;
    public int day4 = 4000;
    public int day5 = 3;
    public int day6 = 10000;
    public int day7 = 3;
    // The lucky wheel's eight slots.
    public int spinValue1 = 1;
    public int spinValue2 = 500;
    public int spinValue3 = 2;
    public int spinValue4 = 1000;
    public int spinValue5 = 2;
    public int spinValue6 = 1500;
    public int spinValue7 = 3;
    public int spinValue8 = 2000;
    public int inter_capping = 30;
    public bool can_show_aoa = true;
    /// <summary>Offer the skin tried in a level on arriving home every this many levels; 0 every time.</summary>
    public int level_show_get_skin = 0;
    public int TypeTrySkinInLevel = 0;
    public bool showInterStartLevel = false;

    /// <summary>The values sent to the remote service as its defaults, by key.</summary>
    public Dictionary<string, object> RemoteDefaults() => new(StringComparer.Ordinal)
    {
        [LevelStartShowInterKey] = levelShowInter,
        [InterCappingTimeKey] = inter_capping,
        [TrySkinTypeKey] = TypeTrySkinInLevel,
        [ShowInterStartLevelKey] = showInterStartLevel,
        [FistGetSkinKey] = fist_get_skin,
        [LevelShowGetSkinKey] = level_show_get_skin,
    };
}
