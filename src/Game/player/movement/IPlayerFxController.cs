namespace EmberIsles.Game;

/// <summary>The hero's jump and landing puffs, as the movement controller drives them.</summary>
public interface IPlayerFxController
{
    /// <summary>-1 or +1: the side the puffs face, set at each turn.</summary>
    float directionChar { get; set; }
    void FxJump(bool isDoubleJump);
    void FxLand();
}
