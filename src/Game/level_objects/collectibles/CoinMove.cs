using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>One group of coins of a <see cref="CoinFlyUpDown"/> wave: they rise and fall together.</summary>
public sealed class CoinMove : Behaviour
{
    public Transform[] trasform = [];
}
