using EmberIsles.Game.Art;

namespace EmberIsles.Game;

/// <summary>The blowpipe goblin: a ray shooter of straight darts, fired at each "atk" of its loop.</summary>
public sealed class Enemy2Shoot : StraightShooter
{
    protected override string FireEvent => EnemyAnimations.AtkEvent;
    protected override float WalkAnimationSpeed => 1f;
}
