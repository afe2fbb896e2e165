namespace EmberIsles.Game;

/// <summary>
/// The animation requests the movement controller makes of the hero's animation controller
/// (<see cref="AnimationController"/>), so the movement runs and is tested without the look.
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
