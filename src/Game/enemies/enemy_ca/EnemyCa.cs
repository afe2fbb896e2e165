using EmberIsles.Game.Art;

namespace EmberIsles.Game;

/// <summary>The walking fish: a ray shooter that spits straight shots at each "phi" of its loop, and waddles brisker.</summary>
public sealed class EnemyCa : StraightShooter
{
    protected override string FireEvent => EnemyAnimations.PhiEvent;
    protected override float WalkAnimationSpeed => 1.5f;
}
