using EmberIsles.Game.Sound;

namespace EmberIsles.Game;

/// <summary>The sounds every enemy shares: a swing, a hurt squeal, and the pop of its end.</summary>
public static class EnemyBaseKind
{
    public static readonly Kind Declaration = new Kind(nameof(EnemyBase))
        .Sound(new SoundRecipe(SoundNames.EnemySwing, EnemySounds.EnemySwing, SoundCatalogue.Frequent),
            new SoundRecipe(SoundNames.EnemyHurt, EnemySounds.EnemyHurt, SoundCatalogue.Frequent),
            new SoundRecipe(SoundNames.EnemyDie, EnemySounds.EnemyDie));
}
