namespace EmberIsles.Game.Art;

/// <summary>
/// Names and world sizes of the level pickups' sprites. Each is drawn at the size it shows in the world
/// (the hero is 2.16 units tall), so a renderer shows it at scale 1.
/// </summary>
public static class PickupSprites
{
    /// <summary>The coin turning about its upright axis: face on, three-quarter, nearly edge on.</summary>
    public static readonly IReadOnlyList<string> CoinFrames = ["pickup/coin_0", "pickup/coin_1", "pickup/coin_2"];
    public const string Star = "pickup/star";
    /// <summary>The health heart: health back to full.</summary>
    public const string Heart = "pickup/heart";
    /// <summary>The extra life: a heart wearing a green "+" badge, so it never reads as the health heart.</summary>
    public const string Life = "pickup/life";
    /// <summary>The rising bubble, one unit across; it grows to carry the hero.</summary>
    public const string Bubble = "pickup/bubble";
    public const string Card = "pickup/card";
    /// <summary>The small "watch a video" tag over a heart that is claimed through a rewarded video.</summary>
    public const string AdMarker = "pickup/ad_marker";

    public const float CoinSize = 0.8f;
    public const float StarSize = 1.1f;
    public const float HeartSize = 1f;
    public const float LifeSize = 1f;
    public const float BubbleSize = 1f;
    public const float CardWidth = 0.8f;
    public const float CardHeight = 1f;
    public const float AdMarkerSize = 0.55f;
}
