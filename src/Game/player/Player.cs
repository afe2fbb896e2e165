using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// The hero's identity in a level: the scene-wide singleton every gameplay object reaches the hero through.
/// This holds what the movement controller reads (dead, riding, the health record) and the win freeze; damage,
/// death, revive and riding switches come with the hero's health.
/// </summary>
public sealed class Player : SingletonBehaviour<Player>
{
    public CharacterMovement2D characterMovement2D = null!;
    public PlayerInform playerInform = new();
    public bool isDeath;
    public bool isRidding;

    public bool IsRidding => isRidding;

    public bool IsDeath() => isDeath;

    protected override void OnEnable() => Entity.Layer = Constants.LAYER.PLAYER;

    public void SetWin() => characterMovement2D.SetWin();
}
