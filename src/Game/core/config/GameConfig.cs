namespace EmberIsles.Game;

/// <summary>
/// The game's tunable numbers, with the values it ships with. Remote configuration may overwrite some of them
/// at start-up; until then, and when it fails, every reader sees these.
/// </summary>
public sealed class GameConfig : SingletonBehaviour<GameConfig>
{
    public int levelShowInter = 3;
    public int coinReward = 300;
    public int lifeReward = 2;
    public int cardReward = 1;
    public int fist_get_skin = 0;
    public int day1 = 300;
    public int day2 = 2;
    public int day3 = 1500;
    public int day4 = 4000;
    public int day5 = 3;
    public int day6 = 10000;
    public int day7 = 3;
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
}
