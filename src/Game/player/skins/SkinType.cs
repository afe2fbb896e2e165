namespace EmberIsles.Game;

/// <summary>The skin screen's three tabs; the category also says what <see cref="SkinDataSO.price"/> counts.</summary>
public enum SkinType
{
    /// <summary>Unlocked with cards (or the seventh daily reward); price in cards.</summary>
    Premium = 0,
    /// <summary>Free for a rewarded video once the level given as price is passed.</summary>
    Rescue = 1,
    /// <summary>Bought with coins; price in coins.</summary>
    Coin = 2,
}
