using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>The pickup templates a level map can name by type, and the burst pickups chests and enemies throw.</summary>
public static class CollectibleTemplates
{
    public const string Coin = "Coin";
    public const string StarCollect = "StarCollect";
    public const string Lives = "Lives";
    public const string HeartItem = "HeartItem";
    public const string SpawnBubble = "SpawnBubble";
    public const string BubbleItem = "BubbleItem";
    public const string CoinFlyUpDown = "CoinFlyUpDown";
    public const string Card = "Card";
    /// <summary>Physical pickups that fly out of chests and defeated enemies.</summary>
    public const string CoinBurst = "CoinBurst";
    public const string LivesBurst = "LivesBurst";
    public const string CardBurst = "CardBurst";

    public static void RegisterIfMissing(Runtime runtime)
    {
    }
}
