using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>The home screen's two gifts, paid the same wherever they are offered: lives for a video, coins for free.</summary>
public static class HomeRewards
{
    /// <summary>Adds <see cref="GameConfig.lifeReward"/> lives (after a watched video) and tells the counters; the lives given.</summary>
    public static int PayVideoLives(Component sender, Gamedata data)
    {
        int lives = GameConfig.Instance.lifeReward;
        data.Life += lives;
        sender.PostEvent(EventID.UpdateData);
        TrackingManager.Instance.ResourceSource(DataType.life, lives, data.Life, ItemType.rewarded_ad_home, ItemCollectType.reward);
        return lives;
    }

    /// <summary>Adds <see cref="GameConfig.coinReward"/> coins at once and tells the counters; the coins given.</summary>
    public static int PayFreeCoins(Component sender, Gamedata data)
    {
        int coins = GameConfig.Instance.coinReward;
        data.Coin += coins;
        sender.PostEvent(EventID.UpdateData);
        return coins;
    }
}
