namespace EmberIsles.Game;

/// <summary>The reward currencies.</summary>
public enum DataType
{
    coin = 0,
    life = 1,
    card = 2,
}
