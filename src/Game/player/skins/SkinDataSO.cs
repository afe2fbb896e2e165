using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>One skin of the hero: its category, the id the save keys it by, and how it is drawn.</summary>
public sealed class SkinDataSO
{
    public SkinType SkinType;
    /// <summary>The key used in the save (selected skin, trial skin, unlocked list).</summary>
    public int id;
    /// <summary>The skin's name inside the skeleton data.</summary>
    public string skinName = "";
    /// <summary>In the category's currency: cards for premium skins, coins for coin skins.</summary>
    public int price;
    public Sprite? avatar;
    public SkeletonData? skeleton;
    /// <summary>The skeleton must be mirrored horizontally.</summary>
    public bool flipX;
}
