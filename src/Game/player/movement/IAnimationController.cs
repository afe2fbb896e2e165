namespace EmberIsles.Game;

/// <summary>
/// The animation requests the movement controller makes of the hero's animation controller. The controller is
/// reached through this so the hero also runs with a placeholder look (no animation at all).
/// </summary>
public interface IAnimationController
{
    void SetIsGround(bool isGround);
    void SetRun(float run);
    void SetDash(bool isDash);
    /// <summary>Starts swing <paramref name="id"/> of the combo (0, 1, 2); 0 is also the fire breath.</summary>
    void SetAttack(int id);
    void SetAttackFalse();
    void SetBubbleAnim(bool isBubble);
    void SetWinAnim();
}
