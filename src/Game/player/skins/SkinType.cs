namespace EmberIsles.Game;

/// <summary>The category of a skin, which decides how it is unlocked and in which currency it is priced.</summary>
public enum SkinType
{
    /// <summary>Priced in cards.</summary>
    Premium = 0,
    Rescue = 1,
    /// <summary>Priced in coins.</summary>
    Coin = 2,
}
